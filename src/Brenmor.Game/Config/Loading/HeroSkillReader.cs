/*
 * Reads the heroes, the active skills and the piece counts for upgrading those skills. Heroes get
 * their fighter numbers from the UnitReader, which must have its bodies loaded, while skills stand
 * alone and come back together with their upgrade table. Texts that show a number pass through one
 * shared check that the value slot is present.
 */
namespace Brenmor.DataConfigGame;

/// <summary>Reads the heroes and the five active skills with their piece table.</summary>
internal static class HeroSkillReader
{
    /// <summary>
    /// The placeholder in the syntax of string.Format, where the first argument is inserted.
    /// </summary>
    public const string ValueSlot = "{0}";

    public static ListHeroConfig ReadHeroes(ContentNode root, UnitReader units)
    {
        var heroes = new List<HeroUnitConfig>();
        foreach (var h in root["heroes"].Items(atLeast: 1))
        {
            if (!h.IsObject()) continue;
            var name = h["name"].Text();
            // The hero flag makes ReadUnit insist on a skill cooldown above 0, taken from the unit
            // or from its body.
            var body = units.ReadUnit(h["unit"], hero: true);
            if (h["unit"].Exists && body.UnitTemplate.Kind != EntityKind.Hero && body.UnitTemplate.Key.Length > 0)
                h["unit"]["body"].Fail($"must be a body of kind {EntityKind.Hero}");
            // The ID is the hero's position among the accepted entries, so changing the order in
            // the content changes the IDs.
            heroes.Add(new HeroUnitConfig
            {
                AssetName = name,
                ID = heroes.Count,
                Name = name,
                UnitConfig = body,
                IconThumbnail = h["iconThumbnail"].Text(),
                IconSkill = h["iconSkill"].Text(),
                DescriptionSkillHero = FormatText(h["descriptionSkillHero"]),
            });
        }
        return new ListHeroConfig { AssetName = "Heroes", ListHeroes = heroes };
    }

    /// <summary>
    /// The skill list must have one entry per ActiveSkill value, so adding a value to that enum
    /// also requires a content entry. The count table needs MaxSkillLevel + 1 rows, where only row
    /// 0 may hold 0.
    /// </summary>
    public static (ScriptableActiveSkillsConfig Skills, SkillUpgradeCountGoogleConfig Counts) ReadSkills(ContentNode root)
    {
        var nodes = root["activeSkills"].Items(exactly: Enum.GetValues<ActiveSkill>().Length);
        var skills = new List<ActiveSkillsConfig>();
        for (var i = 0; i < nodes.Count; i++)
        {
            var s = nodes[i];
            if (!s.IsObject()) continue;
            // The index passed is the position in the content, not the number of skills kept, so a
            // skipped entry does not shift the ones after it.
            var id = s["skill"].IndexedEnum<ActiveSkill>(i);
            var name = s["name"].Text();
            skills.Add(new ActiveSkillsConfig
            {
                AssetName = name,
                SkillId = id,
                Name = name,
                Description = s["description"].Text(),
                Icon = s["icon"].Text(),
                Effect = s["effect"].Text(),
                EffectText = FormatText(s["effectText"]),
            });
        }
        // Row L + 1 holds the pieces to leave level L, so row 0 is never read.
        var rows = root["upgradeCounts"].Items(atLeast: SkillUpgradeCountGoogleConfig.MaxSkillLevel + 1)
            .Select((n, level) => new UpgradeCountData(level, n.Int(min: level == 0 ? 0 : 1))).ToList();
        return (new ScriptableActiveSkillsConfig { AssetName = "ActiveSkills", ActiveSkills = skills },
            new SkillUpgradeCountGoogleConfig { AssetName = "SkillPieces", UpgradeCountPerLevel = rows });
    }

    private static string FormatText(ContentNode n)
    {
        var text = n.Text();
        // An empty text is not tested for the slot, so it gets no second complaint from here.
        if (text.Length > 0 && !text.Contains(ValueSlot, StringComparison.Ordinal)) n.Fail($"must hold the value slot \"{ValueSlot}\"");
        return text;
    }
}
