/*
 * Pins the balancing formulas to worked numbers, so that a change to a constant, an exponent or
 * the rounding shows up as a failed case. Most tests build their input with At, which leaves
 * whatever a case does not name at a neutral value, and compare one formula's result with a
 * literal or with the product written out. Costs, castles, coin drops, food, fighter stats and the
 * remote multiplier are covered. The cases share no state of their own, but the enemy castle
 * numbers rest on no remote client being present.
 */
using Brenmor.DataConfigGame;

namespace Brenmor.Tests.Formulas;

public class BalancingFormulaTests
{
    /// <summary>
    /// Boost and stat default to 1 and the indices to 0, so a result shows only the formula's own
    /// constants and the factors a case names.
    /// </summary>
    private static FormulaData At(int timeline = 0, int age = 0, int battle = 0, float boost = 1f, float stat = 1f) =>
        new(timeline, age, battle, boost, stat);

    /// <summary>
    /// The numbers fit 30 x 1.2^level rounded up: level 2 gives 43.2, so 44, and level 3 gives
    /// 51.84, so 52.
    /// </summary>
    [Theory]
    [InlineData(0, 30f)]
    [InlineData(1, 36f)]
    [InlineData(2, 44f)]
    [InlineData(3, 52f)]
    public void Castle_health_upgrade_cost_at_age_0(int level, float expected) =>
        Assert.Equal(expected, Brenmor.Balancing.CastleHealthUpgradeCost(At(), level));

    [Theory]
    [InlineData(0, 8f)]
    [InlineData(1, 10f)]
    [InlineData(2, 12f)]
    [InlineData(3, 14f)]
    public void Food_production_upgrade_cost(int level, float expected) =>
        Assert.Equal(expected, Brenmor.Balancing.FoodProductionUpgradeCost(At(age: 4), level));

    [Fact]
    public void Castle_upgrade_at_level_1_stays_36_where_a_double_chain_gives_37()
    {
        // 1.2f is slightly more than 1.2, so in double the product is about 36.0000014 and the
        // ceiling lifts it to 37. In single precision that excess is rounded away before the
        // ceiling, which leaves 36.
        Assert.Equal(37.0, Math.Ceiling((double)MathF.Pow(1.2f, 1) * 1.0 * 30.0));
        Assert.Equal(36f, Brenmor.Balancing.CastleHealthUpgradeCost(At(), 1));
    }

    [Fact]
    public void Unit_unlock_at_timeline_1_stays_153_where_a_double_chain_gives_152()
    {
        // Here the error goes the other way: 1.02f is slightly less than 1.02, the double product
        // is about 152.999997 and the cast cuts it to 152. Single precision rounds it to 153
        // first.
        Assert.Equal(152, (int)((double)MathF.Pow(1.02f, 1) * Math.Pow(8, 0) * 150.0));
        Assert.Equal(153, Brenmor.Balancing.UnitUnlockCost(At(timeline: 1), UnitOrder.Medium));
    }

    /// <summary>
    /// The price grows by 8 per age: Large costs 400 x 8 = 3200 at age 1 and 400 x 64 = 25600 at
    /// age 2. None is priced like Small, and timeline 0 adds no 0.9 factor here.
    /// </summary>
    [Theory]
    [InlineData(1, 0, UnitOrder.Medium, 153)]
    [InlineData(0, 1, UnitOrder.Large, 3200)]
    [InlineData(0, 0, UnitOrder.Small, 150)]
    [InlineData(0, 0, UnitOrder.None, 150)]
    [InlineData(0, 2, UnitOrder.Large, 25600)]
    public void Unit_unlock_cost(int timeline, int age, UnitOrder order, int expected) =>
        Assert.Equal(expected, Brenmor.Balancing.UnitUnlockCost(At(timeline, age), order));

    /// <summary>
    /// 500 x 0.9 = 450 in the first battle of timeline 0; 500 x 3 x 1.02 = 1530 one battle and one
    /// timeline on.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 450f)]
    [InlineData(1, 1, 1530f)]
    public void Enemy_castle_health(int timeline, int battle, float expected) =>
        Assert.Equal(expected, Brenmor.Balancing.EnemyCastleHealth(At(timeline, battle: battle)));

    [Fact]
    public void Own_castle_health_switches_to_the_power_curve_after_level_15()
    {
        Assert.Equal(32f, Brenmor.Balancing.OwnCastleHealth(At(), 15));
        // Level 15 still fits 2 + 2 x 15 = 32, while level 16 fits 2 x 1.2^16, about 36.977. The
        // last argument is a tolerance because it is a float; the whole numbers in other tests are
        // decimal places.
        Assert.Equal(36.98f, Brenmor.Balancing.OwnCastleHealth(At(), 16), 0.01f);
        Assert.Equal(2f * 27f, Brenmor.Balancing.OwnCastleHealth(At(age: 3), 0));
    }

    /// <summary>
    /// Each battle multiplies the drop by 8, so Large in battle 2 pays 20 x 64 = 1280. A boost of 5
    /// is passed throughout and appears in no expected value.
    /// </summary>
    [Theory]
    [InlineData(UnitOrder.Small, 0, 12f)]
    [InlineData(UnitOrder.Medium, 0, 16f)]
    [InlineData(UnitOrder.Large, 0, 20f)]
    [InlineData(UnitOrder.None, 0, 12f)]
    [InlineData(UnitOrder.Small, 1, 96f)]
    [InlineData(UnitOrder.Large, 2, 1280f)]
    public void Coin_drop_per_kill_ignores_the_boost(UnitOrder order, int battle, float expected) =>
        Assert.Equal(expected, Brenmor.Balancing.CoinDropPerKill(At(battle: battle, boost: 5f), order));

    /// <summary>
    /// Damage of 250 against 100 health pays 100. In the last case battle 2 brings a factor of 4,
    /// so 10 x 4 x 1.5 = 60.
    /// </summary>
    [Theory]
    [InlineData(10f, 100f, 0, 1f, 10f)]
    [InlineData(250f, 100f, 0, 1f, 100f)]
    [InlineData(10f, 100f, 2, 1.5f, 60f)]
    public void Coin_drop_per_castle_hit_pays_at_most_the_health_passed(float damage, float health, int battle, float boost, float expected) =>
        Assert.Equal(expected, Brenmor.Balancing.CoinDropPerCastleHit(At(battle: battle, boost: boost), damage, health));

    [Theory]
    [InlineData(0, 0.2f)]
    [InlineData(10, 0.4f)]
    public void Food_production(int level, float expected) =>
        Assert.Equal(expected, Brenmor.Balancing.FoodProduction(level), 6);

    /// <summary>
    /// Level 2.5 gives 0.18 + 2.5 x 0.02 = 0.23; cut to level 2 it would be 0.22.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.18f)]
    [InlineData(2.5f, 0.23f)]
    [InlineData(10f, 0.38f)]
    public void Event_food_production_takes_the_level_untruncated(float level, float expected) =>
        Assert.Equal(expected, Brenmor.Balancing.EventFoodProduction(level), 6);

    [Theory]
    [InlineData(1, 0f, 6f)]
    [InlineData(0, 15f, 17f)]            // the last level on the straight line
    [InlineData(2, 15f, 153f)]
    [InlineData(0, 16f, 18.7152f)]       // 2 x 1.15^16
    [InlineData(2, 3.5f, 49.5f)]         // (3.5 + 2) x 3^2: the level is not truncated
    [InlineData(1, 20f, 98.1992f)]       // 2 x 1.15^20 x 3
    public void Event_castle_health_switches_to_the_power_curve_after_level_15(int age, float level, float expected) =>
        Assert.Equal(expected, Brenmor.Balancing.EventCastleHealth(age, level), 3);

    [Fact]
    public void Unit_stats_follow_age_battle_and_timeline()
    {
        // Own: base x boost x 3^age; enemy: difficulty of the player's age x 3^battle x timeline factor.
        Assert.Equal(10f * 1.5f * 9f, Brenmor.Balancing.OwnHealthPoint(At(age: 2, boost: 1.5f, stat: 10f)));
        Assert.Equal(10f * 1.5f * 9f, Brenmor.Balancing.OwnDamage(At(age: 2, boost: 1.5f, stat: 10f), UnitOrder.Large));
        Assert.Equal(0.74f * 100f * 0.9f, Brenmor.Balancing.EnemyHealthPoint(At(stat: 100f)), 3);
        // 0.85 belongs to the player's age 2, while the single 3 comes from battle 1: 0.85 x 100 x
        // 3 x 1.02 = 260.1.
        Assert.Equal(0.85f * 100f * 3f * 1.02f, Brenmor.Balancing.EnemyHealthPoint(At(timeline: 1, age: 2, battle: 1, stat: 100f)), 3);
        Assert.Equal(1.0f * 100f * 9f * MathF.Pow(1.02f, 3), Brenmor.Balancing.EnemyDamage(At(timeline: 3, age: 5, battle: 2, stat: 100f), UnitOrder.Small), 2);
    }

    [Fact]
    public void Hero_stats_grow_by_a_fifth_of_the_base_per_level()
    {
        // Timeline and battle are -1 because the expected value has no term for either. Level 3
        // gives (50 + 30) x 1.2 x 3 = 288.
        var d = new FormulaData(-1, 1, -1, 1.2f, 50f);
        Assert.Equal((50f + 50f / 5f * 3) * 1.2f * 3f, Brenmor.Balancing.HeroHealthPoint(d, 3), 3);
        Assert.Equal(Brenmor.Balancing.HeroHealthPoint(d, 0), Brenmor.Balancing.HeroDamage(d, 0));
    }

    [Fact]
    public void Boss_dungeon_boss_of_base_1000_at_level_2_stage_3_has_4860_health()
    {
        Assert.Equal(4860f, Brenmor.Balancing.BossDungeonHealthPoint(At(stat: 1000f), 3, 2), 2);
        // At 0 and 0 the base comes back whole, so the 0.9 of timeline 0 does not reach dungeon
        // bosses.
        Assert.Equal(1000f, Brenmor.Balancing.BossDungeonDamage(At(stat: 1000f), 0, 0));
    }

    [Fact]
    public void Timeline_0_is_easier_than_the_two_percent_steps()
    {
        // The 1.02^timeline rule would give 1 here, so timeline 0 has to stay a case of its own.
        Assert.Equal(0.9f, Brenmor.Balancing.GetDifficultTimeline(0));
        Assert.Equal(1.02f, Brenmor.Balancing.GetDifficultTimeline(1));
        Assert.Equal(MathF.Pow(1.02f, 13), Brenmor.Balancing.GetDifficultTimeline(13));
    }

    [Fact]
    public void Costs_of_hero_and_equipment_upgrades_and_evolving()
    {
        Assert.Equal(8, Brenmor.Balancing.HeroUpgradeCost(3));
        Assert.Equal(20, Brenmor.Balancing.EquipmentUpgradeCost(3));
        EvolveCostAndReward[] costs = [new(1000f, 0f), new(4000f, 0f)];
        // The second argument picks the entry of costs, and this price is the bare entry, without
        // the 0.9 of timeline 0.
        Assert.Equal(1000f, Brenmor.Balancing.CoinEvolve(0, 0, costs));
        Assert.Equal(1.1f * 4000f, Brenmor.Balancing.CoinEvolve(4, 1, costs), 2);
        // The last age has no age price: leaving it is the timeline's evolution, which the coins never reach here.
        Assert.Equal(float.PositiveInfinity, Brenmor.Balancing.CoinEvolve(0, 2, costs));
    }

    /// <summary>
    /// A value of 0.5 is kept, so the multiplier may also lower a number; only zero and below are
    /// replaced by 1.
    /// </summary>
    [Theory]
    [InlineData(false, 3f, 1f)]
    [InlineData(true, 2f, 2f)]
    [InlineData(true, 0.5f, 0.5f)]
    [InlineData(true, 0f, 1f)]
    [InlineData(true, -2f, 1f)]
    public void Remote_multiplier_falls_back_to_1_without_a_client_or_a_positive_value(bool hasInstance, float remote, float expected) =>
        Assert.Equal(expected, Brenmor.Balancing.ResolveValueMultiply(hasInstance, remote));

    [Fact]
    public void Without_a_remote_client_the_multiplier_is_1()
    {
        // States the condition the next two lines depend on: with a client present the multiplier
        // could differ from 1.
        Assert.False(RemoteConfigControl.HasInstance);
        Assert.Equal(1f, Brenmor.Balancing.ValueMultiply);
        Assert.Equal(500f * 0.9f, Brenmor.Balancing.EnemyCastleHealth(At()));
    }
}
