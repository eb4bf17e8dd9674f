/*
 * Pins down how cards and equipped items turn into stat factors. BoostSummary keeps one table for
 * cards and one for equipment, and its getters give the combined result as a factor, as the part
 * above 1 or as a percentage, with further getters for one source alone. Factors multiply within a
 * table and between the tables. The tables change when they are recomputed, not when the player's
 * data changes, so most tests go through helpers and two call the recompute methods directly.
 */
namespace Brenmor.Tests.Collection;

public class BoostSummaryTests
{
    private readonly CollectionWorld _w = new();
    private BoostSummary B => _w.Boost;

    [Fact]
    public void With_no_cards_and_no_items_every_stat_is_unboosted()
    {
        foreach (var s in Enum.GetValues<StatType>())
        {
            // An unboosted stat has a factor of 1, which reads as 0 both as a modifier and as a
            // percentage.
            Assert.Equal(0f, B.GetStatModifiers(s));
            Assert.Equal(1f, B.GetStringStatModifiersByDefault(s));
            Assert.Equal(0f, B.GetStringStatModifiersByPercent(s));
            Assert.Equal(0f, B.GetStatModifierByCard(s));
            Assert.Equal(0f, B.GetStatModifierByEquipment(s));
        }
    }

    [Theory]
    // A Common damage stat at level 4: 1 + 0.01 × 5.
    [InlineData(0, 4, StatType.UnitDamageMultiplier, 1.05f)]
    // A Rare card's Uncommon stat reads the Common list, not the card's Rare one.
    [InlineData(1, 9, StatType.UnitHealthMultiplier, 1.10f)]
    // Two Legendary stats on damage multiply: 1.08 × 1.08.
    [InlineData(2, 0, StatType.UnitDamageMultiplier, 1.1664f)]
    // A Legendary card's Rare stat reads the Rare list.
    [InlineData(3, 19, StatType.GoldGainedMultiplier, 1.40f)]
    public void A_card_multiplies_each_of_its_stats_by_the_stats_own_rarity_list_at_its_level(int id, int level, StatType stat, float factor)
    {
        _w.Own(id, level);
        // For card 2 at level 0 the factor is 1.1664, so the modifier is 0.1664 and the percentage
        // 16.64. Levels count from 0, so level 4 is the fifth entry of a list.
        Assert.Equal(factor, B.GetStringStatModifiersByDefault(stat), 5);
        Assert.Equal(factor - 1f, B.GetStatModifierByCard(stat), 5);
        Assert.Equal((factor - 1f) * 100f, B.GetStringStatModifierByCard(stat), 3);
        // The card's share must not show up in the equipment table.
        Assert.Equal(0f, B.GetStatModifierByEquipment(stat));
    }

    [Fact]
    public void Several_cards_on_one_stat_multiply()
    {
        _w.Own(0, level: 9);
        _w.Own(2, level: 0);
        // This comes to about 1.283, where adding the three bonuses would give 1.26.
        Assert.Equal(1.10f * 1.08f * 1.08f, B.GetStringStatModifiersByDefault(StatType.UnitDamageMultiplier), 5);
    }

    [Theory]
    // Level-0 common helmet: damage 1.075 whatever its own stat says; its passive goes to the ads boost.
    [InlineData(2, 0, StatType.UnitDamageMultiplier, 1.075f, StatType.AdsBoostMultiplier, 1.05f)]
    // Level-0 common neck: health 1.075; a passive of 0 changes nothing.
    [InlineData(3, 0, StatType.UnitHealthMultiplier, 1.075f, StatType.CriticalChance, 1f)]
    // Level-9 rare weapon: 1 + 0.075 × 10 × 3 = 3.25, and its damage passive stacks on it: × 1.1.
    [InlineData(1, 9, StatType.UnitDamageMultiplier, 3.575f, StatType.UnitDamageMultiplier, 3.575f)]
    // Level-0 legendary ring: damage 1.375.
    [InlineData(4, 0, StatType.UnitDamageMultiplier, 1.375f, StatType.LifeSteal, 1.1f)]
    public void An_equipped_item_raises_its_slots_main_stat_and_its_passive_stat(int id, int level, StatType main, float mainFactor,
        StatType passive, float passiveFactor)
    {
        var item = _w.OwnItem(id, level);
        // Equipping recomputes the equipment table itself, so the getters can be read at once. The
        // main factor is 1 + 0.075 × (level + 1) × a rarity weight, which these cases show as 1
        // for common, 3 for rare and 5 for legendary.
        _w.HeroEquipment.EquipEquipment(item);
        Assert.Equal(mainFactor, B.GetStringStatModifiersByDefault(main), 4);
        Assert.Equal(passiveFactor, B.GetStringStatModifiersByDefault(passive), 4);
        // In the weapon case main and passive are the same stat, so the equipment share is 2.575
        // and includes both.
        Assert.Equal(mainFactor - 1f, B.GetStatModifierByEquipment(main), 4);
        Assert.Equal(0f, B.GetStatModifierByCard(main));
    }

    [Fact]
    public void A_common_weapons_damage_passive_stacks_multiplicatively_on_its_main_factor()
    {
        _w.HeroEquipment.EquipEquipment(_w.OwnItem(5));
        // 1.075 × 1.1 gives 1.1825, where a sum would give 1.175.
        Assert.Equal(1.1825f, B.GetStringStatModifiersByDefault(StatType.UnitDamageMultiplier), 5);
    }

    [Fact]
    public void The_total_boost_is_the_product_of_card_and_equipment_factors_not_their_sum()
    {
        // Card 1.2 (an Uncommon stat at level 19) and a plain level-0 neck of 1.075: 1.29 in all, not 1.275.
        _w.Own(1, level: 19);
        _w.HeroEquipment.EquipEquipment(_w.OwnItem(3));
        const float card = 1.2f, equipment = 1.075f;
        Assert.Equal(card * equipment, B.GetStringStatModifiersByDefault(StatType.UnitHealthMultiplier), 5);
        Assert.Equal(card * equipment - 1f, B.GetStatModifiers(StatType.UnitHealthMultiplier), 5);
        Assert.Equal((card * equipment - 1f) * 100f, B.GetStringStatModifiersByPercent(StatType.UnitHealthMultiplier), 3);
        // The static lookup used by other code must agree with the instance that this test filled.
        Assert.Equal(SceneReferences.GetStatModifiers(StatType.UnitHealthMultiplier), B.GetStatModifiers(StatType.UnitHealthMultiplier));
    }

    [Fact]
    public void The_tables_follow_the_player_state_only_when_recomputed()
    {
        // The player's data is changed directly here, past the helpers, so neither table is
        // refreshed yet.
        _w.Data.AddCard(0, out _);
        _w.Data.AddEquipment(5);
        _w.Data.EquipWeaponHero(5);
        Assert.Equal(1f, B.GetStringStatModifiersByDefault(StatType.UnitDamageMultiplier));

        B.UpdateStatModifiersByCard();
        // The weapon is already equipped in the data, but refreshing the card table brings in the
        // card alone: 1 + 0.01 at level 0.
        Assert.Equal(1.01f, B.GetStringStatModifiersByDefault(StatType.UnitDamageMultiplier), 5);
        B.UpdateStatModifiersByEquipment();
        Assert.Equal(1.01f * 1.1825f, B.GetStringStatModifiersByDefault(StatType.UnitDamageMultiplier), 4);
    }

    [Fact]
    public void Start_up_computes_both_tables_from_the_saved_collection()
    {
        // The shipped catalogue: the first card is a Common damage card, the sixth item a common weapon.
        var first = GameHarness.Start();
        first.Data.AddCard(0, out _);
        first.Data.SetLevelCard(0, 4);
        first.Data.AddEquipment(5);
        first.Data.EquipWeaponHero(5);
        // The relaunched game reads the saved collection, so without saving there would be nothing
        // to boost from.
        first.Data.SaveData();

        var next = first.Relaunch();
        var content = next.Scene.References.ScriptTableObjectReferenceInstance.Content!;
        var cardFactor = content.ListCardConfig.StatBoostConfig[0].CommonBoost[4];
        var weapon = content.ListEquipmentConfig.ListEquipmentConfigs[5];
        // The item was left at level 0 and is common, hence the main factor of 1.075, multiplied
        // by its own damage passive.
        var expected = cardFactor * 1.075f * (1f + weapon.StatPassive.BaseValue);
        Assert.Equal(expected, next.Scene.References._boostSummary.GetStringStatModifiersByDefault(StatType.UnitDamageMultiplier), 5);
    }

    [Fact]
    public void A_saved_card_or_item_the_catalogue_does_not_know_boosts_nothing_and_does_not_stop_the_game()
    {
        // The unknown card goes straight into the saved list, and the armour slot gets an id that
        // the test never adds to the owned items. Both recomputes must pass over them without
        // throwing and leave the factor at 1.
        _w.Data._data.DataCards.Add(new DataCard(77));
        _w.Data.EquipArmorHero(3);
        B.UpdateStatModifiersByCard();
        B.UpdateStatModifiersByEquipment();
        Assert.Equal(1f, B.GetStringStatModifiersByDefault(StatType.UnitHealthMultiplier));
    }
}
