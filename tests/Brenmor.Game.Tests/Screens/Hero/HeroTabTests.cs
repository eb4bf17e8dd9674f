/*
 * Covers the hero tab itself: the inventory grid with its filters, sorting and fade, the six
 * equipment slots with their timeline locks, the tiles' piece bars, and the dot for new items. The
 * tests open the tab through HeroScreens on a save with chosen items and timeline, then read nodes
 * by name. Tiles are numbered in shown order, and slot and filter nodes carry their type's name,
 * so a renamed node breaks these lookups.
 */
using Brenmor.Engine.Ui;
using Brenmor.DataConfigGame;
using static Brenmor.Tests.Screens.Hero.HeroScreens;

namespace Brenmor.Tests.Screens.Hero;

public class HeroTabTests
{
    // In the player's order: two commons of different slots, and one item of each higher rarity.
    private static readonly DataEquipment[] Mixed =
    [
        Owned("Quilted Coat"), Owned("Thunder Maul"), Owned("Oak Cudgel"), Owned("Runed Axe"), Owned("Aegis of Dawn"),
    ];

    private static int Id(string name) => Item(name).ID;

    /// <summary>
    /// Reads the highlights in the order of FilterTypes, so a position in the result is a position
    /// in that list. The null entry is the filter for all items.
    /// </summary>
    private static bool[] FilterHighlights(GameHarness h) =>
        [.. GachaHeroTab.FilterTypes.Select(t => h.Shown("ButtonFilter" + (t?.ToString() ?? "All") + "Active"))];

    [Fact]
    public void All_items_show_legendary_first_a_filter_shows_its_type_common_first_and_hides_the_spare_tiles()
    {
        var h = OnHeroTab(items: Mixed);
        var tab = h.HeroTab();
        // Rarity falls from left to right, and the two commons keep the player's order, coat
        // before cudgel.
        Assert.Equal([Id("Aegis of Dawn"), Id("Thunder Maul"), Id("Runed Axe"), Id("Quilted Coat"), Id("Oak Cudgel")], h.ShownTiles());
        Assert.Equal([true, false, false, false, false, false, false], FilterHighlights(h));

        h.Press("ButtonFilterWeapon");
        // With a filter on, the order turns round: common, rare, epic.
        Assert.Equal([Id("Oak Cudgel"), Id("Runed Axe"), Id("Thunder Maul")], h.ShownTiles());
        // The tab keeps its five tiles and hides the two it does not need, so Tiles.Count is not
        // the number of items shown.
        Assert.Equal(5, tab.Tiles.Count);
        // The first lit highlight is the weapon filter's, at index 3, so the one for all items has
        // gone out.
        Assert.Equal(3, Array.IndexOf(FilterHighlights(h), true));
        Assert.False(h.Shown("NoEquipmentText"));

        h.Press("ButtonFilterRing");
        Assert.Empty(h.ShownTiles());
        Assert.True(h.Shown("NoEquipmentText"));

        h.Press("ButtonFilterAll");
        Assert.Equal(5, h.ShownTiles().Length);
        Assert.False(h.Shown("NoEquipmentText"));
    }

    [Fact]
    public void With_no_items_the_empty_box_shows_and_no_tile_is_made()
    {
        var h = OnHeroTab();
        Assert.True(h.Node<UiNode>("NoEquipmentText").ActiveInHierarchy);
        Assert.Empty(h.HeroTab().Tiles);
    }

    [Fact]
    public void Tiles_fade_in_one_after_another()
    {
        // OnHeroTab is not used here because it waits half a second after the tap, by which time
        // the fade is over.
        var h = OnSummonScreen(items: Mixed);
        h.Tap("ButtonTabHero");
        h.StepSeconds(ButtonAnimation.PressSeconds + 0.1);
        var tiles = h.HeroTab().Tiles;
        // At this moment the first tile has begun to appear and the fifth has not; 0.4 s later all
        // five are opaque.
        Assert.True(tiles[0].View.Alpha > 0f);
        Assert.Equal(0f, tiles[4].View.Alpha);
        h.StepSeconds(0.4);
        Assert.All(tiles, t => Assert.Equal(1f, t.View.Alpha));
    }

    /// <summary>
    /// Each row names the slots open at that timeline. For timeline 2 the empty text splits into
    /// one empty string, which matches no slot, so all are expected locked.
    /// </summary>
    [Theory]
    [InlineData(2, "")]
    [InlineData(3, "Weapon")]
    [InlineData(6, "Weapon Armor")]
    [InlineData(10, "Weapon Armor Helmet Neck Ring Belt")]
    public void Slots_show_their_locks_until_their_timeline_and_an_open_empty_slot_shows_nothing_in_use(int timeline, string open)
    {
        var h = OnHeroTab(timeline);
        foreach (var slot in Enum.GetValues<TypeEquipment>())
        {
            var widget = "EquipmentSlot" + slot;
            var isOpen = open.Split(' ').Contains(slot.ToString());
            Assert.Equal(!isOpen, h.Node<UiNode>(widget + "LockMark").ActiveInHierarchy);
            Assert.False(h.Shown(widget + "InUse"));
            // A slot without an item shows the same defaults whether open or locked: level 1, the
            // common frame and no icon.
            Assert.Equal("Lv. 1", h.Text(widget + "Level"));
            Assert.Equal("EquipmentCommon", h.Node<UiImage>(widget + "Frame").Sprite);
            Assert.Null(h.Node<UiImage>(widget + "Icon").Sprite);
        }
    }

    [Fact]
    public void A_filled_slot_opens_its_items_popup_while_an_empty_or_locked_slot_ignores_taps()
    {
        // Timeline 2 locks every slot, though the saved weapon slot still holds an item.
        var locked = OnHeroTab(2, d => d.EquipmentHero.WeaponID = Id("Oak Cudgel"), Owned("Oak Cudgel"));
        locked.Press("EquipmentSlotWeaponButton");
        Assert.False(locked.HeroTab().EquipmentPopup.IsOpen);

        var h = OnHeroTab(6, d => d.EquipmentHero.WeaponID = Id("Runed Axe"), Owned("Runed Axe", 2));
        Assert.True(h.Shown("EquipmentSlotWeaponInUse"));
        Assert.Equal("Lv. 3", h.Text("EquipmentSlotWeaponLevel"));
        Assert.Equal("EquipmentRare", h.Node<UiImage>("EquipmentSlotWeaponFrame").Sprite);
        // At timeline 6 the armour slot is open but empty, so here it is the missing item, not a
        // lock, that makes the tap do nothing.
        h.Press("EquipmentSlotArmorButton");
        Assert.False(h.HeroTab().EquipmentPopup.IsOpen);
        h.Press("EquipmentSlotWeaponButton");
        Assert.True(h.HeroTab().EquipmentPopup.IsOpen);
        Assert.Equal(Id("Runed Axe"), h.HeroTab().EquipmentPopup.DataEquipment!.ID);
    }

    // The shipped table needs 2 pieces to leave level 0; the top level, 9, needs none and cannot be left.
    [Theory]
    [InlineData(0, 1, "1/2", false)]
    [InlineData(0, 2, "2/2", true)]
    [InlineData(9, 20, "20/0", false)]
    public void A_tile_shows_its_pieces_over_the_need_and_the_upgrade_mark_only_when_it_can_level(int level, int pieces, string label, bool mark)
    {
        var h = OnHeroTab(items: Owned("Runed Axe", level, pieces));
        var constant = h.Scene.Constant;
        var fill = h.Node<UiImage>("EquipmentTile0PieceFill");
        Assert.Equal(label, h.Text("EquipmentTile0Pieces"));
        Assert.Equal("Lv. " + (level + 1), h.Text("EquipmentTile0Level"));
        Assert.Equal(mark, h.Shown("EquipmentTile0AbleUpgrade"));
        // The bar's colour must agree with the upgrade mark, so both are judged by the same
        // expected value.
        Assert.Equal(mark ? constant.AbleUpgradeCardColor : constant.NotAbleUpgradeCardColor, fill.Color);
        // Level 9 needs 0 pieces, so the expected fill is set to 0 and not divided; at level 0, 1
        // of 2 pieces fills half.
        Assert.Equal(level == 9 ? 0f : (float)pieces / HeroScreens.Need(level), fill.FillAmount);
    }

    [Fact]
    public void A_new_item_lights_the_hero_tab_dot_until_the_tab_is_opened()
    {
        var h = OnSummonScreen(items: Owned("Oak Cudgel"));
        // The item is added to the data directly, so the notice is refreshed by hand before the
        // dot is read.
        h.Data.AddEquipment(Id("Runed Axe"));
        h.Summon().UpdateNotice();
        Assert.True(h.Node<UiNode>("ButtonTabHeroNotice").Active);

        h.Press("ButtonTabHero");
        // Opening the tab clears the stored flag, which is why the dot stays off after going back
        // to the cards.
        Assert.Equal(0, h.Store.GetInt(PreferenceKeys.HasNewEquipment));
        h.Press("ButtonTabCard");
        Assert.False(h.Node<UiNode>("ButtonTabHeroNotice").Active);
    }
}
