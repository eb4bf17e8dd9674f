/*
 * Covers spending pieces to raise a card's level, and the need, bar and stat figures shown for it.
 * Each test puts a card in the wanted state with CollectionWorld.Own, acts through CardUpgrade,
 * then reads the card, the boost factors or a relaunched game.
 */
using Brenmor.Gacha;

namespace Brenmor.Tests.Collection;

public class CardUpgradeTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no case sees another's cards.
    /// </summary>
    private readonly CollectionWorld _w = new();

    [Theory]
    // The catalogue asks L + 2 pieces to leave level L.
    [InlineData(0, 3, true, 1, 1)]
    [InlineData(0, 1, false, 0, 1)]
    [InlineData(18, 25, true, 19, 5)]
    [InlineData(19, 99, false, 19, 99)]
    public void A_level_costs_its_rows_pieces_and_level_19_is_the_top(int level, int pieces, bool upgrades, int levelAfter, int piecesAfter)
    {
        // Leaving level 18 costs 20, so 25 pieces leave 5.
        var card = _w.Own(0, level, pieces);
        Assert.Equal(upgrades, _w.CardUpgrade.UpgradeLevelCard(card));
        Assert.Equal((levelAfter, piecesAfter), (card.Level, card.Piece));
    }

    [Fact]
    public void An_upgrade_raises_the_card_factor_at_once_and_is_saved()
    {
        // Level 4 asks for exactly 6 pieces, and level 5 gives 1 + 0.01 × 6 = 1.06.
        var card = _w.Own(0, level: 4, pieces: 6);
        _w.CardUpgrade.UpgradeLevelCard(card);
        Assert.Equal(1.06f, _w.Boost.GetStringStatModifiersByDefault(StatType.UnitDamageMultiplier), 5);
        var saved = _w.Harness.Relaunch().Data.GetAllDataCard()[0];
        Assert.Equal((5, 0), (saved.Level, saved.Piece));
    }

    [Fact]
    public void The_top_level_needs_nothing_and_shows_an_empty_bar()
    {
        var card = _w.Own(0, level: 19, pieces: 4);
        Assert.Equal(0, _w.CardUpgrade.GetNeed(card));
        Assert.Equal(0f, _w.CardUpgrade.GetFill(card));
        Assert.False(_w.CardUpgrade.CanUpgrade(card));
        // Level 2 needs 4 pieces, so 2 fill half the bar.
        Assert.Equal(0.5f, _w.CardUpgrade.GetFill(_w.Own(4, level: 2, pieces: 2)));
    }

    [Theory]
    // Level 3 needs 5: with 4 pieces only the current figure, with 5 also the whole next one.
    [InlineData(4, 4f, 0f)]
    [InlineData(5, 4f, 5f)]
    public void The_popup_shows_the_next_levels_whole_percentage_only_while_the_card_can_be_upgraded(int pieces, float current, float next)
    {
        var card = _w.Own(0, level: 3, pieces: pieces);
        var figure = Assert.Single(_w.CardUpgrade.GetStatFigures(card));
        Assert.Equal(StatType.UnitDamageMultiplier, figure.StatType);
        Assert.Equal(current, figure.CurrentPercent, 4);
        Assert.Equal(next, figure.NextPercent, 4);
    }

    [Fact]
    public void A_card_with_two_stats_shows_two_lines_in_its_stat_order()
    {
        var figures = _w.CardUpgrade.GetStatFigures(_w.Own(2));
        Assert.Equal(2, figures.Count);
        // The stat's own rarity picks the step: Legendary gives 8% at level 0, where the card's
        // Epic would give 4%.
        Assert.All(figures, f => Assert.Equal(8f, f.CurrentPercent, 4));
    }
}
