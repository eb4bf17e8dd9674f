/*
 * Follows boosts from the player's collection into a real battle. FirstUnit starts a game, adds
 * cards and items, and steps until the greedy player's first fighter appears. Each test runs it
 * once without a collection and once with one, then divides the two results, so the base stats
 * cancel out and just the boost factor is left.
 */
using Brenmor.DataConfigGame;
using Brenmor.Gacha;
using Brenmor.Tests.Battle;
using Brenmor.Unit;

namespace Brenmor.Tests.Collection;

public class BoostInBattleTests
{
    private static GameContent Content => Config.ShippedContent.Loaded;
    private static float CommonFactor(StatType stat, int level) => Content.ListCardConfig.StatBoostConfig[(int)stat].CommonBoost[level];
    private static EquipmentConfig Item(string name) => Content.ListEquipmentConfig.ListEquipmentConfigs.First(e => e.Name == name);

    /// <summary>
    /// Battle 1 played by the greedy player until its first call: that fighter and the own castle's health. The
    /// collection is gathered after start-up and before the battle, cards at their levels and items equipped.
    /// </summary>
    private static (Entity Unit, float Castle) FirstUnit((string Name, int Level)[] cards, (string Name, int Level)[] items)
    {
        var b = new BattleHarness(battle: 1, callUnits: true);
        // One step completes start-up, so the boost tables have been computed before the
        // collection changes and must be refreshed afterwards.
        b.Harness.Step();
        var refs = b.Harness.Scene.References;
        Assert.True(refs.StartUpCompleted);
        Assert.Equal(BattleState.Lobby, b.Data.BattleState);

        foreach (var (name, level) in cards)
        {
            var id = Content.ListCardConfig.ListCardData.ToList().FindIndex(c => c.Name == name);
            b.Data.AddCard(id, out _);
            b.Data.SetLevelCard(id, level);
        }
        // Adding a card or setting its level does not touch the boost tables, so without this call
        // the cards would have no effect.
        refs._boostSummary.UpdateStatModifiersByCard();
        // It works on this game's data and boost summary, so equipping an item updates the tables
        // that the battle reads.
        var equipment = new HeroEquipment(b.Data, Content.ListEquipmentConfig, refs._boostSummary);
        foreach (var (name, level) in items)
        {
            var id = Item(name).ID;
            b.Data.AddEquipment(id);
            var owned = b.Data.GetDataEquipmentByID(id)!;
            // The level is set before equipping, because the item's factor is computed at that
            // moment.
            owned.Level = level;
            equipment.EquipEquipment(owned);
        }

        // Stops at the first own fighter. If none comes within 1920 steps, Assert.Single fails
        // instead of the loop running on.
        for (var i = 0; i < 64 * 30 && b.Game.OwnEntities.Count == 0; i++) b.Harness.Step();
        return (Assert.Single(b.Game.OwnEntities), b.Game.OwnCastle.InitialHealth);
    }

    [Fact]
    public void Damage_and_castle_cards_and_an_equipped_weapon_make_units_hit_harder_and_the_castle_stronger()
    {
        var plain = FirstUnit([], []);
        var boosted = FirstUnit([("Whetstone", 4), ("Mortar Bucket", 9)], [("Runed Axe", 2)]);

        // The card's factor × the level-2 rare weapon's 1 + 0.075 × 3 × 3, × its damage passive.
        var damage = CommonFactor(StatType.UnitDamageMultiplier, 4) * 1.675f * (1f + Item("Runed Axe").StatPassive.BaseValue);
        // The ratio means something just when both runs called the same kind of unit.
        Assert.Equal(plain.Unit.UnitOrder, boosted.Unit.UnitOrder);
        Assert.Equal(damage, boosted.Unit.Stats.AttackDamage / plain.Unit.Stats.AttackDamage, 4);
        // Health must match exactly, which shows that damage boosts do not leak into it.
        Assert.Equal(plain.Unit.Stats.InitiationHealthPoint, boosted.Unit.Stats.InitiationHealthPoint);
        Assert.Equal(CommonFactor(StatType.StrongholdHealth, 9), boosted.Castle / plain.Castle, 4);
    }

    [Fact]
    public void A_health_card_and_an_equipped_armour_give_units_more_health()
    {
        var plain = FirstUnit([], []);
        var boosted = FirstUnit([("Padded Vest", 0)], [("Scale Hauberk", 0)]);

        // The card's factor × the level-0 rare armour's 1 + 0.075 × 1 × 3, × its health passive.
        var health = CommonFactor(StatType.UnitHealthMultiplier, 0) * 1.225f * (1f + Item("Scale Hauberk").StatPassive.BaseValue);
        Assert.Equal(health, boosted.Unit.Stats.InitiationHealthPoint / plain.Unit.Stats.InitiationHealthPoint, 4);
        Assert.Equal(plain.Unit.Stats.AttackDamage, boosted.Unit.Stats.AttackDamage);
        // Unit health and castle health are separate stats, so the armour and the vest leave the
        // castle as it was.
        Assert.Equal(plain.Castle, boosted.Castle);
    }
}
