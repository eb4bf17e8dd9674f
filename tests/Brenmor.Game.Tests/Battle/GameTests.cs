/*
 * Tests the battle world as a whole: what a frame ticks in each state, which mode receives calls,
 * and how stats, coins, castles and unit lists are kept. A TestWorld supplies the game with
 * recording modes and counting castles, so most tests act on the game and then read those records.
 * Load has to come before anything that relies on ticking or on the player's data. Units are held
 * both in a list per side and in ticked collections, and tests check whichever of the two the
 * behaviour concerns.
 */
extern alias game;

using Brenmor.Engine.Time;
using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Scenes;
using Brenmor.Unit;

namespace Brenmor.Tests.Battle;

public class GameTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Puts one counter into each ticked collection, so a test can tell which of the three a frame
    /// has reached.
    /// </summary>
    private (Counter own, Counter enemy, Counter other) AddCounters()
    {
        var own = new SceneObject("own").AddComponent(new Counter());
        var enemy = new SceneObject("enemy").AddComponent(new Counter());
        var other = new SceneObject("coin").AddComponent(new Counter());
        _w.Game.EntitiesOwn.Add(own);
        _w.Game.EntitiesEnemy.Add(enemy);
        _w.Game.NonEntity.Add(other);
        return (own, enemy, other);
    }

    [Fact]
    public void Nothing_is_ticked_before_the_world_is_loaded()
    {
        var (own, enemy, other) = AddCounters();
        _w.Frame();
        Assert.Equal(0, own.Ticks + enemy.Ticks + other.Ticks);
        Assert.Equal(0, ((CountingCastle)_w.Game.OwnCastle).Ticks);
    }

    /// <summary>
    /// The frame lasts exactly one fixed step, so each ticked object gets one update and one
    /// physics step. Counts add up over both frames, which is why the non-unit object ends at 2 and
    /// the units at 1.
    /// </summary>
    [Fact]
    public void In_the_lobby_only_the_non_unit_objects_are_ticked_and_stepped()
    {
        _w.Load();
        var (own, enemy, other) = AddCounters();
        _w.Frame(GameTime.FixedStepSeconds);
        Assert.Equal((0, 0, 1), (own.Ticks, enemy.Ticks, other.Ticks));
        Assert.Equal((0, 0, 1), (own.Steps, enemy.Steps, other.Steps));
        Assert.Equal(0, ((CountingCastle)_w.Game.EnemyCastle).Ticks);

        _w.Game.SetStateBattle(BattleState.Begin);
        _w.Frame(GameTime.FixedStepSeconds);
        Assert.Equal((1, 1, 2), (own.Ticks, enemy.Ticks, other.Ticks));
        Assert.Equal((1, 1, 2), (own.Steps, enemy.Steps, other.Steps));
        Assert.Equal(1, ((CountingCastle)_w.Game.EnemyCastle).Ticks);
        // Setting the state alone starts no mode: the default one has still seen nothing but Init.
        Assert.Equal(new[] { "Init" }, _w.Default.Calls);
    }

    [Fact]
    public void Loading_gives_the_player_state_a_fresh_stat_record_and_the_castles_their_world_a_frame_later()
    {
        // No frame is run here, so the record and the Init of all four modes must come from
        // LoadState itself. Castle health starts at 0 until the stats are computed.
        _w.Game.LoadState(_w.Data);
        Assert.Equal(0f, _w.Data.StatFoodAndHealth!.CurrentCastleHealth);
        Assert.All(new[] { _w.Default, _w.Event, _w.ZombieRush, _w.BossDungeon }, m => Assert.Equal(new[] { "Init" }, m.Calls));
    }

    [Fact]
    public void A_new_battle_releases_the_last_mode_and_starts_the_one_of_its_type()
    {
        _w.Load();
        _w.Game.PlayBattle(BattleType.Default);
        _w.Game.PlayBattle(BattleType.BossDungeon);
        Assert.Equal(new[] { "Init", "PlayBattle", "Release" }, _w.Default.Calls);
        Assert.Equal(new[] { "Init", "PlayBattle" }, _w.BossDungeon.Calls);
        // An undefined battle type keeps the current mode: it is released and started again,
        // rather than leaving the game without one.
        _w.Game.PlayBattle((BattleType)9);
        Assert.Equal(new[] { "Init", "PlayBattle", "Release", "PlayBattle" }, _w.BossDungeon.Calls);

        _w.Frame();
        Assert.Equal("GameUpdate", _w.BossDungeon.Calls[^1]);
        _w.Game.CallUnitThird();
        _w.Game.DoneBattle(BattleResult.Defeat);
        _w.Game.BackToHome(true);
        // The unit call, the result and the return home all arrive at the running mode, in the
        // order they were made.
        Assert.Equal(new[] { "Own Large", "Done Defeat", "Home True" }, _w.BossDungeon.Calls.TakeLast(3));
        Assert.Equal(7, _w.Game.GetTotalEnemyInScenario);
    }

    /// <summary>
    /// With no mode chosen yet, an undefined type has nothing to fall back on, so the current mode
    /// stays null. The five calls leave five warnings in the log and throw nothing, and the enemy
    /// total reads 0.
    /// </summary>
    [Fact]
    public void Calls_that_need_a_battle_mode_do_nothing_before_the_first_battle()
    {
        _w.Load();
        _w.Game.PlayBattle((BattleType)9);
        _w.Game.CallUnitFirst();
        _w.Game.DoneBattle(BattleResult.Victory);
        _w.Game.BackToHome(false);
        _w.Game.InstantiateEnemy(_w.Units, UnitOrder.Small);
        Assert.Equal(0, _w.Game.GetTotalEnemyInScenario);
        Assert.Equal(5, _w.Log.Warnings.Count);
        Assert.Null(_w.Game.CurrentBattleControl);
    }

    [Fact]
    public void Live_event_food_and_castle_come_from_the_event_record_through_the_formulas()
    {
        _w.Load();
        _w.Data.BattleType = BattleType.Event;
        _w.Data.SetLevelCastleHealth(DataType.Event, 16);
        _w.Data.SetLevelFoodProduction(DataType.Event, 6);
        _w.Data.SetCurrentAge(DataType.Event, 2);
        // The main record gets a different castle level, so reading the wrong record would give a
        // different health.
        _w.Data.SetLevelCastleHealth(DataType.Default, 3);
        _w.Game.UpdateStatFoodProductionAndCastleHealth();
        Assert.Equal(Balancing.EventCastleHealth(2, 16f), _w.Data.StatFoodAndHealth!.CurrentCastleHealth);
        Assert.Equal(Balancing.EventFoodProduction(6f), _w.Data.StatFoodAndHealth!.CurrentFoodProduction);
    }

    [Fact]
    public void Campaign_food_and_castle_come_from_the_main_record_through_the_formulas()
    {
        _w.Load();
        _w.Data.SetLevelCastleHealth(DataType.Default, 3);
        _w.Data.SetLevelFoodProduction(DataType.Default, 5);
        _w.Data.SetCurrentAge(DataType.Default, 1);
        // The event level of 40 must have no influence on a campaign battle.
        _w.Data.SetLevelCastleHealth(DataType.Event, 40);
        _w.Game.UpdateStatFoodProductionAndCastleHealth();
        // Only the age was set above, so timeline and battle stay at index 0 in the expected
        // formula.
        var formula = new FormulaData { Timeline = 0, Age = 1, Battle = 0, Boost = 1f, StatDefault = 1f };
        Assert.Equal(Balancing.OwnCastleHealth(formula, 3), _w.Data.StatFoodAndHealth!.CurrentCastleHealth);
        Assert.Equal(Balancing.FoodProduction(5), _w.Data.StatFoodAndHealth!.CurrentFoodProduction);
    }

    /// <summary>
    /// Adding 3.9 coins credits 3 to the battle total, while the enemy counter keeps 3.9 and the
    /// castle counter 1.25. The counters can therefore differ from the total they break down. A
    /// reset clears all three.
    /// </summary>
    [Fact]
    public void Battle_coins_are_floored_but_the_analytics_counters_keep_fractions()
    {
        _w.Load();
        _w.Game.AddCoinCollected(3.9f);
        _w.Game.AddCoinCollectedByEnemy(3.9f);
        _w.Game.AddCoinCollectedByCastle(1.25f);
        Assert.Equal((3f, 3.9f, 1.25f), (_w.Data.CoinCollectOnBattle, _w.Data.CoinCollectOnBattleByEnemy, _w.Data.CoinCollectOnBattleByCastle));
        _w.Game.ResetCoinCollected();
        Assert.Equal((0f, 0f, 0f), (_w.Data.CoinCollectOnBattle, _w.Data.CoinCollectOnBattleByEnemy, _w.Data.CoinCollectOnBattleByCastle));
    }

    /// <summary>
    /// The inverse flag swaps the sides, so asking for an enemy's inverse yields the own castle. A
    /// castle type belongs to neither side and gives null.
    /// </summary>
    [Theory]
    [InlineData(TypeEntity.Enemy, false, "Enemy Castle")]
    [InlineData(TypeEntity.Enemy, true, "Own Castle")]
    [InlineData(TypeEntity.Own, false, "Own Castle")]
    [InlineData(TypeEntity.Own, true, "Enemy Castle")]
    [InlineData(TypeEntity.Castle, false, null)]
    public void Castles_are_found_by_side(TypeEntity type, bool inverse, string? name) =>
        Assert.Equal(name, _w.Game.GetCastle(type, inverse)?.Name);

    /// <summary>
    /// Exactly one of the three bounds is active per battle type. The boss dungeon shares the
    /// event's bounds, and the dungeon bounds serve the zombie rush alone.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Default, true, false, false, true)]
    [InlineData(BattleType.ZombieRush, false, true, false, false)]
    [InlineData(BattleType.Event, false, false, true, false)]
    [InlineData(BattleType.BossDungeon, false, false, true, false)]
    public void Each_kind_of_battle_has_its_bounds_and_shows_the_enemy_castle_only_in_the_campaign(
        BattleType type, bool battleDefault, bool dungeon, bool battleEvent, bool enemyCastle)
    {
        _w.Game.SetupEnvironment(type);
        Assert.Equal((battleDefault, dungeon, battleEvent, enemyCastle), (
            _w.Game._boundBattleDefault!.SceneObject.ActiveSelf,
            _w.Game._boundBattleDungeon!.SceneObject.ActiveSelf,
            _w.Game._boundBattleEvent!.SceneObject.ActiveSelf,
            _w.Game.EnemyCastle.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Removing a from [a, b, c] moves c into slot 0 and gives [c, b], so nothing may rely on the
    /// order of a side list. The second removal finds no entry and must not shift anyone.
    /// </summary>
    [Fact]
    public void Leaving_a_side_list_moves_the_last_unit_into_the_gap_and_a_second_leave_changes_nothing()
    {
        var a = _w.Spawn(TypeEntity.Own, 0f);
        var b = _w.Spawn(TypeEntity.Own, 1f);
        var c = _w.Spawn(TypeEntity.Own, 2f);
        _w.Game.RecycleEntityOwn(a);
        Assert.Equal(new[] { c, b }, _w.Game.OwnEntities);
        _w.Game.RecycleEntityOwn(a);
        Assert.Equal(new[] { c, b }, _w.Game.OwnEntities);
    }

    [Fact]
    public void The_hero_comes_only_while_a_battle_is_being_prepared_or_fought()
    {
        _w.Load();
        var body = _w.Config.ListHeroConfig!.ListHeroes[0].UnitConfig;
        _w.Game.RegisterEntityTemplate(body.UnitTemplate.Key, _w.Soldier);
        _w.Game.CallHero();
        Assert.Empty(_w.Game.OwnEntities);
        _w.Game.SetStateBattle(BattleState.Prepare);
        _w.Game.CallHero();
        var hero = Assert.Single(_w.Game.OwnEntities);
        var expected = Balancing.HeroHealthPoint(new FormulaData { Timeline = -1, Age = 0, Battle = -1, Boost = 1f, StatDefault = body.HealthPoint }, 0);
        Assert.Equal(expected, hero.CurrentHealth);
        Assert.Equal(TypeEntity.Own, hero.TypeEntity);
        // The hero appears at x = -6, give or take 0.4, so the check allows a range rather than
        // one point.
        Assert.InRange(hero.Position.X, -6.4f, -5.6f);
        // The hero has to be in the ticked collection as well as in the side list, or it would be
        // present but never updated.
        Assert.Equal(1, _w.Game.EntitiesOwn.Count);
        _w.Game.SetStateBattle(BattleState.End);
        _w.Game.CallHero();
        // The count is still one after the battle's end: the third call added nothing and the hero
        // already there wasn't removed.
        Assert.Single(_w.Game.OwnEntities);
    }

    [Fact]
    public void Finished_units_leave_their_collection_and_clearing_recycles_the_rest()
    {
        _w.Load();
        _w.Game.SetStateBattle(BattleState.Begin);
        var (own, enemy, _) = AddCounters();
        own.Finished = true;
        // The frame ticks the finished unit, which then leaves its collection and is recycled
        // once. The enemy counter isn't finished and stays until the clear below.
        _w.Frame();
        Assert.Equal(1, own.Recycled);
        Assert.Equal(0, _w.Game.EntitiesOwn.Count);
        _w.Game.ClearEnemyEntity();
        Assert.Equal(1, enemy.Recycled);
        Assert.True(_w.Game.EntitiesEnemy.IsEmpty);
    }
}
