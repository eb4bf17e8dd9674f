/*
 * Checks how equipment is picked by rarity and unlocked slot, how a drop roll becomes a rarity,
 * and when an item can be upgraded. Picks run on a catalogue over a small fixed item list, with a
 * ScriptedRandom choosing the position among the candidates.
 */
using Brenmor.DataConfigGame;

namespace Brenmor.Tests.Config;

public class EquipmentPickTests
{
    private static EquipmentConfig Item(int id, TypeEquipment slot, Rarity rarity) =>
        new() { ID = id, TypeEquipment = slot, Rarity = rarity };

    /// <summary>
    /// Shared by the tests, so a test that adds items must work on a copy. The Common items are
    /// listed in a different order from the slots, which lets the order test tell the two apart.
    /// </summary>
    private static readonly List<EquipmentConfig> Items =
    [
        Item(0, TypeEquipment.Belt, Rarity.Common),
        Item(1, TypeEquipment.Weapon, Rarity.Common),
        Item(2, TypeEquipment.Armor, Rarity.Common),
        Item(3, TypeEquipment.Ring, Rarity.Common),
        Item(4, TypeEquipment.Helmet, Rarity.Common),
        Item(5, TypeEquipment.Neck, Rarity.Common),
        Item(6, TypeEquipment.Weapon, Rarity.Epic),
        Item(7, TypeEquipment.Armor, Rarity.Uncommon),
    ];

    /// <summary>
    /// The second number of each upgrade row is the pieces needed at that level; the last row marks
    /// the top level.
    /// </summary>
    private static ListEquipmentConfig Catalogue(List<EquipmentConfig>? items = null) =>
        new() { ListEquipmentConfigs = items ?? Items, StatValueUpgrades = [new(0, 2), new(0, 3), new(0, 0)] };

    [Fact]
    public void Candidates_follow_the_slot_order_armor_weapon_helmet_neck_ring_belt()
    {
        var catalogue = Catalogue();
        var picked = Enumerable.Range(0, 6)
            .Select(k => catalogue.GetRandomEquipmentConfig(Rarity.Common, _ => true, new ScriptedRandom(picks: [k]))!.ID)
            .ToList();
        Assert.Equal([2, 1, 4, 5, 3, 0], picked);
    }

    /// <summary>
    /// Legendary has no items here, so the pick is null and is compared as -1.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Epic, 6)]
    [InlineData(Rarity.Common, 1)]
    [InlineData(Rarity.Legendary, -1)]
    public void With_only_the_weapon_slot_unlocked_every_pick_is_a_weapon_or_none(Rarity rarity, int expected)
    {
        var random = new ScriptedRandom(picks: [0]);
        var pick = Catalogue().GetRandomEquipmentConfig(rarity, s => s == TypeEquipment.Weapon, random);
        Assert.Equal(expected, pick?.ID ?? -1);
    }

    [Fact]
    public void An_unknown_rarity_value_picks_common() =>
        Assert.Equal(Rarity.Common, Catalogue().GetRandomEquipmentConfig((Rarity)7, _ => true, new ScriptedRandom(picks: [3]))!.Rarity);

    [Fact]
    public void Items_added_after_the_first_pick_wait_for_the_next_run()
    {
        var items = new List<EquipmentConfig>(Items);
        var catalogue = Catalogue(items);
        // The script holds no picks, so drawing from it would throw; an empty candidate list must
        // return null before asking for a number. This first call also fixes the candidates, so
        // item 8 appears only in a new catalogue over the same list.
        Assert.Null(catalogue.GetRandomEquipmentConfig(Rarity.Legendary, _ => true, new ScriptedRandom()));
        items.Add(Item(8, TypeEquipment.Ring, Rarity.Legendary));
        Assert.Null(catalogue.GetRandomEquipmentConfig(Rarity.Legendary, _ => true, new ScriptedRandom()));
        Assert.Equal(8, Catalogue(items).GetRandomEquipmentConfig(Rarity.Legendary, _ => true, new ScriptedRandom(picks: [0]))!.ID);
    }

    /// <summary>
    /// The running sums are 0.5, 0.7, 0.8, 0.85 and 0.9, so 0.75 passes Uncommon and stops at Rare,
    /// and 0.95 passes them all and falls back to Common.
    /// </summary>
    [Theory]
    [InlineData(0f, Rarity.Common)]
    [InlineData(0.5f, Rarity.Common)]
    [InlineData(0.6f, Rarity.Uncommon)]
    [InlineData(0.75f, Rarity.Rare)]
    [InlineData(0.85f, Rarity.Epic)]
    [InlineData(0.9f, Rarity.Legendary)]
    [InlineData(0.95f, Rarity.Common)]
    public void A_drop_roll_takes_the_running_sum_and_above_it_common(float r, Rarity expected) =>
        Assert.Equal(expected, new DropEquipmentRate(0.5f, 0.2f, 0.1f, 0.05f, 0.05f).GetRarity(r));

    /// <summary>
    /// Level 1 needs 3 pieces, so 2 are too few, and level 2 is the last row, so 99 pieces don't
    /// help.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(1, 2, false)]
    [InlineData(2, 99, false)]
    public void An_item_upgrades_below_the_top_level_with_enough_pieces(int level, int pieces, bool expected) =>
        Assert.Equal(expected, Catalogue().CanUpgrade(level, pieces));
}
