/*
 * Exercises the popup that opens from an inventory tile on the hero tab: what it shows of an item,
 * and how it upgrades, equips, unequips and closes. Each test builds a save with chosen items
 * through HeroScreens, opens the popup by tile number, presses its buttons, then compares labels
 * with the data underneath. Levels are stored from 0 and shown from 1. Equipping closes the popup
 * while upgrading leaves it open, so a test that goes on after equipping must open it again.
 */
using Brenmor.Engine.Ui;
using Brenmor.DataConfigGame;
using static Brenmor.Tests.Screens.Hero.HeroScreens;

namespace Brenmor.Tests.Screens.Hero;

public class EquipmentPopupTests
{
    /// <summary>
    /// The tile number follows the tab's sorted order, not the order of the save. The check on
    /// IsOpen makes a failed opening stop here and not at a later label.
    /// </summary>
    private static PopupUpgradeEquipment OpenPopup(GameHarness h, int tile = 0)
    {
        h.Press("EquipmentTile" + tile + "Button");
        var popup = h.HeroTab().EquipmentPopup;
        Assert.True(popup.IsOpen);
        return popup;
    }

    // Next null: the item cannot level, so the next figure is hidden.
    [Theory]
    [InlineData("Runed Axe", 0, 2, "Weapon", "Rare", "All Unit Damage", "UnitDamage", "x22.5", "x45", "+6% All Unit Damage")]
    [InlineData("Jade Pendant", 2, 0, "Neck", "Uncommon", "All Unit Health", "UnitHealth", "x45", null, "+4% Critical Damage")]
    [InlineData("Sunforged Blade", 9, 30, "Weapon", "Legendary", "All Unit Damage", "UnitDamage", "x375", null, "+10% All Unit Damage")]
    public void The_popup_names_the_item_and_shows_its_main_stat_now_and_next_and_its_bonus(string name, int level, int pieces, string type,
        string rarity, string statLabel, string statIcon, string current, string? next, string bonus)
    {
        // The main stat figures fit 7.5 x rarity step x (level + 1): the rare axe at level 0 gives
        // 7.5 x 3 x 1 = 22.5 and next 45, the uncommon pendant at level 2 gives 7.5 x 2 x 3 = 45,
        // and the legendary blade at level 9 gives 7.5 x 5 x 10 = 375.
        var h = OnHeroTab(items: Owned(name, level, pieces));
        OpenPopup(h);
        Assert.Equal(type, h.Text("EquipmentType"));
        Assert.Equal(name, h.Text("EquipmentName"));
        Assert.Equal(rarity, h.Text("EquipmentRarity"));
        Assert.Equal("Lv." + (level + 1), h.Text("EquipmentLevel"));
        Assert.Equal(statLabel, h.Text("MainStatLabel"));
        Assert.Equal("<sprite name=\"" + statIcon + "\">", h.Text("MainStatIcon"));
        Assert.Equal(current, h.Text("MainStatCurrent"));
        Assert.Equal(next is not null, h.Shown("MainStatNext"));
        if (next is not null) Assert.Equal(next, h.Text("MainStatNext"));
        // Two different causes lead here: the pendant has no pieces, while the blade has 30 but is
        // already at the top level.
        Assert.Equal(next is null, h.Shown("ButtonUpgradeEquipmentDisabled"));
        Assert.Equal(bonus, h.Text("PassiveText"));
        Assert.Equal("Equip", h.Text("ButtonEquipEquipmentText"));
    }

    [Fact]
    public void The_rarity_text_takes_its_rarity_colour()
    {
        var h = OnHeroTab(items: Owned("Thunder Maul"));
        OpenPopup(h);
        Assert.Equal(h.Scene.Constant.EpicColor, h.Node<UiLabel>("EquipmentRarity").Color);
    }

    [Fact]
    public void A_bonus_line_reads_plus_the_percent_and_the_stats_label()
    {
        var h = OnHeroTab(items: Owned("Oak Cudgel"));
        var popup = OpenPopup(h);
        var bonus = h.Node<UiLabel>("PassiveText");
        // Opening the popup has already written the cudgel's own bonus, so the label is emptied to
        // leave just the line added next. The amount is passed as a percent: 0.05 x 100 gives 5.
        bonus.Text = "";
        popup.AddStatToDescription(StatType.AdsBoostMultiplier, 0.05f * 100f);
        Assert.Equal("+5% Ads Boost", bonus.Text);
    }

    [Fact]
    public void Upgrading_spends_the_pieces_keeps_the_popup_open_and_moves_the_figures_up_one_step()
    {
        // The axe is already in the weapon slot, so the upgrade must also move the screen's damage
        // figure. It holds exactly the pieces for one level, which leaves 0 afterwards.
        var h = OnHeroTab(6, d => d.EquipmentHero.WeaponID = Item("Runed Axe").ID, Owned("Runed Axe", 0, Need(0)));
        var popup = OpenPopup(h);
        var damage = h.Text("StatBoostDamage");
        h.Press("ButtonUpgradeEquipment");

        var item = h.Data.GetDataEquipmentByID(Item("Runed Axe").ID)!;
        Assert.Equal((1, 0), (item.Level, item.Piece));
        Assert.True(popup.IsOpen);
        Assert.Equal("Lv.2", h.Text("EquipmentLevel"));
        Assert.Equal("0/" + Need(1), h.Text("EquipmentPieceBarText"));
        Assert.Equal("x45", h.Text("MainStatCurrent"));
        Assert.False(h.Shown("MainStatNext"));
        Assert.True(h.Shown("ButtonUpgradeEquipmentDisabled"));
        // The equipped weapon's factor, and so the screen's damage figure, went up.
        Assert.NotEqual(damage, h.Text("StatBoostDamage"));

        // With no pieces left, a tap on the disabled button must change neither level nor pieces.
        h.Press("ButtonUpgradeEquipment");
        Assert.Equal((1, 0), (item.Level, item.Piece));
    }

    [Fact]
    public void An_upgrade_shows_on_the_items_tile_and_slot_at_once_while_the_popup_stays_open()
    {
        // The pieces pay for two upgrades. The first spends Need(0) and leaves Need(1), so the
        // tile reads a full bar for the next level.
        var h = OnHeroTab(6, items: Owned("Runed Axe", 0, Need(0) + Need(1)));
        OpenPopup(h);
        h.Press("ButtonUpgradeEquipment");
        Assert.Equal(("Lv. 2", Need(1) + "/" + Need(1)), (h.Text("EquipmentTile0Level"), h.Text("EquipmentTile0Pieces")));

        h.Press("ButtonEquipEquipment");
        Assert.Equal(("Lv. 2", "Lv. 2"), (h.Text("EquipmentTile0Level"), h.Text("EquipmentSlotWeaponLevel")));

        // Upgrading the item in use moves its slot too, and the spent pieces take the tile's mark away.
        OpenPopup(h);
        h.Press("ButtonUpgradeEquipment");
        Assert.True(h.HeroTab().EquipmentPopup.IsOpen);
        Assert.Equal(("Lv. 3", "0/" + Need(2), "Lv. 3"),
            (h.Text("EquipmentTile0Level"), h.Text("EquipmentTile0Pieces"), h.Text("EquipmentSlotWeaponLevel")));
        Assert.False(h.Shown("EquipmentTile0AbleUpgrade"));
    }

    [Fact]
    public void An_item_at_the_top_level_does_not_upgrade_whatever_its_pieces()
    {
        // Fifty pieces rule out a shortage as the reason; the level alone blocks the upgrade, and
        // the pieces must not be spent.
        var h = OnHeroTab(items: Owned("Runed Axe", 9, 50));
        OpenPopup(h);
        h.Press("ButtonUpgradeEquipment");
        Assert.Equal((9, 50), (h.Data.GetAllDataEquipment()[0].Level, h.Data.GetAllDataEquipment()[0].Piece));
    }

    [Fact]
    public void Equipping_fills_the_slot_closes_the_popup_and_a_second_weapon_takes_the_first_ones_place()
    {
        // Tiles: the rare axe first, then the common cudgel.
        var h = OnHeroTab(items: [Owned("Oak Cudgel"), Owned("Runed Axe")]);
        var tab = h.HeroTab();
        var (axe, cudgel) = (Item("Runed Axe"), Item("Oak Cudgel"));
        OpenPopup(h, 0);
        h.Press("ButtonEquipEquipment");
        Assert.False(tab.EquipmentPopup.IsOpen);
        Assert.Equal(axe.ID, h.Data.GetEquipmentHero().WeaponID);
        Assert.Equal(axe.Icon, h.Node<UiImage>("EquipmentSlotWeaponIcon").Sprite);
        Assert.Equal([true, false], tab.Tiles.Select(t => t.IsEquippedMarkShown));
        // 1 + 0.075 x 3 for a level-0 rare item, times its 6 % bonus.
        Assert.Equal("<size=80><voffset=-0.12em><sprite name=\"Sword\"></voffset></size> x" + Constant.ConvertNumber(1.225f * 1.06f),
            h.Text("StatBoostDamage"));

        // There is one weapon slot, so the cudgel replaces the axe without an unequip first, and
        // the mark moves from tile 0 to tile 1.
        OpenPopup(h, 1);
        h.Press("ButtonEquipEquipment");
        Assert.Equal(cudgel.ID, h.Data.GetEquipmentHero().WeaponID);
        Assert.Equal([false, true], tab.Tiles.Select(t => t.IsEquippedMarkShown));

        // For the item in use the same button unequips. It empties the slot and brings the damage
        // factor back to 1, which leaves damage unchanged when multiplied.
        OpenPopup(h, 1);
        Assert.Equal("Unequip", h.Text("ButtonEquipEquipmentText"));
        h.Press("ButtonEquipEquipment");
        Assert.Equal(Constant.EmptySlot, h.Data.GetEquipmentHero().WeaponID);
        Assert.False(h.Shown("EquipmentSlotWeaponInUse"));
        Assert.Equal(1f, SceneReferences.GetStringStatModifiersByDefault(StatType.UnitDamageMultiplier));
    }

    [Fact]
    public void The_background_and_the_corner_close_the_popup_without_changing_anything()
    {
        // Two pieces are enough to leave level 0, so a closing tap that also reached the upgrade
        // button would show in the level and pieces checked at the end.
        var h = OnHeroTab(items: Owned("Runed Axe", 0, 2));
        var popup = OpenPopup(h);
        h.Press("PopupUpgradeEquipmentClose");
        Assert.False(popup.IsOpen);
        OpenPopup(h);
        // Outside the panel, on the dimmed backdrop.
        Assert.Equal("PopupUpgradeEquipmentBackground", h.Ui.TapAt(new System.Numerics.Vector2(40f, 2100f))?.Name);
        // The tap was made by position and not through Press, so a step is run here before the
        // popup's state is read.
        h.Step();
        Assert.False(popup.IsOpen);
        Assert.Equal((0, 2), (h.Data.GetAllDataEquipment()[0].Level, h.Data.GetAllDataEquipment()[0].Piece));
        Assert.Equal(Constant.EmptySlot, h.Data.GetEquipmentHero().WeaponID);
    }
}
