/*
 * Covers wearing, swapping, taking off and upgrading hero equipment, using the round-figure
 * catalogue of CollectionWorld. An item is first owned through OwnItem, then passed to
 * HeroEquipment, and the results are read from the slots, the boost factors and the save. A worn
 * item contributes a main stat that grows with its level and a passive that doesn't, and the two
 * multiply.
 */
using Brenmor.DataConfigGame;
using Brenmor.Gacha;

namespace Brenmor.Tests.Collection;

public class HeroEquipmentTests
{
    private readonly CollectionWorld _w = new();
    private HeroEquipment E => _w.HeroEquipment;
    private EquipmentHero Slots => _w.Data.GetEquipmentHero();

    [Fact]
    public void Equipping_fills_the_slot_of_the_items_type_even_while_it_is_locked()
    {
        Assert.True(EquipmentSlots.IsLocked(Slots, TypeEquipment.Weapon));
        var axe = _w.OwnItem(1);
        // EquipEquipment returns whether the item is worn after the call, so a second call on the
        // same item returns false.
        Assert.True(E.EquipEquipment(axe));
        Assert.Equal(1, Slots.WeaponID);
        Assert.True(E.IsInUse(axe));
        // Item 1 is a Rare weapon: 22.5% main damage at level 0, times its passive of 1.1.
        Assert.Equal(1.225f * 1.1f, _w.Boost.GetStringStatModifiersByDefault(StatType.UnitDamageMultiplier), 4);
    }

    [Fact]
    public void A_second_weapon_replaces_the_first()
    {
        var first = _w.OwnItem(1);
        var second = _w.OwnItem(5);
        E.EquipEquipment(first);
        E.EquipEquipment(second);
        Assert.Equal(5, Slots.WeaponID);
        Assert.False(E.IsInUse(first));
        // 1.1825 is 1.075 × 1.1, the Common weapon's factors alone. Had the first weapon still
        // counted, the figure would be higher.
        Assert.Equal(1.1825f, _w.Boost.GetStringStatModifiersByDefault(StatType.UnitDamageMultiplier), 4);
    }

    [Fact]
    public void Equipping_the_item_in_use_empties_its_slot_and_its_factor_goes_back_to_1_and_is_saved()
    {
        var helmet = _w.OwnItem(2);
        E.EquipEquipment(helmet);
        Assert.True(EquipmentSlots.IsEquipped(Slots, 2));
        Assert.False(E.EquipEquipment(helmet));
        Assert.Equal(Constant.EmptySlot, Slots.HelmetID);
        Assert.True(EquipmentSlots.AllEmpty(Slots));
        Assert.False(EquipmentSlots.IsEquipped(Slots, 2));
        // Both of the helmet's factors must be gone: damage from its main stat and the ads boost
        // from its passive.
        Assert.Equal(1f, _w.Boost.GetStringStatModifiersByDefault(StatType.UnitDamageMultiplier));
        Assert.Equal(1f, _w.Boost.GetStringStatModifiersByDefault(StatType.AdsBoostMultiplier));

        // Worn again, so that the save has an id to show instead of the empty slot.
        E.EquipEquipment(helmet);
        // Saved as worn (the next launch reads it against the shipped catalogue, not this one).
        Assert.Equal(2, (int)System.Text.Json.Nodes.JsonNode.Parse(_w.Harness.Store.GetString("datagame"))!["EquipmentHero"]!["HelmetID"]!);
    }

    [Theory]
    // Rows ask 5, 0, 3, 4 pieces to leave levels 0 to 3; level 4 is the top.
    [InlineData(0, 5, true, 1, 0)]
    [InlineData(0, 4, false, 0, 4)]
    [InlineData(1, 0, true, 2, 0)]
    [InlineData(3, 9, true, 4, 5)]
    [InlineData(4, 99, false, 4, 99)]
    public void An_item_levels_up_for_its_rows_pieces_below_the_top_level(int level, int pieces, bool upgrades, int levelAfter, int piecesAfter)
    {
        // A row asking for 0 pieces lets level 1 be left for free. At level 3 the need is 4, so 9
        // pieces leave 5.
        var item = _w.OwnItem(1, level, pieces);
        Assert.Equal(upgrades, E.UpgradeEquipment(item));
        Assert.Equal((levelAfter, piecesAfter), (item.Level, item.Piece));
    }

    [Fact]
    public void Upgrading_the_equipped_item_raises_its_factor_and_the_figures_move_up_one_step()
    {
        var axe = _w.OwnItem(1, pieces: 5);
        E.EquipEquipment(axe);
        // The pair is the current and the next percentage. For this item it is 22.5 × (level + 1),
        // so 22.5 and 45 become 45 and 67.5.
        Assert.Equal((22.5f, 45f), Round(E.GetMainStatPercents(axe)));
        E.UpgradeEquipment(axe);
        Assert.Equal((45f, 67.5f), Round(E.GetMainStatPercents(axe)));
        Assert.Equal(1.45f * 1.1f, _w.Boost.GetStringStatModifiersByDefault(StatType.UnitDamageMultiplier), 4);
        Assert.Equal(1, _w.Harness.Relaunch().Data.GetDataEquipmentByID(1)!.Level);
    }

    [Theory]
    [InlineData(0, 2, 0.4f)]
    [InlineData(0, 5, 1f)]
    // A row that asks for no pieces shows an empty bar, not a division by zero.
    [InlineData(1, 3, 0f)]
    public void The_piece_bar_is_pieces_over_the_need(int level, int pieces, float fill) =>
        Assert.Equal(fill, E.GetFill(_w.OwnItem(0, level, pieces)));

    /// <summary>
    /// Tuples are compared exactly, with no tolerance, so float noise is rounded away first.
    /// </summary>
    private static (float, float) Round((float A, float B) p) => (MathF.Round(p.A, 3), MathF.Round(p.B, 3));
}
