/*
 * Builds the zombie-rush and boss-dungeon configs from their content sections, pairing each
 * bracket's player age with the units that the given UnitReader makes. The campaign timeline and
 * the fighter bodies must be read first, since the age references and the units are resolved
 * against them. A section that is not an object gives an empty config, and a bracket that is not
 * an object is skipped.
 */
namespace Brenmor.DataConfigGame;

/// <summary>Reads the zombie-rush and boss-dungeon brackets.</summary>
internal static class DungeonReader
{
    public const int ZombieRushLevels = 10;
    /// <summary>Brackets 0 to 5 are built up front for their environments and castles.</summary>
    public const int MinBossBrackets = 6;

    public static ZombieRushConfig ReadZombieRush(ContentNode z, TimelineConfig campaign, UnitReader units)
    {
        if (!z.IsObject()) return new ZombieRushConfig();
        var brackets = new List<ZombieRushContainer>();
        foreach (var b in z["brackets"].Items(exactly: ZombieRushLevels))
        {
            if (!b.IsObject()) continue;
            brackets.Add(new ZombieRushContainer(AgeReference.Resolve(b["playerAge"], campaign),
                b["enemyUnits"].Items(atLeast: 1).Select(u => units.ReadUnit(u)).ToList()));
        }
        return new ZombieRushConfig { AssetName = "ZombieRush", EnvironmentTemplate = z["environment"].Text(), ZombieRushBrackets = brackets };
    }

    public static BossDungeonConfig ReadBossDungeon(ContentNode d, TimelineConfig campaign, UnitReader units)
    {
        if (!d.IsObject()) return new BossDungeonConfig();
        var brackets = new List<BossDungeonContainer>();
        var bracketNodes = d["brackets"].Items(atLeast: MinBossBrackets);
        foreach (var b in bracketNodes)
        {
            if (!b.IsObject()) continue;
            var bossNodes = b["bosses"].Items(atLeast: 1);
            var bosses = bossNodes.Select(u => units.ReadUnit(u)).ToList();
            // Only the first boss has to be of the boss kind. A unit whose template has an empty
            // key is left out, because there is no named body to judge.
            if (bosses.Count > 0 && bosses[0].UnitTemplate.Kind != EntityKind.DungeonBoss && bosses[0].UnitTemplate.Key.Length > 0)
                bossNodes[0]["body"].Fail($"must be a body of kind {EntityKind.DungeonBoss}");
            brackets.Add(new BossDungeonContainer(AgeReference.Resolve(b["playerAge"], campaign), bosses));
        }
        // Asks for a drop row per bracket node, counting the skipped ones too: 6 nodes need at
        // least 6 rows, and no nodes still need 1.
        var drops = d["dropRates"].Items(atLeast: Math.Max(1, bracketNodes.Count)).Select(EquipmentReader.ReadDropRate).ToList();
        return new BossDungeonConfig { AssetName = "BossDungeon", BossDungeonBrackets = brackets, DropEquipmentRate = drops };
    }
}
