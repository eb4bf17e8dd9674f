/*
 * Pins down how a summon turns random numbers into cards, and what it does to gems, counters, card
 * factors and the save. Each test builds a CollectionWorld on a ScriptedRandom holding a queue of
 * floats for rarities and a queue of integers for positions, so the drawn cards are known
 * beforehand. Gems must be credited before summoning, because the price is checked before the
 * first draw. Card ids in the expectations come from CollectionWorld.CardCatalogue.
 */
using Brenmor.Data.Card;
using Brenmor.Gacha;
using Brenmor.Tests.Config;

namespace Brenmor.Tests.Collection;

public class CardSummonTests
{
    /// <summary>
    /// The first value is 0 in each row, even when several are passed, so a row's summon level is
    /// its position in the list.
    /// </summary>
    private static SummonRateConfig Row(int count, float common, float rare, float epic, float legendary) =>
        new(0, count, common, rare, epic, legendary);

    /// <summary>
    /// With no rows the catalogue falls back to a single level of 0.6, 0.3, 0.09 and 0.01.
    /// </summary>
    private static CollectionWorld World(ScriptedRandom random, params SummonRateConfig[] rows) =>
        new(CollectionWorld.CardCatalogue(rows), random);

    [Theory]
    [InlineData(0.6f, Rarity.Common)]
    // 0.6f + 0.3f is 0.90000004 in single precision, so 0.9f is still Rare.
    [InlineData(0.9f, Rarity.Rare)]
    [InlineData(0.95f, Rarity.Epic)]
    [InlineData(1f, Rarity.Legendary)]
    public void A_draw_takes_the_first_rarity_whose_single_precision_running_sum_reaches_it(float r, Rarity expected)
    {
        var w = World(new ScriptedRandom([r], [0]), Row(0, 0.6f, 0.3f, 0.09f, 0.01f));
        // 200 gems pay for exactly one summon. GetRarityCardOld is handed r directly, so the
        // scripted value is still queued for SummonOneTime.
        w.Data.CollectGem(200);
        Assert.Equal(expected, w.Summon.GetRarityCardOld(r));
        var id = Assert.Single(w.Summon.SummonOneTime().CardIds);
        Assert.Equal(expected, w.Cards.ListCardData[id].Rarity);
    }

    [Theory]
    // Rates adding up to 0.9: the rest falls to Common.
    [InlineData(0.6f, 0.2f, 0.09f, 0.01f, 0.95f)]
    // 0.9 + 0.07 + 0.03 falls a float step short of 1, so a draw of exactly 1 is Common.
    [InlineData(0f, 0.9f, 0.07f, 0.03f, 1f)]
    public void A_draw_above_the_summed_rates_is_common(float common, float rare, float epic, float legendary, float r) =>
        Assert.Equal(Rarity.Common, Row(0, common, rare, epic, legendary).RarityOf(r));

    [Fact]
    public void Each_card_draws_its_rarity_then_its_index_in_that_rarity_list()
    {
        // 0.1 is within 0.6, so Common, whose list is [0, 4]: index 1 gives card 4. 0.7 lies
        // between 0.6 and 0.9, so Rare, whose list holds just card 1.
        var random = new ScriptedRandom([0.1f, 0.7f], [1, 0]);
        var w = World(random);
        w.Data.CollectGem(400);
        Assert.Equal([4], w.Summon.SummonOneTime().CardIds);
        Assert.Equal([1], w.Summon.SummonOneTime().CardIds);
        // Range's upper bound is the size of the rarity's list, so the rarity has to be drawn
        // first.
        Assert.Equal(["Value", "Range(0, 2)", "Value", "Range(0, 1)"], random.Calls);
    }

    [Fact]
    public void A_level_reached_inside_a_ten_summon_applies_to_the_later_draws_and_the_last_level_counts_no_more()
    {
        // Level 0 draws Commons and is left after 3, level 1 draws Legendaries and is left after 5, level 2 draws Epics.
        var random = new ScriptedRandom(Enumerable.Repeat(0.5f, 10), Enumerable.Repeat(0, 10));
        var w = World(random, Row(3, 1, 0, 0, 0), Row(5, 0, 0, 0, 1), Row(0, 0, 0, 1, 0));
        // 1800 gems is the exact price of ten, which is why the balance ends at 0.
        w.Data.CollectGem(1800);

        var result = w.Summon.SummonTenTime();

        Assert.True(result.Paid);
        Assert.Equal(PlayGachaType.TenTime, result.Type);
        // Three draws at level 0, five at level 1 and two at level 2. Each index is 0, so each
        // rarity yields the first card of its list.
        Assert.Equal([0, 0, 0, 3, 3, 3, 3, 3, 2, 2], result.CardIds);
        Assert.Equal((2, 0), (w.Data.GetLevelGachaCard(), w.Data.GetCountNumberGachaCard()));
        Assert.Equal(0f, w.Data.GetGem());
    }

    /// <summary>
    /// With 9 counted, the draw makes 10, which reaches the count: level 1, counter 0. From 15 it
    /// makes 16, and the excess is dropped, not carried over.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 1, 0)]
    [InlineData(0, 3, 0, 4)]
    // A counter already past the level's count (the table changed) still moves on at the next draw.
    [InlineData(0, 15, 1, 0)]
    // The last level is never left and its counter stays put.
    [InlineData(1, 7, 1, 7)]
    public void The_summon_level_steps_when_its_counter_reaches_the_levels_count(int level, int count, int levelAfter, int countAfter)
    {
        var w = World(new ScriptedRandom([0f], [0]), Row(10, 1, 0, 0, 0), Row(10, 1, 0, 0, 0));
        w.Data.UpdateLevelGachaCard(level);
        w.Data.SetCountNumberGachaCard(count);
        w.Data.CollectGem(200);
        w.Summon.SummonOneTime();
        Assert.Equal((levelAfter, countAfter), (w.Data.GetLevelGachaCard(), w.Data.GetCountNumberGachaCard()));
    }

    [Theory]
    [InlineData(199f, false)]
    [InlineData(1799f, true)]
    public void Too_few_gems_spend_nothing_and_draw_nothing(float gems, bool tenTime)
    {
        // Both balances are one gem short of their price. The recorded calls show that a refused
        // summon doesn't even consume a random number.
        var random = new ScriptedRandom();
        var w = World(random);
        w.Data.CollectGem(gems);
        var result = tenTime ? w.Summon.SummonTenTime() : w.Summon.SummonOneTime();
        Assert.False(result.Paid);
        Assert.Empty(result.CardIds);
        Assert.Equal(gems, w.Data.GetGem());
        Assert.Empty(random.Calls);
        Assert.Empty(w.Data.GetAllDataCard());
    }

    [Fact]
    public void A_summon_credits_its_cards_raises_the_card_factors_and_is_saved()
    {
        var w = World(new ScriptedRandom([0f, 0f], [0, 0]), Row(10, 1, 0, 0, 0), Row(0, 1, 0, 0, 0));
        w.Data.CollectGem(450);
        w.Summon.SummonOneTime();
        w.Summon.SummonOneTime();

        var card = Assert.Single(w.Data.GetAllDataCard());
        // The first copy creates the card at level 0 with no pieces; the second copy adds the
        // piece.
        Assert.Equal((0, 0, 1), (card.ID, card.Level, card.Piece));
        // A Common stat at level 0 gives 1 + 0.01 × 1. The piece leaves the factor alone.
        Assert.Equal(1.01f, w.Boost.GetStringStatModifiersByDefault(StatType.UnitDamageMultiplier), 5);

        var next = w.Harness.Relaunch();
        Assert.Equal(50f, next.Data.GetGem());
        Assert.Equal(1, next.Data.GetAllDataCard()[0].Piece);
        Assert.Equal(2, next.Data.GetCountNumberGachaCard());
    }

    [Fact]
    public void A_card_at_the_top_level_drawn_again_is_paid_for_but_gains_no_piece()
    {
        var w = World(new ScriptedRandom([0f], [0]), Row(10, 1, 0, 0, 0));
        // The catalogue has upgrade rows for levels 0 to 18, so 19 is the top.
        w.Own(0, level: 19);
        w.Data.CollectGem(200);
        Assert.True(w.Summon.SummonOneTime().Paid);
        Assert.Equal(0f, w.Data.GetGem());
        Assert.Equal(0, w.Data.GetAllDataCard()[0].Piece);
    }

    [Fact]
    public void A_draw_that_cannot_be_made_fails_before_any_gem_card_or_counter_changes()
    {
        // Only a catalogue that skipped the load checks can do this: Legendaries without a Legendary card.
        var cards = CollectionWorld.CardCatalogue(Row(10, 0.5f, 0, 0, 0.5f));
        // The first draw (0.1, Common) succeeds and the second (0.9, Legendary) finds an empty
        // list. Since nothing has changed afterwards, all draws must be settled before gems are
        // taken or cards credited.
        var w = new CollectionWorld(new ListCardConfig
        {
            ListCardData = cards.ListCardData.Where(c => c.Rarity != Rarity.Legendary).ToList(),
            SummonRateConfig = cards.SummonRateConfig,
            UpgradeCardCountData = cards.UpgradeCardCountData,
            StatBoostConfig = cards.StatBoostConfig,
        }, new ScriptedRandom([0.1f, 0.9f], [0]));
        w.Data.CollectGem(1800);

        Assert.Throws<InvalidOperationException>(() => w.Summon.SummonTenTime());

        Assert.Equal(1800f, w.Data.GetGem());
        Assert.Empty(w.Data.GetAllDataCard());
        Assert.Equal((0, 0), (w.Data.GetLevelGachaCard(), w.Data.GetCountNumberGachaCard()));
    }
}
