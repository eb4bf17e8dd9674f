/*
 * Assembles the live event from one content root: ages and food prices go through the campaign
 * reader's helpers, the boss goes through the UnitReader, and quests and leaderboard are read
 * here. The bodies must already be loaded into that UnitReader, because the boss names one of
 * them. Checks that compare several values, such as repeated nicknames or a quest's unit and age
 * limits, report on the node that holds the value.
 */
using System.Globalization;

namespace Brenmor.DataConfigGame;

/// <summary>Reads the live event: its ages, world boss, food prices and leaderboard tables.</summary>
internal static class EventReader
{
    public const int EventAges = 3;

    public static EventConfig Read(ContentNode root, UnitReader units)
    {
        var name = root["name"].Text();
        var ages = root["ages"].Items(atLeast: EventAges).Select(a => CampaignReader.ReadAge(a, units)).ToList();
        var boss = units.ReadUnit(root["boss"]);
        // A missing boss node or a template without a key is not judged here, so the kind rule
        // speaks only about a body that was really named.
        if (root["boss"].Exists && boss.UnitTemplate.Kind != EntityKind.EventBoss && boss.UnitTemplate.Key.Length > 0)
            root["boss"]["body"].Fail($"must be a body of kind {EntityKind.EventBoss}");
        var food = root["foodPrices"].Items(exactly: EventAges).Select(CampaignReader.ReadFoodPrices).ToList();
        return new EventConfig
        {
            AssetName = name,
            EventStoryConfig = new EventStoryConfig
            {
                AssetName = name,
                EvolveConfig = new EvolveConfig { AssetName = name, AgeConfig = ages },
                BossEntityTemplate = boss,
                Quests = root["quests"].Items().Select(ReadQuest).ToList(),
            },
            EventLeaderBoardConfig = ReadLeaderboard(root["leaderboard"]),
            FoodProduceEntity = food,
        };
    }

    private static EventLeaderBoardConfig ReadLeaderboard(ContentNode n)
    {
        if (!n.IsObject()) return new EventLeaderBoardConfig();
        var names = n["nicknames"].Items(atLeast: EventLeaderBoardConfig.RivalCount)
            .Select((x, i) => new ListPlayerNickname(i, x.Text())).ToList();
        // Comparison is ordinal, so "Ann" and "ann" count as different rivals. Empty names are
        // passed over rather than reported as duplicates of each other.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < names.Count; i++)
            if (names[i].Nickname.Length > 0 && !seen.Add(names[i].Nickname))
                n["nicknames"].Fail($"\"{names[i].Nickname}\" appears twice; rivals must be told apart");
        return new EventLeaderBoardConfig
        {
            AssetName = "Leaderboard",
            GemRewards = n["gemRewards"].Items(exactly: EventLeaderBoardConfig.RewardBandCount).Select(g => g.NonNegative()).ToList(),
            RankUpgrade = Pairs(n["rankUpgrade"]),
            PlayerNickname = names,
            HealthBossUpgrade = Pairs(n["healthBossUpgrade"]),
        };
    }

    /// <summary>
    /// Which fields are read depends on the kind: a WinBattle quest takes only a target battle,
    /// while the other kinds need a unit slot and an event age. The shared part is built first and
    /// then copied with the extra fields.
    /// </summary>
    private static EventQuestDefinition ReadQuest(ContentNode q)
    {
        var kind = q["kind"].Enum<EventQuestKind>();
        var quest = new EventQuestDefinition
        {
            Kind = kind,
            NameMission = q["name"].Text(),
            GemReward = q["gems"].Int(min: 0),
            TargetOfMission = q["target"].Int(min: 1),
        };
        if (kind == EventQuestKind.WinBattle) return quest with { TargetBattle = q["targetBattle"].Int(min: 1) };
        // The unlock signal names the second (1) or third (2) unit; the first is never unlocked.
        var unit = q["unitIndex"].Int(min: 1);
        if (unit > 2) q["unitIndex"].Fail(string.Create(CultureInfo.InvariantCulture, $"must be 1 or 2, an unlockable unit slot (is {unit})"));
        var age = q["age"].Int(min: 0);
        // Ages count from 0, so with three event ages the values 0, 1 and 2 pass and 3 fails.
        if (age >= EventAges) q["age"].Fail(string.Create(CultureInfo.InvariantCulture, $"must be an event age below {EventAges} (is {age})"));
        return quest with { UnitIndex = unit, Age = age };
    }

    /// <summary>
    /// Reads a fixed-length table of two-number rows, both numbers 0 or more. A row without exactly
    /// two entries becomes the default pair instead of being dropped, so later steps keep their
    /// index.
    /// </summary>
    private static IReadOnlyList<IntVector2> Pairs(ContentNode n) =>
        n.Items(exactly: EventLeaderBoardConfig.StepCount).Select(p =>
        {
            var xy = p.Items(exactly: 2);
            return xy.Count == 2 ? new IntVector2(xy[0].Int(min: 0), xy[1].Int(min: 0)) : default;
        }).ToList();
}
