/*
 * Checks two popups of the summon screen: the list of total boosts from cards and equipment, and
 * the panel of summon rates. The boost popup is opened once with nothing owned and again after a
 * card has been added, to see its text rebuilt from the boost summary. The rate panel is compared
 * with the configured rates and paged past its first and last levels.
 */
using System.Globalization;
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens.Gacha;

public class PopupTotalBoostTests
{
    /// <summary>
    /// Builds one expected row: icon markup, the formatted number, then the description, which
    /// brings its own percent sign and line break.
    /// </summary>
    private static string Line(string sprite, float percent, string description) =>
        "<size=70><voffset=-0.1em><sprite name=\"" + sprite + "\"></voffset></size>" + Constant.ConvertNumber(percent) + description;

    [Fact]
    public void Without_cards_or_items_both_lists_say_so_and_a_card_lists_only_the_stats_it_boosts()
    {
        var h = GachaScreen.Open();
        h.Tapped("ButtonOpenStatInfo");
        var popup = h.Node<UiPopup>(nameof(PopupTotalBoost));
        var (byCard, byEquipment) = (h.Node<UiLabel>("TotalBoostCardsText"), h.Node<UiLabel>("TotalBoostEquipmentText"));
        Assert.True(popup.IsOpen);
        Assert.Equal([StatText.NoEnhancement, StatText.NoEnhancement], new[] { byCard.Text, byEquipment.Text });
        h.Tapped("PopupTotalBoostClose");
        Assert.False(popup.IsOpen);

        var cards = h.Scene.References.ScriptTableObjectReferenceInstance.ListCardConfig!;
        var id = cards.ListCardData.ToList().FindIndex(c => c.Name == "Iron Bulwark");
        h.Data.AddCard(id, out _);
        h.Data.SetLevelCard(id, 2);
        // The card and its level were written straight to the data, so the summary has to be
        // recalculated before the popup reads it.
        h.Scene.References._boostSummary.UpdateStatModifiersByCard();
        h.Tapped("ButtonOpenStatInfo");

        float Percent(StatType s) => (h.Scene.References._boostSummary.GetStringStatModifierByCard(s));
        // The card boosts two stats, so two rows are expected, base health first, and the text
        // keeps the line break after the last one.
        Assert.Equal(Line("CastleHealth", Percent(StatType.StrongholdHealth), "% Base Health\n")
                     + Line("BlockDamage", Percent(StatType.BlockChance), "% Block Chance\n"), byCard.Text);
        Assert.Equal(StatText.NoEnhancement, byEquipment.Text);
        // The dimmed backdrop closes it at once.
        Assert.Equal("PopupTotalBoostBackground", h.Ui.TapAt(new System.Numerics.Vector2(40f, 2100f))?.Name);
        // Checked without stepping any time, so a closing delay would fail here.
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void The_rate_panel_shows_the_shown_rates_and_its_level_wraps_both_ways()
    {
        var h = GachaScreen.Open();
        h.Tapped("ButtonSummonRates");
        var level = h.Node<UiLabel>("SummonRateLevelText");
        var rates = h.Scene.References.ScriptTableObjectReferenceInstance.ListCardConfig!.GachaRating.SummonCardRateAll;
        // Row 3 is the Legendary one. Its rate is rounded to a whole number and formatted with the
        // invariant culture, so the result does not depend on the machine's language.
        Assert.Equal(rates.DropRateLegendary.ToString("n0", CultureInfo.InvariantCulture) + "%", h.Node<UiLabel>("SummonRate3").Text);
        Assert.Equal(h.Scene.Constant.LegendaryColor, h.Node<UiLabel>("SummonRateName3").Color);
        Assert.Equal("Level 1", level.Text);
        // Going back from level 1 lands on level 10, and the next step forward returns to 1.
        h.Tapped("PreviousRate");
        Assert.Equal("Level 10", level.Text);
        h.Tapped("NextRate");
        Assert.Equal("Level 1", level.Text);
    }
}
