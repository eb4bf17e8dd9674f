/*
 * Tests how battle steps are recorded and replayed by the static side of Cheating. The shorter
 * tests drive an EngineLoop by hand in 1/64 second frames, with a fake toolbar that notes which
 * calls succeeded and at what record clock. The Replay helper builds a record, switches replay on
 * and sets up the battle; Frames then moves the clock so that due steps reach the toolbar. The
 * last two tests run whole battles through BattleHarness instead, comparing a recorded battle with
 * its replay and checking that a boss dungeon leaves the record alone.
 */
using Brenmor.Engine;
using Brenmor.Engine.Scenes;
using Brenmor.Tests.Battle;

namespace Brenmor.Tests.Runtime;

public class BattleRecordTests : IDisposable
{
    /// <summary>
    /// A 64th of a second is exact in binary and in TimeSpan ticks, so 64 frames make exactly one
    /// second and frame counts convert to moments without rounding.
    /// </summary>
    private const double Frame = 1 / 64.0;
    private readonly EngineLoop _loop = new();
    private readonly Cheating _cheating;
    private readonly DataManager _data;
    private readonly Toolbar _toolbar = new();
    private readonly List<string> _log = new();

    /// <summary>A toolbar whose unit calls succeed only for the orders it can pay for.</summary>
    private sealed class Toolbar : IToolbarBattle
    {
        public readonly HashSet<UnitOrder> Affordable = [UnitOrder.Small, UnitOrder.Medium, UnitOrder.Large];
        public readonly List<(string Call, float Clock)> Calls = new();
        /// <summary>
        /// Counts refused calls too, whereas Calls holds only those that succeeded; the difference
        /// shows that a step is being retried.
        /// </summary>
        public int Tries;

        public bool CallEntity(UnitOrder type)
        {
            Tries++;
            if (!Affordable.Contains(type)) return false;
            Calls.Add((type.ToString(), Cheating.GetMomentRecord()));
            return true;
        }

        public bool WatchAdsGetFood()
        {
            Calls.Add(("Food", Cheating.GetMomentRecord()));
            return true;
        }

        public void UpdateFoodProductionDurationPower(float power) { }
    }

    /// <summary>
    /// The Cheating object stays inactive until its mode and data manager are set, so it becomes
    /// active with both in place. The battle state is set to Begin last because the record clock
    /// stands still in the lobby.
    /// </summary>
    public BattleRecordTests()
    {
        _loop.LogSink = (level, message) => _log.Add($"{level}: {message}");
        _data = new SceneObject("Data").AddComponent<DataManager>();
        var o = new SceneObject("Cheating");
        o.SetActive(false);
        _cheating = o.AddComponent<Cheating>();
        _cheating._debugMode = DebugMode.Editor;
        _cheating._dataManager = _data;
        o.SetActive(true);
        Cheating.UseToolbarBattle(_toolbar);
        _data.BattleState = BattleState.Begin;
    }

    public void Dispose()
    {
        _loop.Shutdown();
    }

    private void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++) _loop.Frame(TimeSpan.FromSeconds(Frame));
    }

    /// <summary>Switches replay on over a record of the given steps and sets the battle up.</summary>
    private void Replay(params ActionRecordInBattle[] steps)
    {
        // The order matters: switching replay on is refused while the record has no step, and
        // SetUpRecordForBattle then queues the steps for the battle.
        Cheating.BeginRecord();
        foreach (var s in steps) Cheating.AddStepToRecord(s);
        Cheating.EnableUsingRecordInBattle();
        Assert.True(Cheating.IsUsingRecordInBattle);
        Cheating.SetUpRecordForBattle();
    }

    [Fact]
    public void A_step_plays_on_the_first_frame_at_which_the_clock_reaches_its_moment_and_not_before()
    {
        Replay(new ActionRecordInBattle(ActionRecord.GetUnitTwo, 4.2f), new ActionRecordInBattle(ActionRecord.UseAdsGetFood, 4.2f));
        var clocks = new List<float>();
        // The limit of 1000 frames, about 15.6 seconds, ends the loop with a failed assertion if a
        // step is never played.
        while (_toolbar.Calls.Count < 2 && clocks.Count < 1000)
        {
            Frames();
            clocks.Add(Cheating.GetMomentRecord());
        }
        // The expected frame is taken from the clock readings rather than computed, so the test
        // does not depend on how float time adds up near 4.2.
        var first = clocks.FindIndex(c => c >= 4.2f);
        Assert.Equal(("Medium", clocks[first]), _toolbar.Calls[0]);
        // At most one step a frame: the second, due at the same moment, plays a frame later.
        Assert.Equal(("Food", clocks[first + 1]), _toolbar.Calls[1]);
        Assert.Contains("Info: Transfer", _log);
    }

    [Fact]
    public void A_unit_call_the_food_does_not_pay_for_is_retried_every_frame_and_holds_back_the_steps_behind_it()
    {
        _toolbar.Affordable.Remove(UnitOrder.Large);
        Replay(new ActionRecordInBattle(ActionRecord.GetUnitThree, 0.1f), new ActionRecordInBattle(ActionRecord.GetUnitOne, 0.2f));
        Frames(64);
        Assert.Empty(_toolbar.Calls);
        // 0.1 seconds is 6.4 frames, so the first try comes on frame 7 at the earliest, which
        // leaves 58 tries in 64 frames. The lower bound allows a start up to three frames later.
        Assert.InRange(_toolbar.Tries, 55, 58);
        Assert.Equal(2, Cheating.StepsToReplay);

        _toolbar.Affordable.Add(UnitOrder.Large);
        Frames();
        Assert.Equal(["Large"], _toolbar.Calls.Select(c => c.Call));
        // The small unit has been overdue since 0.2 seconds, yet it needs a frame of its own
        // because the large one used up the previous frame's single step.
        Frames();
        Assert.Equal(["Large", "Small"], _toolbar.Calls.Select(c => c.Call));
        Assert.Equal(0, Cheating.StepsToReplay);
    }

    [Fact]
    public void The_clock_stops_in_a_pause_and_in_the_lobby_so_both_put_later_steps_off()
    {
        Replay(new ActionRecordInBattle(ActionRecord.GetUnitOne, 1f));
        Frames(32);
        Cheating.PauseGame(true);
        Frames(64);
        Cheating.PauseGame(false);
        _data.BattleState = BattleState.Lobby;
        Frames(64);
        _data.BattleState = BattleState.Begin;
        // Half a second of play is still owed: the paused and lobby seconds did not count.
        Frames(28);
        // Only 32 + 28 = 60 frames of play have counted, or 0.9375 seconds, so the step due at 1
        // is still waiting. Eight more make 1.0625 and carry the clock past it.
        Assert.Empty(_toolbar.Calls);
        Frames(8);
        Assert.Single(_toolbar.Calls);
        Assert.InRange(_toolbar.Calls[0].Clock, 1f, 1f + 2 * (float)Frame);
    }

    [Fact]
    public void Recording_keeps_reported_steps_only_once_a_record_has_begun_and_each_battle_begins_a_new_one()
    {
        Cheating.EnableRecordBattle();
        // Enabling recording does not start a record by itself, so this action is dropped and
        // RecordedSteps stays null until SetUpRecordForBattle runs.
        Cheating.RecordAction(ActionRecord.GetUnitOne);
        Assert.Null(Cheating.RecordedSteps);

        Cheating.SetUpRecordForBattle();
        Frames(64);
        Cheating.RecordAction(ActionRecord.GetUnitThree);
        Assert.Equal(ActionRecord.GetUnitThree, Assert.Single(Cheating.RecordedSteps!).ActionRecord);
        // The lower bound accepts a clock one frame short of the second (63/64 is about 0.984);
        // the upper bound is less than one frame over.
        Assert.InRange(Cheating.RecordedSteps![0].MomentRecord, 0.98f, 1.01f);

        Cheating.SetUpRecordForBattle();
        Assert.Empty(Cheating.RecordedSteps!);
        Assert.Equal(0f, Cheating.GetMomentRecord());
    }

    [Fact]
    public void Recording_and_replay_are_never_on_together_and_replay_needs_a_record_with_a_step()
    {
        Cheating.EnableUsingRecordInBattle();
        Assert.False(Cheating.IsUsingRecordInBattle);
        Cheating.EnableRecordBattle();
        // The record now exists but is empty, which is refused just like having no record at all.
        Cheating.BeginRecord();
        Cheating.EnableUsingRecordInBattle();
        Assert.False(Cheating.IsUsingRecordInBattle);
        // Recording is off here even though replay was refused, so neither mode is on and
        // recording has to be enabled again below.
        Assert.False(Cheating.IsRecordingBattle);

        Cheating.EnableRecordBattle();
        Cheating.SetUpRecordForBattle();
        Cheating.RecordAction(ActionRecord.UseAdsGetFood);
        Cheating.EnableUsingRecordInBattle();
        Assert.True(Cheating.IsUsingRecordInBattle);
        Assert.False(Cheating.IsRecordingBattle);
        Cheating.EnableRecordBattle();
        Assert.False(Cheating.IsUsingRecordInBattle);
    }

    [Theory]
    [InlineData(BattleType.Default)]
    [InlineData(BattleType.Event)]
    [InlineData(BattleType.ZombieRush)]
    public void A_recorded_battle_of_each_recording_mode_replayed_with_the_same_seed_ends_in_the_same_state(BattleType mode)
    {
        // One physics step a frame: a call played at its frame's start then lands on the same tick it was made.
        const int fps = 50;
        var recorded = new BattleHarness(battle: 1, callUnits: true, mode: mode);
        Cheating.EnableRecordBattle();
        recorded.Play(fps);
        // Copies the steps out before BeginRecord starts a new record for the second battle.
        var steps = Cheating.RecordedSteps!.ToArray();
        Assert.NotNull(recorded.Result);
        Assert.NotEmpty(steps);
        Assert.Equal(recorded.Player.UnitsCalled, steps.Length);

        // With callUnits false the harness's player calls nothing of its own accord, so the units
        // counted later come from the replayed steps.
        var replayed = new BattleHarness(battle: 1, callUnits: false, mode: mode);
        Cheating.BeginRecord();
        foreach (var s in steps) Cheating.AddStepToRecord(s);
        Cheating.EnableUsingRecordInBattle();
        replayed.Play(fps);
        Assert.Equal(recorded.Result, replayed.Result);
        Assert.Equal(steps.Length, replayed.Player.UnitsCalled);
        // Equal results alone could hide a drift, so the tick at which the battle was decided and
        // the state hash at that point must match too.
        Assert.Equal(recorded.DecidedTicks, replayed.DecidedTicks);
        Assert.Equal(recorded.DecidedHash, replayed.DecidedHash);
    }

    [Fact]
    public void A_boss_dungeon_battle_neither_replaces_the_record_nor_plays_steps_an_earlier_replay_left()
    {
        var boss = new BattleHarness(battle: 1, callUnits: false, mode: BattleType.BossDungeon);
        Cheating.EnableRecordBattle();
        Cheating.SetUpRecordForBattle();
        // Both steps are recorded while the clock is still at zero, so they would be due at once
        // if the boss battle played its queue.
        Cheating.RecordAction(ActionRecord.GetUnitOne);
        Cheating.RecordAction(ActionRecord.GetUnitTwo);
        // Replay of a battle that ended with steps still queued.
        Cheating.EnableUsingRecordInBattle();
        Cheating.SetUpRecordForBattle();
        Assert.Equal(2, Cheating.StepsToReplay);

        boss.Play(50, maxSeconds: 20);
        Assert.Equal(0, boss.Player.UnitsCalled);
        // The queue was emptied without a unit being called, while the record itself still holds
        // both steps for a later replay.
        Assert.Equal(0, Cheating.StepsToReplay);
        Assert.Equal(2, Cheating.RecordedSteps!.Count);
    }
}
