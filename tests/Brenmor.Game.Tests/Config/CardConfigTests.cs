/*
 * Checks how the card catalogue draws rarities and cards, raises summon levels, prices upgrades
 * and picks stat factors, plus how skill upgrades read their piece counts. The card tests each
 * build a small catalogue through Catalogue, passing their own summon rows or taking its single
 * default row, so no state carries over between them. Rolls are passed in directly or queued in a
 * ScriptedRandom, which lets each expected result be worked out by hand.
 */
using Brenmor.Data.Card;

namespace Brenmor.Tests.Config;

public class CardConfigTests
{
    private static CardDataConfig Card(Rarity rarity) => new() { Rarity = rarity };

    /// <summary>
    /// Cards get no ID here, so a card is known by its position in the list, and reordering the
    /// list changes the expected ids. Upgrade rows cover levels 0 to 18 and cost level + 2 pieces,
    /// while the boost lists hold 20 entries, which leaves level 19 as the top with a boost but no
    /// upgrade row.
    /// </summary>
    private static ListCardConfig Catalogue(params SummonRateConfig[] rows) => new()
    {
        // ids: 0 Common, 1 Rare, 2 Uncommon, 3 Common, 4 Epic, 5 Legendary, 6 Rare
        ListCardData = [Card(Rarity.Common), Card(Rarity.Rare), Card(Rarity.Uncommon), Card(Rarity.Common),
            Card(Rarity.Epic), Card(Rarity.Legendary), Card(Rarity.Rare)],
        SummonRateConfig = rows.Length > 0 ? rows : [new SummonRateConfig(0, 10, 0.6f, 0.3f, 0.09f, 0.01f)],
        UpgradeCardCountData = Enumerable.Range(0, 19).Select(l => new UpgradeCardCountData(l, l + 2)).ToList(),
        StatBoostConfig = Enum.GetValues<StatType>().Select(s => new StatBoostConfig
        {
            StatType = s,
            CommonBoost = Enumerable.Range(0, 20).Select(l => 1f + 0.01f * (l + 1)).ToList(),
            RareBoost = Enumerable.Range(0, 20).Select(l => 1f + 0.02f * (l + 1)).ToList(),
            EpicBoost = Enumerable.Range(0, 20).Select(l => 1f + 0.04f * (l + 1)).ToList(),
            LegendaryBoost = Enumerable.Range(0, 20).Select(l => 1f + 0.08f * (l + 1)).ToList(),
        }).ToList(),
    };

    /// <summary>
    /// The default rates give running sums of 0.6, 0.9, 0.99 and 1. A roll equal to a sum still
    /// belongs to that rarity, so 0.6 is Common and 0.6001 is Rare, while 0.95 passes 0.9 and stops
    /// at Epic.
    /// </summary>
    [Theory]
    [InlineData(0f, Rarity.Common)]
    [InlineData(0.6f, Rarity.Common)]
    [InlineData(0.6001f, Rarity.Rare)]
    [InlineData(0.9f, Rarity.Rare)]
    [InlineData(0.95f, Rarity.Epic)]
    [InlineData(0.995f, Rarity.Legendary)]
    [InlineData(1f, Rarity.Legendary)]
    public void A_draw_takes_the_first_rarity_whose_running_sum_reaches_it(float r, Rarity expected) =>
        Assert.Equal(expected, Catalogue().DrawRarity(0, r));

    /// <summary>
    /// These rates add up to only 0.9, so a roll of 0.95 passes all four and falls back to Common.
    /// </summary>
    [Fact]
    public void A_draw_above_the_rates_sum_gives_common() =>
        Assert.Equal(Rarity.Common, Catalogue(new SummonRateConfig(0, 0, 0.5f, 0.3f, 0.05f, 0.05f)).DrawRarity(0, 0.95f));

    [Fact]
    public void A_summon_is_a_uniform_card_of_the_drawn_rarity_and_never_uncommon()
    {
        var cards = Catalogue();
        Assert.Equal([0, 3], cards.GetSummonList(Rarity.Common));
        Assert.Equal([1, 6], cards.GetSummonList(Rarity.Rare));
        // Each draw uses one value for the rarity, then one pick within that rarity's ids. Here
        // 0.7 gives Rare and pick 1 of [1, 6] is card 6; 0.1 gives Common and pick 0 of [0, 3] is
        // card 0.
        var random = new ScriptedRandom(values: [0.7f, 0.1f], picks: [1, 0]);
        Assert.Equal(6, cards.DrawCard(0, random));
        Assert.Equal(0, cards.DrawCard(0, random));
        Assert.Equal([(0, 2), (0, 2)], random.RangesAsked);
    }

    [Fact]
    public void The_summon_level_rises_after_its_count_and_the_last_row_is_never_left()
    {
        var cards = Catalogue(new SummonRateConfig(0, 2, 1, 0, 0, 0), new SummonRateConfig(1, 3, 1, 0, 0, 0),
            new SummonRateConfig(2, 0, 1, 0, 0, 0));
        // The arguments are the level and the summons already made on it. Row 0 needs 2, so the
        // second summon moves to level 1 and resets the count; on the last row both numbers come
        // back unchanged.
        Assert.Equal((0, 1), cards.AdvanceSummonLevel(0, 0));
        Assert.Equal((1, 0), cards.AdvanceSummonLevel(0, 1));
        Assert.Equal((2, 0), cards.AdvanceSummonLevel(1, 2));
        Assert.Equal((2, 0), cards.AdvanceSummonLevel(2, 0));
        Assert.Equal((2, 5), cards.AdvanceSummonLevel(2, 5));
    }

    /// <summary>
    /// Level 9 has no row of its own. Row 0 would give Common, so Legendary shows that row 1 was
    /// used.
    /// </summary>
    [Fact]
    public void Draws_past_the_table_use_its_last_row() =>
        Assert.Equal(Rarity.Legendary, Catalogue(new SummonRateConfig(0, 1, 1, 0, 0, 0), new SummonRateConfig(1, 0, 0, 0, 0, 1)).DrawRarity(9, 0.5f));

    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(0, 1, false)]
    [InlineData(18, 20, true)]
    [InlineData(19, 1000, false)]
    public void A_card_upgrades_with_enough_pieces_below_the_top_level(int level, int pieces, bool expected)
    {
        var cards = Catalogue();
        Assert.Equal(expected, cards.CanUpgrade(level, pieces));
        // At level 19 the count of 0 means there is no further upgrade, not a free one, which is
        // why even 1000 pieces are refused.
        Assert.Equal(level == 19 ? 0 : level + 2, cards.GetUpgradeCount(level));
    }

    /// <summary>
    /// Level 4 reads the fifth entry, so Common gives 1 + 0.01 * 5 = 1.05 and Legendary 1 + 0.08 *
    /// 5 = 1.4. Uncommon and undefined rarities use the Common list.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Common, 1.05f)]
    [InlineData(Rarity.Uncommon, 1.05f)]
    [InlineData((Rarity)9, 1.05f)]
    [InlineData(Rarity.Rare, 1.1f)]
    [InlineData(Rarity.Legendary, 1.4f)]
    public void A_card_stat_takes_the_factor_of_its_own_rarity_list(Rarity statRarity, float expected) =>
        Assert.Equal(expected, Catalogue().GetStatFactor(new CardStat(StatType.LifeSteal, statRarity), 4), 5);

    [Fact]
    public void Skill_pieces_are_read_one_row_later_and_not_at_the_top()
    {
        var skills = new SkillUpgradeCountGoogleConfig
        {
            UpgradeCountPerLevel = Enumerable.Range(0, 20).Select(l => new UpgradeCountData(l, 100 + l)).ToList(),
        };
        // Level 0 reads row 1, unlike cards, which read the row of their own level. Level 19 would
        // need row 20, which doesn't exist, so it gives 0.
        Assert.Equal(101, skills.GetUpgradeCount(0));
        Assert.Equal(119, skills.GetUpgradeCount(18));
        Assert.Equal(0, skills.GetUpgradeCount(19));
    }
}
