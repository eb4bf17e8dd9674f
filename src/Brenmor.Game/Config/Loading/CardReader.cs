/*
 * Builds the ListCardConfig from the card file's root node. Read goes through the cards, upgrade
 * counts, summon rates, stat factors and shown rates in turn, noting violations on the nodes and
 * carrying on. Once cards and rates are both known, CheckRarityLists compares them, since a rate
 * for a rarity without cards would leave a draw with nothing to give.
 */
using System.Globalization;
using Brenmor.Data.Card;

namespace Brenmor.DataConfigGame;

/// <summary>Reads the card catalogue, piece counts, summon levels, stat factors and the shown rates.</summary>
internal static class CardReader
{
    public const int UpgradeRows = ListCardConfig.MaxLevel;
    /// <summary>
    /// One more than the upgrade rows, because levels 0 to MaxLevel each have a factor while only
    /// the steps between them have a count.
    /// </summary>
    public const int FactorsPerList = ListCardConfig.MaxLevel + 1;
    // Float sums of rates written to three decimals may overshoot 1 by a rounding step.
    private const float RateTolerance = 1e-5f;

    public static ListCardConfig Read(ContentNode root)
    {
        var cards = new List<CardDataConfig>();
        var cardNodes = root["cards"].Items(atLeast: 1);
        foreach (var c in cardNodes)
        {
            if (!c.IsObject()) continue;
            // A stat entry that is not an object is noted by IsObject and read as a pair of
            // default values, so the other entries are still checked.
            var stats = c["stats"].Items(atLeast: 1)
                .Select(s => s.IsObject() ? new CardStat(s["stat"].Enum<StatType>(), s["rarity"].Enum<Rarity>()) : new CardStat(default, default))
                .ToList();
            var name = c["name"].Text();
            // The ID is the card's position in the list being built, not a field of the file, so
            // moving a card in the file changes its ID and those of the cards it passes.
            cards.Add(new CardDataConfig
            {
                AssetName = name,
                ID = cards.Count,
                Name = name,
                Description = c["description"].Text(),
                Icon = c["icon"].Text(),
                Rarity = c["rarity"].Enum<Rarity>(),
                CardStat = stats,
            });
        }

        // The level is the row's index: row 0 holds the count for level 0. Each count must be at
        // least 1.
        var counts = root["upgradeCounts"].Items(atLeast: UpgradeRows)
            .Select((n, level) => new UpgradeCardCountData(level, n.Int(min: 1))).ToList();

        var rateNodes = root["summonRates"].Items(atLeast: 1);
        var rates = new List<SummonRateConfig>();
        for (var i = 0; i < rateNodes.Count; i++)
        {
            var r = rateNodes[i];
            if (!r.IsObject()) continue;
            // The last level has no next one, so its draw count may be 0 or absent. With three
            // rows, rows 0 and 1 need a count of at least 1 and row 2 does not.
            var canBeLeft = i < rateNodes.Count - 1;
            var row = new SummonRateConfig(i, r["count"].IntOr(0, min: canBeLeft ? 1 : 0),
                r["common"].NonNegative(), r["rare"].NonNegative(), r["epic"].NonNegative(), r["legendary"].NonNegative());
            var sum = row.DropRateCommon + row.DropRateRare + row.DropRateEpic + row.DropRateLegendary;
            // Only a sum above 1 is refused. Rates of 0.6, 0.3, 0.05 and 0 add up to 0.95, which
            // passes and leaves 0.05 to the Common fallback.
            if (sum > 1f + RateTolerance) r.Fail(string.Create(CultureInfo.InvariantCulture, $"rates add up to {sum}, more than 1"));
            // IntOr gives its fallback of 0 without testing the minimum, so an absent count has to
            // be caught here.
            if (canBeLeft && !r["count"].Exists) r["count"].Fail("is missing (a level that can be left needs its draw count)");
            rates.Add(row);
        }
        // Needs the finished lists of cards and rates, so it cannot run inside either loop.
        CheckRarityLists(root["cards"], cards, rates, rateNodes);

        var boostNodes = root["statBoost"].Items(exactly: Enum.GetValues<StatType>().Length);
        var boosts = new List<StatBoostConfig>();
        for (var i = 0; i < boostNodes.Count; i++)
        {
            var b = boostNodes[i];
            if (!b.IsObject()) continue;
            // Row i must name the stat whose value is i, so the table follows the order of
            // StatType.
            var stat = b["stat"].IndexedEnum<StatType>(i);
            boosts.Add(new StatBoostConfig
            {
                StatType = stat,
                CommonBoost = Factors(b["common"]),
                RareBoost = Factors(b["rare"]),
                EpicBoost = Factors(b["epic"]),
                LegendaryBoost = Factors(b["legendary"]),
            });
        }

        var shown = root["shownRates"];
        // IsObject notes a missing or wrong shownRates once, and zeros then fill the record.
        var shownAll = shown.IsObject()
            ? new SummonCardRate(shown["common"].NonNegative(), shown["uncommon"].NonNegative(), shown["rare"].NonNegative(),
                shown["epic"].NonNegative(), shown["legendary"].NonNegative())
            : new SummonCardRate(0, 0, 0, 0, 0);

        return new ListCardConfig
        {
            AssetName = "Cards",
            ListCardData = cards,
            GachaRating = new GachaRating { AssetName = "ShownRates", SummonCardRateAll = shownAll },
            UpgradeCardCountData = counts,
            SummonRateConfig = rates,
            StatBoostConfig = boosts,
        };
    }

    /// <summary>
    /// ToList forces the reads now, so bad factors are noted before the loader looks at the
    /// violations.
    /// </summary>
    private static IReadOnlyList<float> Factors(ContentNode n) =>
        n.Items(exactly: FactorsPerList).Select(f => f.Positive()).ToList();

    /// <summary>Every rarity a draw can give must have a card, Common too when rows leave room for the fallback.</summary>
    private static void CheckRarityLists(ContentNode cardsNode, List<CardDataConfig> cards, List<SummonRateConfig> rates,
        IReadOnlyList<ContentNode> rateNodes)
    {
        // An empty list here means its nodes have already been noted as missing, too few or not
        // objects; checking on would only add follow-on faults.
        if (rates.Count == 0 || cards.Count == 0) return;
        var needed = new Dictionary<Rarity, string>();
        for (var i = 0; i < rates.Count; i++)
        {
            var r = rates[i];
            var sum = r.DropRateCommon + r.DropRateRare + r.DropRateEpic + r.DropRateLegendary;
            // A draw can be 1 itself, so any shortfall in the float sum, however small, falls to Common.
            if (r.DropRateCommon > 0f || sum < 1f) needed.TryAdd(Rarity.Common, rateNodes[i].Path);
            // TryAdd keeps the first row that can draw the rarity, so a rarity without cards gives
            // one violation naming that row.
            if (r.DropRateRare > 0f) needed.TryAdd(Rarity.Rare, rateNodes[i].Path);
            if (r.DropRateEpic > 0f) needed.TryAdd(Rarity.Epic, rateNodes[i].Path);
            if (r.DropRateLegendary > 0f) needed.TryAdd(Rarity.Legendary, rateNodes[i].Path);
        }
        // Uncommon is never put in needed, because the summon rows have no rate for it; a
        // catalogue without Uncommon cards passes.
        foreach (var (rarity, by) in needed)
            if (!cards.Any(c => c.Rarity == rarity))
                cardsNode.Fail($"holds no {rarity} card, but {by} can draw one");
    }
}
