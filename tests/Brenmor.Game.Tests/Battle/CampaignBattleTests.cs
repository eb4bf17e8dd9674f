/*
 * Plays campaign battles from the start call and checks their result, the stored progress, the
 * scenery and the timing. BattleHarness sets up one battle, and its callUnits flag chooses between
 * a player who calls units and one who stays idle. Play runs at a given frame rate through the
 * decision and records the tick and state hash at that moment, which the repeatability tests
 * compare. Tests that need a moment in the middle of a battle step the harness by hand instead.
 */
using System.Numerics;
using Brenmor.Tests.Config;

namespace Brenmor.Tests.Battle;

public sealed class CampaignBattleTests
{
    // A handful of seeds; over seeds 1 to 40 every greedy player wins and every idle one loses.
    public static TheoryData<int> Seeds => new() { 7, 1, 12, 23, 38 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_greedy_player_wins_the_first_battle_and_the_second_one_opens(int seed)
    {
        var b = new BattleHarness(battle: 1, callUnits: true, seed).Play(64);
        Assert.Equal(BattleResult.Victory, b.Result);
        Assert.True(b.Data.TotalUnitFirstCalled > 0);
        Assert.Equal(2, b.Data.GetCurrentBattle(DataType.Default));
        Assert.True(b.Data.GetBattleUnlocked() >= 2);
        // Kills and castle hits dropped coins, and every one of them landed.
        Assert.True(b.Data.CoinCollectOnBattleByEnemy + b.Data.CoinCollectOnBattleByCastle > 0f);
        // This total grows when a coin lands, while the two sums above grow when it drops, so both
        // are checked.
        Assert.True(b.Data.CoinCollectOnBattle > 0f);
        // Play does not stop at the decision: by the time it returns, the game is back in the
        // lobby.
        Assert.Equal(BattleState.Lobby, b.Data.BattleState);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void An_idle_player_loses_the_first_battle_and_is_not_moved_on(int seed)
    {
        var b = new BattleHarness(battle: 1, callUnits: false, seed).Play(64);
        Assert.Equal(BattleResult.Defeat, b.Result);
        Assert.Equal(0, b.Data.TotalUnitFirstCalled + b.Data.TotalUnitSecondCalled + b.Data.TotalUnitThirdCalled);
        Assert.Equal(1, b.Data.GetCurrentBattle(DataType.Default));
        // A castle's health is not held at 0, so the last blow may leave it negative.
        Assert.True(b.Game.OwnCastle.CurrentHealth <= 0f);
    }

    [Fact]
    public void A_developer_run_says_victory_once_a_battle_however_long_the_spent_scenario_waits_for_the_castle()
    {
        var h = new GameHarness(seed: 7, options: new GameSceneOptions { DebugMode = DebugMode.Editor });
        var player = BattleAutoPlayer.Attach(h.Scene.References.GameInstance, 1);
        BattleResult? result = null;
        h.Scene.References.GameInstance.BattleDecided += r => result = r;
        // The limit of 38400 steps ends a battle that is never decided; result is then still null
        // and the next check fails.
        for (var i = 0; i < 64 * 600 && result is null; i++) h.Step();

        Assert.Equal(BattleResult.Victory, result);
        // Assert.Single with a condition demands exactly one matching message, so a second
        // "Victory!" fails just as a missing one does.
        Assert.Single(h.Log.Messages(Brenmor.Engine.LogLevel.Info), m => m == "Victory!");
        // Keeps the auto player reachable until the battle is over. A local that is not read again
        // may be collected before the method ends.
        GC.KeepAlive(player);
    }

    [Fact]
    public void A_unit_called_when_the_first_enemy_appears_meets_it_in_the_lane_and_keeps_the_fresh_castle_whole()
    {
        var b = new BattleHarness(battle: 1, callUnits: false);
        var castle = b.Game.OwnCastle;
        for (var i = 0; i < 64 * 60 && b.Game.EnemyEntityCount == 0; i++) b.Harness.Step();
        // Makes sure the castle has the health of a player with no upgrades; the test means little
        // with a sturdier one.
        Assert.Equal(0f, castle.InitialHealth - Balancing.OwnCastleHealth(new FormulaData(0, 0, 0, 1f, 1f), 0));
        b.Game.CallUnitFirst();
        // A castle of 2 health falls to any blow, so the unit must fell the intruder before it gets there.
        for (var i = 0; i < 64 * 90 && b.Data.CoinCollectOnBattleByEnemy == 0f; i++) b.Harness.Step();
        Assert.Null(b.Result);
        Assert.Equal(castle.InitialHealth, castle.CurrentHealth);
        // Coins from enemies are the sign of a kill. The loop above ends on them, or after its
        // step limit with the sum still at 0.
        Assert.True(b.Data.CoinCollectOnBattleByEnemy > 0f, "the intruder was not killed");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void A_battle_started_by_number_shows_that_battles_enemy_castle_and_scenery(int battle)
    {
        var b = new BattleHarness(battle, callUnits: true);
        b.Harness.Step(5);
        Assert.Equal(BattleState.Prepare, b.Data.BattleState);
        // Battles count from 1 and the list of ages from 0, so battle 6 is expected to show
        // ages[5].
        var ages = ShippedContent.Loaded.TimelineConfig.ListEvolveConfig[0].AgeConfig;
        var looks = b.Game.SceneObject.GetComponentInChildren<EnvironmentAndCastleControl>(includeInactive: true)!;
        Assert.Equal(ages[battle - 1].CastleIngameTemplate, looks.CurrentCastleEnemy);
        Assert.Equal(ages[battle - 1].CastleIngameTemplate, b.Game.EnemyCastle.Look);
        Assert.Equal(ages[battle - 1].EnvironmentTemplate, looks.CurrentEnvironment);
        // The player's own castle is that of the player's age, whatever the battle.
        Assert.Equal(ages[0].CastleIngameTemplate, b.Game.OwnCastle.Look);
    }

    [Fact]
    public void Going_home_stops_a_running_camera_shake_and_puts_the_camera_back()
    {
        var b = new BattleHarness(battle: 1, callUnits: false);
        b.Harness.Step(5);
        var camera = Cheating.GetCamera()!.Transform;
        // A scratch is enough to start the shake, and it leaves the castle standing so that the
        // battle goes on.
        b.Game.OwnCastle.ApplyDamage(0.01f, null);
        b.Harness.Step(3);
        Assert.NotEqual(Vector3.Zero, camera.LocalPosition);
        b.Game.BackToHome(false);
        Assert.Equal(Vector3.Zero, camera.LocalPosition);
        // One look right after going home would miss a shake that is still running, since it would
        // move the camera again on a later frame.
        for (var i = 0; i < 20; i++)
        {
            b.Harness.Step();
            Assert.Equal(Vector3.Zero, camera.LocalPosition);
        }
    }

    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 144)]
    public void The_battle_stopwatch_reports_the_seconds_the_battle_lasted_on_the_scene_clock(bool callUnits, int framesPerSecond)
    {
        var b = new BattleHarness(battle: 1, callUnits).Play(framesPerSecond);
        // The stopwatch gives text with a decimal point, so it is read with the invariant culture;
        // a machine set to decimal commas would misread it.
        var reported = double.Parse(Cheating.DurationTimer(), System.Globalization.CultureInfo.InvariantCulture);
        // From the start call to the fall: the battle's ticks, give or take the frames around them.
        Assert.InRange(reported, b.DecidedTicks * 0.02 - 0.1, b.DecidedTicks * 0.02 + 0.1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_same_seed_plays_the_same_battle_at_30_64_and_144_frames_a_second(bool callUnits)
    {
        // ToArray plays the three battles once. Left lazy, the query would play them again each
        // time it is read.
        var runs = new[] { 30, 64, 144 }.Select(fps => new BattleHarness(battle: 1, callUnits).Play(fps)).ToArray();
        // Checked first, because battles that all stay undecided could agree in the comparisons
        // below without proving anything.
        Assert.All(runs, r => Assert.NotNull(r.Result));
        // Ticks are compared rather than frames: a tick is 0.02 s at any frame rate, while the
        // number of frames differs between the runs.
        Assert.All(runs, r => Assert.Equal(runs[0].DecidedTicks, r.DecidedTicks));
        Assert.All(runs, r => Assert.Equal(runs[0].DecidedHash, r.DecidedHash));
        Assert.All(runs, r => Assert.Equal(runs[0].Data.CoinCollectOnBattle, r.Data.CoinCollectOnBattle));
    }

    [Fact]
    public async Task Two_games_played_at_once_on_two_threads_end_as_the_same_game_played_alone()
    {
        var alone = new BattleHarness(battle: 1, callUnits: true).Play(64);
        // LongRunning asks for a thread outside the pool for each game, so that the two overlap
        // instead of queueing. State shared between them would show as a hash that differs from
        // the game played alone.
        var together = await Task.WhenAll(Enumerable.Range(0, 2)
            .Select(_ => Task.Factory.StartNew(() => new BattleHarness(battle: 1, callUnits: true).Play(64), TaskCreationOptions.LongRunning)));
        Assert.All(together, b => Assert.Equal(alone.DecidedHash, b.DecidedHash));
        Assert.All(together, b => Assert.Equal(alone.Data.CoinCollectOnBattle, b.Data.CoinCollectOnBattle));
    }
}
