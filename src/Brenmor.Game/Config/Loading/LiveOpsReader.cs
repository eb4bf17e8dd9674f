/*
 * Turns one content root into the live-operations config, with daily missions, login gifts, air
 * drop and online gift marks each built from their own section. Gift lists share one reader, so
 * login days and online marks obey the same amount rules. Missions and air-drop lanes have further
 * rules that depend on the kind or on two values together, and those are reported on the exact
 * node.
 */
namespace Brenmor.DataConfigGame;

/// <summary>Reads the daily missions, the login calendar, the air drop and the online gift.</summary>
internal static class LiveOpsReader
{
    /// <summary>Campaign battles per age, one air-drop coin amount each.</summary>
    public const int CampaignBattles = 6;

    public static LiveOpsConfig Read(ContentNode root) => new()
    {
        MissionFactory = new MissionFactory
        {
            AssetName = "MissionFactory",
            DailyMission = root["dailyMissions"].Items(exactly: MissionFactory.ChainLength).Select(ReadMission).ToList(),
        },
        LoginDayBoxes = root["loginDays"].Items(exactly: LiveOpsConfig.LoginDays)
            .Select(b => new LoginDayBoxConfig(ReadGifts(b["gifts"]))).ToList(),
        AirDrop = ReadAirDrop(root["airDrop"]),
        OnlineGiftMarks = root["onlineGift"].Items(atLeast: 1)
            .Select((m, i) => new OnlineGiftMarkConfig(i, m["interval"].Positive(), ReadGifts(m["gifts"]))).ToList(),
    };

    /// <summary>A list of at least one gift, each {"kind", "amount"}.</summary>
    public static IReadOnlyList<GiftConfig> ReadGifts(ContentNode list) =>
        list.Items(atLeast: 1).Select(g =>
        {
            // The kind is read before the amount because it decides the rule: 2.5 is a valid
            // amount for a gift measured in fractions, but a Ticket gift needs a whole number from
            // 1 up.
            var kind = g["kind"].Enum<GiftKind>();
            var amount = g["amount"];
            // Tickets are whole: the wallet drops any fraction.
            return new GiftConfig(kind, kind == GiftKind.Ticket ? amount.Int(min: 1) : amount.Positive());
        }).ToList();

    /// <summary>
    /// Reads the fields shared by every mission, then adds the one field that some kinds need: a
    /// unit slot to kill or a unit type to spawn. Other kinds return the shared part as it is.
    /// </summary>
    private static MissionDefinition ReadMission(ContentNode m)
    {
        var kind = m["kind"].Enum<MissionKind>();
        // The Exists test limits this message to a kind that was actually written in the content.
        if (kind == MissionKind.PerformAnUpgrade && m["kind"].Exists)
            m["kind"].Fail("must not be PerformAnUpgrade: only the tutorial's upgrade raises the upgrade signal, so the day's chain would stall on it");
        // For these three kinds the target is stored as 0 and must be absent from the content; the
        // remaining kinds need a whole target of at least 1.
        var computed = kind is MissionKind.CollectCoin or MissionKind.QuestKillUnit or MissionKind.QuestProduceFood;
        // Coin, kill and food targets follow the campaign; an authored one would be silently replaced.
        if (computed && m["target"].Exists) m["target"].Fail($"is worked out by a {kind} mission when it starts; leave it out");
        var mission = new MissionDefinition
        {
            Kind = kind,
            NameMission = m["name"].Text(),
            GemReward = m["gems"].Int(min: 1),
            TargetOfMission = computed ? 0f : m["target"].Int(min: 1),
        };
        if (kind == MissionKind.QuestKillUnit)
        {
            // Leaving killedUnit out means any unit. The lower bound is enforced by the read
            // itself, so only the upper bound remains to be tested on the next line.
            var killed = m["killedUnit"].IntOr(MissionDefinition.AnyUnit, min: MissionDefinition.AnyUnit);
            if (killed > (int)UnitOrder.Large) m["killedUnit"].Fail($"must be -1 (any unit) or a unit slot 0 to {(int)UnitOrder.Large}");
            return mission with { KilledUnit = killed };
        }
        if (kind != MissionKind.QuestSpawnUnitSpecific) return mission;
        var unit = m["unit"].Enum<UnitOrder>();
        // None is a real member of the enum and parses without trouble, so it has to be turned
        // down separately.
        if (unit == UnitOrder.None) m["unit"].Fail("must name a unit slot: Small, Medium or Large");
        return mission with { UnitType = unit };
    }

    private static AirDropConfig ReadAirDrop(ContentNode a)
    {
        if (!a.IsObject()) return new AirDropConfig();
        var lanes = a["lanes"].Items(exactly: AirDropConfig.Lanes).Select(l =>
        {
            var lane = new AirDropLane(l["begin"].Vector3(), l["end"].Vector3());
            // Only identical points are refused; the lane may run in any direction. A missing end
            // is not blamed for matching begin.
            if (lane.Begin == lane.End && l["end"].Exists) l["end"].Fail("must differ from begin: the plane has to cross the battlefield");
            return lane;
        }).ToList();
        return new AirDropConfig
        {
            CoinEachBattle = a["coinEachBattle"].Items(exactly: CampaignBattles).Select(c => c.Positive()).ToList(),
            Gem = a["gem"].Positive(),
            BeginToEnd = lanes,
        };
    }
}
