/*
 * Drives an EngineLoop with hand-picked frame durations and checks what a frame does: the order of
 * its phases, how scaled time turns into physics steps, when dropped steps warn, and how faults
 * and log lines are kept to their own component or loop. Elapsed time is whatever the tests pass
 * in. A new SceneObject joins the loop current on the thread, so a loop has to exist first. Probes
 * and per-phase systems write into one shared journal, and the order of its entries is what gets
 * asserted.
 */
using System.Collections;
using Brenmor.Engine.Routines;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tests.Support;
using Brenmor.Engine.Time;

namespace Brenmor.Engine.Tests.Scenes;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps tests that replace the
/// process-wide Log.Sink from overlapping.
/// </summary>
[Collection(ProcessLog.Name)]
public class FrameLoopTests
{
    private readonly EngineLoop _loop = new();

    private sealed class Ordered : Probe
    {
        /// <summary>
        /// Logs on both sides of the end-of-frame wait, so one pass shows the two points of a frame
        /// at which a routine resumes. `yield return null` puts off the next pass to the following
        /// frame.
        /// </summary>
        public IEnumerator IEFrames()
        {
            while (true)
            {
                Journal.Add("routine");
                yield return WaitForEndOfFrame.Instance;
                Journal.Add("end-of-frame routine");
                yield return null;
            }
        }
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        var journal = new List<string>();
        foreach (var phase in Enum.GetValues<FramePhase>()) _loop.AddSystem(phase, () => journal.Add(phase.ToString()));
        var p = new SceneObject("p").AddComponent(new Ordered { Journal = journal });
        _loop.Frame(TestFrames.Step);
        // Started a frame early so that, when the journal is cleared below, it waits at its `yield
        // return null` and the recorded frame holds one complete pass.
        p.StartRoutine(p.IEFrames());
        var doomed = new SceneObject("doomed").AddComponent(new Probe { Journal = journal, Label = "doomed" });
        _loop.Frame(TestFrames.Step);
        journal.Clear();
        // Marked before the frame, yet it still gets its update hooks: teardown comes after the
        // end-of-frame routines and before the EndOfFrame systems. The unlabelled FixedUpdate,
        // Update and LateUpdate entries are p's own hooks.
        SceneObject.Destroy(doomed.SceneObject);
        _loop.Frame(TestFrames.Step);
        Assert.Equal(
        [
            "Input", "FixedUpdate", "doomed.FixedUpdate", "PhysicsStep", "Update", "doomed.Update", "routine", "Animation",
            "LateUpdate", "doomed.LateUpdate", "Tweens", "Draw", "end-of-frame routine", "doomed.OnDisable", "doomed.OnDestroy",
            "EndOfFrame",
        ], journal);
    }

    private const double Step = GameTime.FixedStepSeconds;
    /// <summary>
    /// Divides whole ticks, not fractional seconds, so rounding cannot lose a step: with a 0.02 s
    /// step, 10,000,000 / 200,000 = 50.
    /// </summary>
    private const int StepsPerSecond = (int)(TimeSpan.TicksPerSecond / GameTime.FixedStepTicks);

    /// <summary>
    /// In the row of 7.5 steps, the first frame runs 5, drops 2 and keeps 0.5; the second has 0.5 +
    /// 7.5 = 8, runs 5 and drops 3. That makes 10 run, 5 dropped and an alpha of 0. In the 1 s row,
    /// time for 50 steps gives 5 run, two thirds of a step kept and 44 whole ones dropped.
    /// </summary>
    public static TheoryData<double, int, float, int, float, int> Steps => new()
    {
        // frame seconds, frames, time scale, physics steps, step alpha after the last frame, steps dropped
        { Step, 10, 1f, 10, 0f, 0 },
        { GameTime.FrameSeconds, GameTime.FrameRate, 1f, StepsPerSecond, 0f, 0 }, // some frames run no step
        { 1.5 * Step, 1, 1f, 1, 0.5f, 0 },
        { 1.5 * Step, 2, 1f, 3, 0f, 0 },
        { 5 * Step, 1, 1f, 5, 0f, 0 },
        { 5.5 * Step, 1, 1f, 5, 0.5f, 0 },  // the backlog beyond five steps is dropped, the remainder kept
        { 7.5 * Step, 2, 1f, 10, 0f, 5 },
        { 1.0, 1, 1f, 5, 2f / 3f, 44 },     // a stall counts as 1/3 s; the rest of it is dropped too
        { Step, 10, 0f, 0, 0f, 0 },
        { 10 * Step, 3, 0f, 0, 0f, 0 },     // a paused game drops nothing
        { Step, 10, 0.5f, 5, 0f, 0 },
        { Step, 3, 2f, 6, 0f, 0 },
        { 5 * Step, 1, 2f, 5, 0f, 5 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Physics_steps_come_from_an_accumulator_of_scaled_time(double seconds, int frames, float scale, int steps, float alpha,
        int dropped)
    {
        _loop.Time.TimeScale = scale;
        _loop.Run(frames, TimeSpan.FromSeconds(seconds));
        Assert.Equal(steps, _loop.Time.FixedStepCount);
        Assert.Equal(alpha, _loop.Time.StepAlpha, 4);
        Assert.Equal(dropped, _loop.Timings.DroppedSteps);
    }

    [Fact]
    public void A_loop_that_keeps_dropping_steps_warns_once_past_the_start_and_at_most_every_fifteen_seconds()
    {
        var warnings = new List<string>();
        Log.Sink = (level, m) => { if (level == LogLevel.Warning) warnings.Add(m); };
        try
        {
            // Seven steps of time a frame (0.14 s), five run: two dropped every frame.
            var behind = TimeSpan.FromTicks(7 * GameTime.FixedStepTicks);
            // Frames 1 to 21 end by 2.94 s and drop 42 steps, which go into the total only. Frames
            // 22 to 35 drop 28 more.
            _loop.Run(35, behind);    // 4.9 s: past the start's grace, but dropping in only two of its seconds
            Assert.Empty(warnings);
            _loop.Run(1, behind);     // a third second: the start's 42 are not in the fresh count
            Assert.Equal(["Cannot keep up: 30 physics steps dropped since the last warning, 72 in all."], warnings);
            _loop.Run(100, behind);   // 14 s more
            Assert.Single(warnings);
            // The first warning fell at 36 * 0.14 = 5.04 s, so the next is due from 20.04 s: frame
            // 143 ends at 20.02 s, frame 144 at 20.16 s. The 108 frames in between drop 2 each,
            // 216.
            _loop.Run(8, behind);     // past 15 s: one more, counting what came since
            Assert.Equal(2, warnings.Count);
            Assert.StartsWith("Cannot keep up: 216 physics steps dropped since the last warning, 288 in all.", warnings[1]);
            _loop.Run(500, TimeSpan.FromTicks(GameTime.FixedStepTicks));
            Assert.Equal(2, warnings.Count);
            Assert.Equal(288, _loop.Timings.DroppedSteps);
        }
        finally
        {
            Log.Sink = null;
        }
    }

    /// <summary>
    /// Both hooks read the same Time.DeltaTime, which is the frame's scaled time in Update and the
    /// fixed step in FixedUpdate.
    /// </summary>
    private sealed class TimeReader : Component
    {
        public float UpdateDelta;
        public float FixedDelta;
        protected internal override void Update() => UpdateDelta = Time.DeltaTime;
        protected internal override void FixedUpdate() => FixedDelta = Time.DeltaTime;
    }

    [Fact]
    public void Game_time_follows_the_time_scale_and_real_time_does_not()
    {
        var reader = new SceneObject("t").AddComponent<TimeReader>();
        var t = _loop.Time;
        _loop.Run(2, TimeSpan.FromSeconds(0.05));
        Assert.Equal(0.05f, reader.UpdateDelta, 6);
        Assert.Equal(GameTime.FixedDeltaTime, reader.FixedDelta);

        t.TimeScale = 0.5f;
        _loop.Frame(TimeSpan.FromSeconds(0.05));
        Assert.Equal(0.025f, reader.UpdateDelta, 6);
        Assert.Equal(0.05f, t.UnscaledDeltaTime, 6);
        // Scaled time adds up to 2 * 0.05 + 0.5 * 0.05 = 0.125 s, real time to 3 * 0.05 = 0.15 s.
        Assert.Equal(0.125, t.Time, 5);
        Assert.Equal(0.15, t.RealtimeSinceStartup, 5);

        t.TimeScale = 0f;
        _loop.Frame(TimeSpan.FromSeconds(2));
        Assert.Equal(0f, reader.UpdateDelta);
        Assert.Equal(0.125, t.Time, 5);
        Assert.Equal(2.15, t.RealtimeSinceStartup, 5);
        Assert.Equal(4, t.FrameCount);

        t.TimeScale = 1f;
        // A negative duration gives a delta of zero instead of throwing, while a negative or
        // non-finite time scale is refused.
        _loop.Frame(TimeSpan.FromSeconds(-1));
        Assert.Equal(0f, t.UnscaledDeltaTime);
        Assert.Throws<ArgumentOutOfRangeException>(() => t.TimeScale = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => t.TimeScale = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => t.TimeScale = float.PositiveInfinity);
    }

    [Fact]
    public void The_loop_is_current_on_its_thread_and_shutdown_destroys_everything()
    {
        Assert.Same(_loop, EngineLoop.Current);
        var second = new EngineLoop();
        Assert.Same(second, EngineLoop.Current);
        // Running a frame makes its loop current again, so the object created next lands in
        // _loop's scene and not in that of `second`.
        _loop.Frame(TestFrames.Step);
        Assert.Same(_loop, EngineLoop.Current);
        var p = new SceneObject("p").AddComponent<Probe>();
        Assert.Same(_loop.ActiveScene, p.SceneObject.Scene);
        _loop.Shutdown();
        Assert.False(p.SceneObject.IsAlive);
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnDestroy"], p.Take());
        Assert.Null(EngineLoop.Current);
    }

    [Fact]
    public void Many_destroyed_components_free_their_slots_and_the_rest_keep_updating()
    {
        var journal = new List<string>();
        var objects = Enumerable.Range(0, 200).Select(i => new SceneObject("o" + i)).ToList();
        foreach (var o in objects) o.AddComponent(new Probe { Journal = journal, Label = o.Name });
        _loop.Frame(TestFrames.Step);
        // Keeps indices 0, 4, 8 and so on, 50 of 200. The frame that follows is needed, as
        // destroyed objects leave only at its end.
        foreach (var o in objects.Where((_, i) => i % 4 != 0)) SceneObject.Destroy(o);
        _loop.Frame(TestFrames.Step);
        Assert.Equal(50, _loop.ComponentCount);
        journal.Clear();
        _loop.Frame(TestFrames.Step);
        Assert.Equal(objects.Where((_, i) => i % 4 == 0).Select(o => o.Name + ".Update"), journal.Where(c => c.EndsWith(".Update")));
        new SceneObject("new").AddComponent(new Probe { Journal = journal, Label = "new" });
        journal.Clear();
        _loop.Frame(TestFrames.Step);
        // A newcomer has to update after the survivors, even with 150 freed slots to fill.
        Assert.Equal("new.Update", journal.Last(c => c.EndsWith(".Update")));
    }
}

public class FrameLoopFailureTests
{
    private sealed class Throws : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counts : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void A_throwing_component_is_logged_and_the_rest_of_the_frame_still_runs()
    {
        var loop = new EngineLoop();
        var log = new LogRecorder(loop);
        // Added before `good`, so its throw comes ahead of good's update in the same frame.
        new SceneObject("bad").AddComponent<Throws>();
        var good = new SceneObject("good").AddComponent<Counts>();
        var doomed = new SceneObject("doomed");
        var endOfFrame = 0;
        loop.AddSystem(FramePhase.EndOfFrame, () => endOfFrame++);
        SceneObject.Destroy(doomed);
        loop.Frame(TestFrames.Step);
        Assert.Equal(1, good.Updates);
        Assert.False(doomed.IsAlive);
        Assert.Equal(1, endOfFrame);
        Assert.Contains(log.Errors, m => m.Contains("boom") && m.Contains("'bad'"));
        Assert.Throws<UnexpectedLogErrorException>(log.ThrowIfUnexpectedErrors);
    }

    [Fact]
    public void Each_loop_logs_to_its_own_sink_and_code_outside_any_loop_to_the_process_wide_one()
    {
        var a = new LogRecorder(new EngineLoop());
        var b = new LogRecorder(new EngineLoop());
        a.Loop.MakeCurrent();
        Log.Info("from a");
        b.Loop.MakeCurrent();
        Log.Warning("from b");
        Assert.Equal([new LogLine(LogLevel.Info, "from a")], a.Lines);
        Assert.Equal([new LogLine(LogLevel.Warning, "from b")], b.Lines);

        var outside = new List<string>();
        // A new thread has no current loop, so Log falls back to Log.Sink. Join ensures that
        // `outside` is complete before it is read.
        var worker = new Thread(() =>
        {
            var before = Log.Sink;
            Log.Sink = (_, m) => outside.Add(m);
            try
            {
                Log.Error("from a thread with no loop");
            }
            finally
            {
                Log.Sink = before;
            }
        });
        worker.Start();
        worker.Join();
        Assert.Contains("from a thread with no loop", outside);
        Assert.Single(b.Lines);
    }
}
