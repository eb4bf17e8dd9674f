/*
 * Turns the campaign's root node into a TimelineConfig and the list of evolve costs. Read walks
 * the timelines and passes each age to ReadAge, which gets its units from the given UnitReader.
 * Values that break a rule are noted on their nodes and replaced or dropped, so one pass covers
 * the whole file.
 */
using System.Globalization;

namespace Brenmor.DataConfigGame;

/// <summary>Reads the campaign: timelines of ages of units, food prices and evolve prices.</summary>
internal static class CampaignReader
{
    public const int TimelineCount = 14;
    public const int AgeCount = 6;
    public const int UnitsPerAge = 3;
    /// <summary>Ages 0 to 4 are left by coins; leaving age 5 moves on to the next timeline.</summary>
    public const int EvolveCostCount = 5;
    /// <summary>A battle starts with the first unit's price minus this much food.</summary>
    public const float StartFoodDiscount = 3f;

    public static (TimelineConfig Timeline, IReadOnlyList<EvolveCostAndReward> EvolveCosts) Read(ContentNode root, UnitReader units)
    {
        var timelines = new List<EvolveConfig>();
        foreach (var t in root["timelines"].Items(exactly: TimelineCount))
        {
            // A non-object entry is noted and dropped, which moves later timelines down one index;
            // the noted violation stops the load anyway.
            if (!t.IsObject()) continue;
            timelines.Add(new EvolveConfig
            {
                AssetName = t["name"].Text(),
                AgeConfig = t["ages"].Items(atLeast: AgeCount).Select(a => ReadAge(a, units)).ToList(),
            });
        }
        var food = root["foodPrices"].Items(atLeast: AgeCount).Select(ReadFoodPrices).ToList();
        var costs = new List<EvolveCostAndReward>();
        // A cost must be above 0, while the reward may be left out and then counts as 0.
        foreach (var c in root["evolveCosts"].Items(atLeast: EvolveCostCount))
            if (c.IsObject()) costs.Add(new EvolveCostAndReward(c["cost"].Positive(), c["reward"].FloatOr(0f)));
        return (new TimelineConfig { AssetName = "Campaign", ListEvolveConfig = timelines, ListFoodProduceEntity = food }, costs);
    }

    public static AgeConfig ReadAge(ContentNode a, UnitReader units)
    {
        // A bad age becomes an empty AgeConfig instead of being dropped, so the ages after it keep
        // their index.
        if (!a.IsObject()) return new AgeConfig();
        var prices = a["dungeonFoodPrices"].Items(exactly: UnitsPerAge).Select(p => p.Positive()).ToList();
        // The starting food is this price minus the discount, so a first price of 2 would start a
        // battle at -1. An empty list is passed over because Items has already noted its count.
        if (prices.Count > 0 && prices[0] < StartFoodDiscount)
            a["dungeonFoodPrices"].Fail(string.Create(CultureInfo.InvariantCulture,
                $"the first price must be at least {StartFoodDiscount} (is {prices[0]})"));
        var name = a["name"].Text();
        return new AgeConfig
        {
            AssetName = name,
            Name = name,
            Description = a["description"].Text(),
            Icon = a["icon"].Text(),
            Units = a["units"].Items(exactly: UnitsPerAge).Select(u => units.ReadUnit(u)).ToList(),
            PlayerUnitColor = a["playerUnitColor"].Color(),
            EnemyUnitColor = a["enemyUnitColor"].Color(),
            EnvironmentTemplate = a["environment"].Text(),
            CastleIngameTemplate = a["castleIngame"].Text(),
            CastleTemplate = a["castle"].Text(),
            FoodProduceEntity = prices,
            SoundBackground = a["music"].Text(),
        };
    }

    public static FoodProduceEntity ReadFoodPrices(ContentNode p)
    {
        // These fallback prices meet the limits set for authored ones: the first is exactly the
        // minimum of 3 and the others are above 0.
        if (!p.IsObject()) return new FoodProduceEntity(StartFoodDiscount, 1f, 1f);
        return new FoodProduceEntity(p["small"].AtLeast(StartFoodDiscount), p["medium"].Positive(), p["large"].Positive());
    }
}
