/*
 * Tests the hero upgrade popup, where meat buys levels. Open starts a save with a given amount of
 * meat and opens the popup from the hero tab; the tests then compare its labels, marks and buttons
 * with the hero's level and the meat in the data. The hero starts at level 0, shown as Lv. 1, and
 * its first level costs 2 meat, so amounts just below and at 2 decide most cases.
 */
using Brenmor.Engine.Ui;
using static Brenmor.Tests.Screens.Hero.HeroScreens;

namespace Brenmor.Tests.Screens.Hero;

public class HeroPopupTests
{
    /// <summary>
    /// Compared character for character, so the space inside the size tag counts. The cost label
    /// uses another size and cannot share this prefix.
    /// </summary>
    private const string MeatLabel = "<size= 70><voffset=-0.1em><sprite name=\"Meat\"></voffset></size> ";
    private const string CostLabel = "<size=85><voffset=-0.1em><sprite name=\"Meat\"></voffset></size> ";

    private static (GameHarness H, PopupUpgradeHero Popup) Open(float meat)
    {
        var h = OnHeroTab(change: d => d.Meat = meat);
        h.Press("ButtonOpenPopupUpgradeHero");
        var popup = h.HeroTab().HeroPopup;
        Assert.True(popup.IsOpen);
        return (h, popup);
    }

    [Fact]
    public void A_level_costs_its_meat_and_the_labels_move_to_the_next_level()
    {
        // Exactly the price of the first level: the purchase leaves 0, and the next level, at 4,
        // is then out of reach.
        var (h, popup) = Open(2f);
        var hero = Content.ListHeroConfig.ListHeroes[0].UnitConfig;
        Assert.Equal(MeatLabel + "2", h.Text("HeroMeat"));
        Assert.Equal("Lv. 1/100", h.Text("HeroLevel"));
        Assert.Equal(CostLabel + "2", h.Text("ButtonUpgradeHeroText"));
        Assert.False(h.Shown("ButtonUpgradeHeroDisabled"));
        // Age 0, no boosts: the body's figures now, and a fifth more at level 1, rounded up.
        Assert.Equal(Constant.ConvertNumber(hero.Damage), h.Text("HeroDamageCurrent"));
        Assert.Equal(Constant.ConvertNumber(MathF.Ceiling(hero.Damage * 1.2f)), h.Text("HeroDamageUpgrade"));
        Assert.Equal(Constant.ConvertNumber(MathF.Ceiling(hero.HealthPoint * 1.2f)), h.Text("HeroHealthUpgrade"));
        // The spaces around the number keep it from matching inside a longer one such as 100.
        Assert.Contains(" 10 ", h.Text("HeroSkillText"));
        Assert.Equal("Equipped", h.Text("ButtonEquipHeroText"));

        h.Press("ButtonUpgradeHero");
        Assert.Equal(1, h.Data.GetDataHeroByID(0)!.Level);
        Assert.Equal(0f, h.Data.GetMeat());
        Assert.Equal(MeatLabel + "0", h.Text("HeroMeat"));
        Assert.Equal("Lv. 2/100", h.Text("HeroLevel"));
        Assert.Equal(CostLabel + "4", h.Text("ButtonUpgradeHeroText"));
        Assert.True(h.Shown("ButtonUpgradeHeroDisabled"));
        // The preview figures go away once the next level cannot be paid for.
        Assert.False(h.Shown("HeroDamageUpgrade") || h.Shown("HeroHealthUpgrade"));
        Assert.Contains(" 20 ", h.Text("HeroSkillText"));
    }

    [Fact]
    public void Short_of_meat_the_label_rounds_down_the_button_looks_disabled_and_a_tap_changes_nothing()
    {
        // Rounding down matters here: rounding 1.5 up would show 2, the price, beside a disabled
        // button. The stored meat keeps its fraction.
        var (h, _) = Open(1.5f);
        Assert.Equal(MeatLabel + "1", h.Text("HeroMeat"));
        Assert.True(h.Shown("ButtonUpgradeHeroDisabled"));
        Assert.False(h.Shown("HeroDamageUpgrade"));
        h.Press("ButtonUpgradeHero");
        Assert.Equal((0, 1.5f), (h.Data.GetDataHeroByID(0)!.Level, h.Data.GetMeat()));
    }

    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(2f, true)]
    public void The_hero_button_shows_its_upgrade_mark_while_the_meat_pays_for_a_level(float meat, bool mark)
    {
        var h = OnHeroTab(change: d => d.Meat = meat);
        h.Step();
        Assert.Equal(mark, h.Shown("HeroButtonAbleUpgrade"));
    }

    [Fact]
    public void Tapping_the_selected_hero_keeps_its_highlight_and_closing_goes_back_to_the_hero_in_use()
    {
        var (h, popup) = Open(0f);
        // There is no second hero tile, so a repeated tap on the selected one is what can be
        // tried.
        Assert.Null(h.Ui.Find("HeroTile1"));
        Assert.True(h.Shown("HeroTile0Highlight") && h.Shown("HeroTile0InUse"));
        h.Press("HeroTile0Button");
        Assert.True(h.Shown("HeroTile0Highlight"));
        h.Press("PopupUpgradeHeroClose");
        Assert.False(popup.IsOpen);
        // Closing must leave the popup's selection on the hero in use, and the preview must show
        // that hero's picture.
        Assert.Equal(h.Data.GetCurrentHero(), popup.IdHeroSelected);
        Assert.Equal(Content.ListHeroConfig.ListHeroes[0].UnitConfig.Icon, h.Node<UiRenderImage>("HeroPreview").Texture);
    }
}
