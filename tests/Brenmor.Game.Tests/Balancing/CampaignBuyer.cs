namespace Brenmor.Tests.Formulas;

/// <summary>What a player buys between battles.</summary>
internal abstract class CampaignBuyer
{
    /// <summary>Spends the purse on the upgrade screen; answers what was bought, for the table.</summary>
    public abstract string Spend(CampaignRun run);

    protected static string Evolved(CampaignRun run)
    {
        var travel = run.CanTravel;
        run.Evolve();
        return travel ? "travel" : "evolve";
    }
}

/// <summary>Evolves when the coins allow and buys nothing else.</summary>
internal sealed class NeverUpgradeBuyer : CampaignBuyer
{
    public override string Spend(CampaignRun run) => run.CanTravel || run.Coins >= run.EvolvePrice ? Evolved(run) : "";
}

/// <summary>
/// The greedy player: evolves (or travels) as soon as the coins allow, and otherwise buys what gives the most per coin.
/// Army upgrades are worth the share they add to the army's fighting value, which grows with the square of its numbers
/// and of its units' quality (food rate, and the value per food of the unit the automatic player calls: the square
/// root of its health times its damage per second). The castle is worth the share it adds to the castle's health,
/// times how much it is in danger: the larger of the share one of the last three battles cost and the share of it one
/// blow of the next battle's small enemy takes (all of it after a fall, or when one blow would fell it). It buys one at
/// a time, the best deal the coins reach, until they reach none. It buys the castle only in ages below
/// <paramref name="castleBelowAge"/>; with <paramref name="unitsFirst"/> it unlocks units 2 and 3, in that order, before
/// anything else the coins reach.
/// </summary>
internal sealed class ValueBuyer(int castleBelowAge = 6, bool unitsFirst = false) : CampaignBuyer
{
    private sealed record Deal(string Name, float PerCoin, float Price, Action Buy);

    public override string Spend(CampaignRun run)
    {
        if (run.CanTravel || run.Coins >= run.EvolvePrice) return Evolved(run);
        var bought = new Dictionary<string, int>();
        for (var i = 0; i < 2000; i++)
        {
            var danger = MathF.Max(run.History.TakeLast(3).Max(r => 1f - Math.Clamp(r.CastleLeft, 0f, 1f)),
                MathF.Min(1f, run.NextEnemyBlow / CastleHealth(run, run.CastleLevel)));
            var deals = Deals(run, danger).Where(d => d.Price <= run.Coins).ToList();
            var buy = (unitsFirst ? deals.FirstOrDefault(d => d.Name.StartsWith("unit", StringComparison.Ordinal)) : null)
                ?? deals.MaxBy(d => d.PerCoin);
            if (buy is null) break;
            buy.Buy();
            bought[buy.Name] = bought.GetValueOrDefault(buy.Name) + 1;
        }
        return string.Join(" ", bought.Select(b => b.Key.StartsWith("unit", StringComparison.Ordinal) ? b.Key : $"{b.Key} +{b.Value}"));
    }

    private List<Deal> Deals(CampaignRun run, float danger)
    {
        var army = ArmyValue(run, run.FoodLevel, s => run.Unlocked(s));
        var deals = new List<Deal>
        {
            new("food", (ArmyValue(run, run.FoodLevel + 1, s => run.Unlocked(s)) / army - 1f) / run.FoodPrice, run.FoodPrice, run.BuyFood),
        };
        if (run.Age < castleBelowAge && danger > 0f)
            deals.Add(new("castle", danger * (CastleHealth(run, run.CastleLevel + 1) / CastleHealth(run, run.CastleLevel) - 1f) / run.CastlePrice,
                run.CastlePrice, run.BuyCastle));
        foreach (var slot in new[] { 1, 2 })
        {
            if (run.Unlocked(slot)) continue;
            var gain = ArmyValue(run, run.FoodLevel, s => s == slot || run.Unlocked(s)) / army - 1f;
            if (gain > 0f || unitsFirst) deals.Add(new("unit " + (slot + 1), gain / run.UnlockPrice(slot), run.UnlockPrice(slot), () => run.Unlock(slot)));
        }
        return deals;
    }

    /// <summary>
    /// The army's fighting value: the square of the food rate times the value per food of the unit the automatic
    /// player calls. Food comes one at a time, so it calls the cheapest owned unit, the higher slot among equals.
    /// </summary>
    public static float ArmyValue(CampaignRun run, int foodLevel, Func<int, bool> owned)
    {
        var prices = run.FoodPrices;
        var called = Enumerable.Range(0, 3).Where(owned).OrderBy(s => prices.PriceOf((UnitOrder)s)).ThenByDescending(s => s).First();
        var u = run.AgeUnits.Units[called];
        var period = u.AttackDuration + u.UnitTemplate.Attack.Length;
        var perFood = Brenmor.Balancing.FoodProduction(foodLevel) * MathF.Sqrt(u.HealthPoint * u.Damage / period) / prices.PriceOf((UnitOrder)called);
        return perFood * perFood;
    }

    private static float CastleHealth(CampaignRun run, int level) =>
        Brenmor.Balancing.OwnCastleHealth(new FormulaData(0, run.Age, 0, 1f, 1f), level);
}
