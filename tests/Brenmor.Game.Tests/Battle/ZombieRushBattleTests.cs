/*
 * Plays the zombie rush, once through whole battles with BattleHarness and otherwise in the
 * smaller ModeWorld, where a test decides the result itself. Levels choose the bracket with the
 * zombies' stats and stages choose the scenario with the waves. The cached level and stage say
 * what is played, while the current pair is the player's frontier. These tests follow both pairs,
 * the kill counter and the entry count from the start of a battle to its result.
 */
using Brenmor.Tests.Config;

namespace Brenmor.Tests.Battle;

public sealed class ZombieRushBattleTests
{
    /// <summary>
    /// The size of a stage's first wave is what the tests expect as its kill target, so the numbers
    /// follow the shipped content.
    /// </summary>
    private static int FirstWave(int stage) => ShippedContent.Loaded.ZombieRushScenarios[stage].Waves[0].AmountUnits;

    [Fact]
    public void A_greedy_player_outlasts_the_first_stage_and_the_next_stage_opens()
    {
        var b = new BattleHarness(1, callUnits: true, mode: BattleType.ZombieRush, level: 0, stage: 0).Play(64);
        Assert.Equal(BattleResult.Victory, b.Result);
        Assert.Equal(FirstWave(0), b.Data.TargetKillDungeonZombie);
        // Every zombie of the stage fell; the counter stopped at the target.
        Assert.Equal(b.Data.TargetKillDungeonZombie, b.Data.CurrentKillDungeonZombie);
        Assert.Equal(b.Data.CurrentKillDungeonZombie, b.Game.GetNumberUnitKilledZombieRush());
        // The frontier moves from stage 0 to stage 1 of level 0, and the cached pair moves with
        // it.
        Assert.Equal((0, 1), (b.Data.GetCurrentLevelZombieRush(), b.Data.GetCurrentSubLevelZombieRush()));
        Assert.Equal((0, 1), (b.Data.CacheLevelZombieRush, b.Data.CacheSubLevelZombieRush));
        Assert.Equal(1, b.Data.GetKeyZombieRush());
        Assert.Equal(1, b.Game.ZombieRushMode()._popupVictory.TimesOpened);
        // The three call counters are added up, since the test cares that the player called units
        // and not which slot was used.
        Assert.True(b.Data.TotalUnitFirstCalled + b.Data.TotalUnitSecondCalled + b.Data.TotalUnitThirdCalled > 0);
        Assert.Equal(BattleState.Lobby, b.Data.BattleState);
    }

    [Fact]
    public void An_idle_player_loses_the_rush_uses_no_entry_and_goes_home_without_a_result()
    {
        var b = new BattleHarness(1, callUnits: false, mode: BattleType.ZombieRush, level: 0, stage: 0);
        var returns = 0;
        // The listener must be in place before Play, or the return home would go uncounted.
        b.Harness.Scene.Assets.BattleEnd.OnEventRaised += () => returns++;
        b.Play(64);
        Assert.Equal(BattleResult.Defeat, b.Result);
        Assert.True(b.Game.OwnCastle.CurrentHealth <= 0f);
        Assert.Equal(0, b.Data.GetKeyZombieRush());
        Assert.Equal((0, 0), (b.Data.GetCurrentLevelZombieRush(), b.Data.GetCurrentSubLevelZombieRush()));
        // A defeat opens no victory popup, yet the return is still signalled exactly once.
        Assert.Equal(0, b.Game.ZombieRushMode()._popupVictory.TimesOpened);
        Assert.Equal(1, returns);
        Assert.Empty(b.Game.EnemyEntities);
    }

    [Theory]
    // frontier level, stage; played level, stage; frontier after the win
    [InlineData(0, 0, 0, 0, 0, 1)]
    [InlineData(2, 9, 2, 9, 3, 0)]
    [InlineData(0, 3, 0, 1, 0, 3)]
    [InlineData(9, 9, 9, 9, 9, 9)]
    public void A_win_moves_the_frontier_only_when_the_frontier_stage_was_played(int level, int stage, int playedLevel, int playedStage,
        int nextLevel, int nextStage)
    {
        var w = new ModeWorld();
        // One call moves the frontier by one stage, with ten stages to a level: level 2, stage 9
        // takes 29 calls, and the win then opens level 3, stage 0. At level 9, stage 9 the
        // frontier stays where it is.
        for (var i = 0; i < level * 10 + stage; i++) w.Data.UpdateLevelZombieRush();
        w.Data.CacheLevelZombieRush = playedLevel;
        w.Data.CacheSubLevelZombieRush = playedStage;
        w.Game.PlayBattle(BattleType.ZombieRush);
        w.Decide(BattleResult.Victory);
        Assert.Equal((nextLevel, nextStage), (w.Data.GetCurrentLevelZombieRush(), w.Data.GetCurrentSubLevelZombieRush()));
        // The popup pays from the newest difficulty.
        Assert.Equal((nextLevel, nextStage), (w.Data.CacheLevelZombieRush, w.Data.CacheSubLevelZombieRush));
        // Winning an older stage uses an entry as well, so the count is 1 in each case.
        Assert.Equal(1, w.Data.GetKeyZombieRush());
    }

    [Fact]
    public void Each_stage_sets_its_own_kill_target_and_the_counter_takes_the_kill_signal_over()
    {
        var w = new ModeWorld();
        var heard = 0;
        var kills = SceneReferences.Constant.EventOnKillUnit;
        // Added before the battle starts, this listener shows that starting a battle replaces
        // whoever was listening.
        kills.AddListener(_ => heard++);
        w.Data.CacheSubLevelZombieRush = 0;
        w.Game.PlayBattle(BattleType.ZombieRush);
        Assert.Equal(FirstWave(0), w.Data.TargetKillDungeonZombie);
        Assert.Equal(FirstWave(0), w.Game.GetTotalEnemyInScenario);
        // The first battle is ended before the second starts, so the checks below also show that
        // target and count are set afresh.
        w.Decide(BattleResult.Defeat);

        w.Data.CacheSubLevelZombieRush = 7;
        w.Game.PlayBattle(BattleType.ZombieRush);
        Assert.Equal(FirstWave(7), w.Data.TargetKillDungeonZombie);
        Assert.Equal(0f, w.Data.CurrentKillDungeonZombie);
        Assert.Equal(1, kills.ListenerCount);
        // Three kills beyond the target show that the count stops there and does not run past it.
        for (var i = 0; i < FirstWave(7) + 3; i++) kills.Invoke(UnitOrder.Small);
        // The earlier listener is gone, and the counter let go of the signal at the target.
        Assert.Equal(0, heard);
        Assert.Equal(FirstWave(7), w.Data.CurrentKillDungeonZombie);
        Assert.Equal(0, kills.ListenerCount);
    }

    [Fact]
    public void Zombies_come_green_at_the_dungeon_points_with_their_stats_as_written()
    {
        var w = new ModeWorld();
        w.Data.CacheLevelZombieRush = 3;
        w.Game.PlayBattle(BattleType.ZombieRush);
        Assert.Equal(BattleState.Prepare, w.Data.BattleState);
        // Just after the first spawn time one zombie is out, which Assert.Single depends on. The
        // stage was left at its default, so scenario 0 applies.
        w.Seconds(ShippedContent.Loaded.ZombieRushScenarios[0].SpawnTime + 0.1);
        Assert.Equal(BattleState.Begin, w.Data.BattleState);
        var zombie = Assert.Single(w.Game.EnemyEntities);
        var c = ShippedContent.Loaded.ZombieRushConfig.ZombieRushBrackets[3].EnemyUnits[(int)zombie.UnitOrder];
        // The unit's order picks its row in the bracket of level 3. The comparison is exact, so a
        // boost or scale on these stats would fail here.
        Assert.Equal(c.HealthPoint, zombie.Stats.InitiationHealthPoint);
        Assert.Equal(c.Damage, zombie.Stats.AttackDamage);
        var points = ShippedContent.Loaded.Battlefield.PointAppearEnemyDungeon;
        // The tolerances leave room for a small offset from the spawn point along x and z.
        Assert.Contains(points, p => MathF.Abs(p.X - zombie.Position.X) <= 0.6f && MathF.Abs(p.Z - zombie.Position.Z) <= 0.4f);
    }
}
