/*
 * Tests the services Cheating offers to the rest of the game: advert rewards, game speed, damage
 * multipliers, vibration, camera shake, damage numbers, the stopwatch and the full debug mode.
 * Each test gets a fresh engine loop and a Cheating component built by Make, with a manual clock
 * and a recording volume in place of the real ones. Tests call the static methods, step the loop
 * through Frame where an effect waits for a frame, and read the result from the fakes, the loop's
 * time scale or the component. Frame also fails a test on a logged error that was not announced
 * beforehand.
 */
extern alias game;

using System.Globalization;
using System.Numerics;
using Brenmor.Engine;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;
using World = game::Brenmor.Game;

namespace Brenmor.Tests.Runtime;

public class CheatingTests : IDisposable
{
    private readonly EngineLoop _loop = new();
    private readonly LogRecorder _log;
    private readonly ManualClock _clock = new();
    private readonly Volume _volume = new();
    /// <summary>
    /// Assigned by Make, which the constructor calls, and replaced when a test calls Make again
    /// after Discard.
    /// </summary>
    private Cheating _cheating = null!;

    private sealed class Volume : IMasterVolume
    {
        /// <summary>
        /// Keeps each value in order, so a test can check how often the volume was set as well as
        /// its level.
        /// </summary>
        public readonly List<float> Set = new();
        public void SetMasterVolume(float volume) => Set.Add(volume);
    }

    private sealed class Haptics(bool supports) : IHaptics
    {
        public readonly List<string> Calls = new();
        public bool SupportsHaptics => supports;
        public void Play(HapticKind kind) => Calls.Add("play " + kind);
        public void Vibrate() => Calls.Add("vibrate");
    }

    /// <summary>
    /// Flattens the last request into one line in the invariant culture, so that 0.3 is written
    /// with a point whatever the machine's locale. Last stays null until a shake is asked for.
    /// </summary>
    private sealed class Shake : ICameraShake
    {
        public string? Last;
        public void ShakePosition(Transform target, float duration, float strength, int vibrato, float randomness, bool snapping, bool fadeOut) =>
            Last = string.Create(CultureInfo.InvariantCulture,
                $"{target.SceneObject.Name} {duration} {strength} {vibrato} {randomness} {snapping} {fadeOut}");
    }

    /// <summary>
    /// The log recorder is attached before Make so that messages logged while the component is
    /// created are captured too.
    /// </summary>
    public CheatingTests()
    {
        _log = new LogRecorder(_loop);
        Make(DebugMode.Release);
    }

    /// <summary>
    /// Builds the component on an inactive object and activates it only after the fields are set,
    /// because creation depends on them: the mode decides the starting vibration type, and the
    /// loading popup is shown at that point.
    /// </summary>
    private void Make(DebugMode mode, SceneObject? loadingPopup = null)
    {
        var o = new SceneObject("Cheating");
        o.SetActive(false);
        _cheating = o.AddComponent<Cheating>();
        _cheating._debugMode = mode;
        _cheating._loadingPopup = loadingPopup;
        _cheating.Clock = _clock;
        _cheating.MasterVolume = _volume;
        o.SetActive(true);
    }

    /// <summary>
    /// Removes the current component and steps a frame before the caller makes another, so that two
    /// do not serve the static methods together.
    /// </summary>
    private void Discard()
    {
        SceneObject.Destroy(_cheating.SceneObject);
        Frame();
    }

    public void Dispose() => _loop.Shutdown();

    private void Frame()
    {
        _loop.Frame(TestFrames.Frame);
        _log.ThrowIfUnexpectedErrors();
    }

    [Fact]
    public void Rewards_that_arrive_together_are_granted_one_a_frame_oldest_first_from_any_thread()
    {
        var granted = new List<string>();
        var rewards = Cheating.ActionCallbackRewardAds;
        var adder = new Thread(() =>
        {
            rewards.Add(() => granted.Add("coins"));
            rewards.Add(() => granted.Add("gems"));
        });
        adder.Start();
        // Waiting for the thread puts both rewards in the queue before the first frame, so the
        // order checked below does not depend on thread timing.
        adder.Join();
        Frame();
        Assert.Equal(new[] { "coins" }, granted);
        Frame();
        Frame();
        Assert.Equal(new[] { "coins", "gems" }, granted);
        // Three frames ran but only two rewards, so the volume is set back once per reward and not
        // once per frame.
        Assert.Equal(new[] { 1f, 1f }, _volume.Set);
    }

    [Fact]
    public void A_failing_reward_is_reported_the_volume_restored_and_the_frame_and_queue_go_on()
    {
        var granted = false;
        // The error has to be announced before the frame runs, because Frame throws on errors
        // nobody expected.
        _log.ExpectErrors("Advert reward failed");
        Cheating.EnqueueRewardAds(() => throw new InvalidOperationException("network gone"));
        Cheating.EnqueueRewardAds(() => granted = true);
        // This speed change is a probe: reading 1.5 after the failing frame shows that the rest of
        // that frame's work still ran.
        Cheating.BoostSpeedGame(true);
        Frame();
        Assert.Contains(_log.Errors, l => l.Contains("network gone", StringComparison.Ordinal));
        Assert.Equal(new[] { 1f }, _volume.Set);
        Assert.Equal(1.5f, _loop.Time.TimeScale);
        Assert.False(granted);
        Frame();
        Assert.True(granted);
    }

    [Fact]
    public void A_reward_may_queue_another_without_deadlocking_it_runs_next_frame()
    {
        var granted = 0;
        var rewards = Cheating.ActionCallbackRewardAds;
        Cheating.EnqueueRewardAds(() =>
        {
            // If the queue held its lock while running a reward, the other thread's Add would
            // block and Join would never return. The nested reward is left for the second frame,
            // which brings the count to 2.
            var t = new Thread(() => rewards.Add(() => granted++));
            t.Start();
            t.Join();
            granted++;
        });
        Frame();
        Frame();
        Assert.Equal(2, granted);
    }

    [Fact]
    public void Game_speeds_do_not_stack_and_leaving_a_pause_gives_speed_one()
    {
        Cheating.BoostSpeedGame(true);
        Cheating.PauseGame(true);
        Frame();
        Assert.Equal(0f, _loop.Time.TimeScale);
        // Leaving the pause sets the speed to 1, not back to the 1.5 asked for earlier; a caller
        // that wants the boost has to ask for it again.
        Cheating.PauseGame(false);
        Frame();
        Assert.Equal(1f, _loop.Time.TimeScale);
        Cheating.SetTimeScaleStatic(3f);
        Frame();
        Assert.Equal(3f, _loop.Time.TimeScale);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1000f)]
    public void A_game_speed_that_would_poison_the_timers_is_ignored(float speed)
    {
        Cheating.SetTimeScaleStatic(speed);
        Frame();
        Assert.Equal(1f, _loop.Time.TimeScale);
        Assert.NotEmpty(_log.Warnings);
    }

    [Fact]
    public void Damage_multipliers_go_by_unit_size_and_orders_outside_one_to_three_are_ignored()
    {
        Cheating.SetDamageMyUnitStatic(0, 5f);
        Cheating.SetDamageMyUnitStatic(4, 5f);
        Cheating.SetDamageMyUnitStatic(1, 2f);
        Cheating.SetDamageMyUnitStatic(3, 4f);
        Cheating.SetDamageEnemyUnitStatic(2, 7f);
        // Orders 0 and 4 left no trace: medium is still 1. UnitOrder.None answers 2, the
        // multiplier set for small units, and not a neutral 1.
        Assert.Equal(new[] { 2f, 1f, 4f, 2f }, new[] { UnitOrder.Small, UnitOrder.Medium, UnitOrder.Large, UnitOrder.None }.Select(Cheating.GetDamageModifyOwn));
        Assert.Equal(new[] { 1f, 7f, 1f, 1f }, new[] { UnitOrder.Small, UnitOrder.Medium, UnitOrder.Large, UnitOrder.None }.Select(Cheating.GetDamageModifyEnemy));
    }

    [Theory]
    [InlineData(true, 5, "play MediumImpact")]
    [InlineData(true, 9, "play None")]
    [InlineData(true, -1, "")]
    [InlineData(true, 10, "")]
    [InlineData(false, 5, "vibrate")]
    [InlineData(false, 12, "vibrate")]
    [InlineData(false, -1, "")]
    public void Vibration_plays_the_chosen_pattern_or_a_plain_buzz_and_nothing_when_off(bool supportsHaptics, int type, string expected)
    {
        // With haptics support, -1 and 10 play nothing, since 10 lies past the last pattern, while
        // 9 still plays the pattern called None. Without support the type only decides between off
        // and a plain buzz, so 12 vibrates as 5 does.
        var haptics = new Haptics(supportsHaptics);
        _cheating.Haptics = haptics;
        Cheating.SetVibrationInGame(type);
        Cheating.Vibration();
        Assert.Equal(expected, string.Join(",", haptics.Calls));
    }

    [Fact]
    public void Creation_resets_the_multipliers_sets_medium_haptics_and_shows_the_loading_overlay()
    {
        Discard();
        var overlay = new SceneObject("Loading");
        // Hidden first, so that finding it active afterwards shows that creation switched it on.
        overlay.SetActive(false);
        Make(DebugMode.Release, overlay);
        Assert.Equal(5, _cheating.VibrationType);
        Assert.True(overlay.ActiveSelf);
        Assert.Equal(1f, Cheating.GetDamageModifyEnemy(UnitOrder.Large));
    }

    [Fact]
    public void The_camera_shake_goes_to_the_battle_camera_through_the_tweens()
    {
        var shake = new Shake();
        _cheating.CameraShake = shake;
        Cheating.ShakeCamera();
        // Without a battle camera the request is dropped quietly and does not reach the tween
        // service.
        Assert.Null(shake.Last);
        _cheating._mainCamera = new SceneObject("Main Camera");
        Cheating.ShakeCamera();
        Assert.Equal("Main Camera 0.3 0.1 10 90 False True", shake.Last);
        Assert.Same(_cheating._mainCamera, Cheating.GetCamera());
    }

    [Fact]
    public void Damage_numbers_are_kept_as_data_for_the_screen_and_fade_after_their_lifetime()
    {
        Cheating.PopDamageNumber(new Vector3(1f, 3f, 0f), "12", isOwn: true);
        Cheating.PopDamageNumber(Vector3.Zero, "1.2K", isOwn: false);
        var board = Cheating.DamageNumbers!;
        Assert.Equal(new[] { ("12", true), ("1.2K", false) }, board.Items.Select(n => (n.Text, n.IsOwn)));
        for (var i = 0; i < 70; i++) Frame();
        Assert.Empty(board.Items);
    }

    [Fact]
    public void The_stopwatch_measures_elapsed_time_whatever_the_wall_clock_does()
    {
        Cheating.StartTimer();
        _clock.AdvanceSeconds(2.5);
        // Moves the wall clock back an hour in mid-measurement. A stopwatch that subtracted wall
        // times would come out negative, but this one still reads 2.5.
        _clock.SetNow(_clock.Now.AddHours(-1));
        Assert.Equal(2.5f, Cheating.DurationTimerNow());
        Cheating.EndTimer();
        _clock.AdvanceSeconds(10);
        // EndTimer fixes the duration, so the ten seconds that pass afterwards are not counted.
        Assert.Equal("2.5", Cheating.DurationTimer());
    }

    [Fact]
    public void The_full_debug_mode_idles_the_battle_world_and_ticks_its_own_test_objects()
    {
        Discard();
        Make(DebugMode.Full);
        Assert.Equal(DebugMode.Full, Cheating.DebugMode);
        Assert.Equal(0, _cheating.VibrationType);
        _cheating._warFactory = new WarFactory
        {
            AssetName = "Bench",
            artifactEntityTemplates = new[] { ObjectTemplate.Create<ArtifactEntity>("arrow", o => o.AddComponent<ArtifactEntity>()) },
        };
        // The argument is an index into the factory's artifact templates. The spawned object also
        // joins NonEntity, the list of test objects that the component looks after in this mode.
        var arrow = Cheating.SpawnArtifact(0);
        Assert.Same(arrow, _cheating.NonEntity[0]);

        var data = new SceneObject("Data").AddComponent<DataManager>();
        var world = new SceneObject("Game").AddComponent<World>();
        // The bench's shots read the battle world's tick through the locator, as in the real scene.
        var refs = new SceneObject("Scene References").AddComponent<SceneReferences>();
        refs.Enabled = false;
        refs.GameInstance = world;
        world.LoadState(data);
        Frame();
        // The world was given its data and a frame has run, yet the food and health figures were
        // never created, which shows that it stays idle in this mode.
        Assert.Null(data.StatFoodAndHealth);
    }
}
