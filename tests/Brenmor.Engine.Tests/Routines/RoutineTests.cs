using Brenmor.Engine.Time;
using System.Collections;
using Brenmor.Engine.Routines;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tests.Support;

namespace Brenmor.Engine.Tests.Routines;

public class RoutineTests
{
    private readonly EngineLoop _loop = new();
    private readonly List<string> _journal = new();
    private readonly Probe _owner;

    public RoutineTests()
    {
        _owner = new SceneObject("owner").AddComponent(new Probe());
        _loop.Frame(TestFrames.Step);
        _journal.Clear();
    }

    /// <summary>
    /// With n waits it logs n + 1 steps, numbered from 0, and runs up to the first wait when it is
    /// started.
    /// </summary>
    private IEnumerator IESteps(params object?[] waits)
    {
        _journal.Add($"step 0 @{_loop.Time.FrameCount}");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            _journal.Add($"step {i + 1} @{_loop.Time.FrameCount}");
        }
    }

    private string[] Steps() => _journal.Where(c => c.StartsWith("step")).ToArray();

    [Fact]
    public void Game_seconds_stand_still_while_paused_and_real_seconds_do_not()
    {
        _loop.Time.TimeScale = 0f;
        _owner.StartRoutine(IESteps(new WaitForSeconds(0.1f)));
        _owner.StartRoutine(IESteps(new WaitForSecondsRealtime(0.1f)));
        _loop.Run(10);
        // Five frames of 0.02 s make up the 0.1 real seconds, so that wait ends at frame 6, while
        // game time has not moved.
        Assert.Equal(["step 0 @1", "step 0 @1", "step 1 @6"], Steps());
        _loop.Time.TimeScale = 0.5f;
        _loop.Run(10);
        // At half speed 0.1 game seconds take ten frames, counted from frame 11.
        Assert.Equal("step 1 @21", Steps().Last());
        Assert.Equal(0, _loop.Routines.Count);
    }

    [Theory]
    [InlineData(GameTime.FixedStepSeconds, 0.1f, 5)]
    [InlineData(GameTime.FixedStepSeconds, 0.15f, 8)]
    [InlineData(GameTime.FrameSeconds, 0.15f, 10)]
    [InlineData(0.1, 2f, 20)]
    [InlineData(GameTime.FixedStepSeconds, 0f, 1)]
    public void A_wait_of_decimal_seconds_ends_on_the_frame_that_reaches_it(double frame, float seconds, int frames)
    {
        var game = _owner.StartRoutine(IESteps(new WaitForSeconds(seconds)));
        var real = _owner.StartRoutine(IESteps(new WaitForSecondsRealtime(seconds)));
        // Stops one frame short, so a wait ending early fails as surely as one ending late. Twenty
        // frames of 0.1 have to reach 2 despite rounding, 0.15 ends on the eighth step since seven
        // give only 0.14, and a wait of 0 still costs one frame.
        _loop.Run(frames - 1, TimeSpan.FromSeconds(frame));
        Assert.False(game.IsDone);
        Assert.False(real.IsDone);
        _loop.Frame(TimeSpan.FromSeconds(frame));
        Assert.True(game.IsDone);
        Assert.True(real.IsDone);
    }

    [Fact]
    public void Yield_null_resumes_next_frame_even_when_started_inside_update()
    {
        _owner.OnUpdate = p =>
        {
            // Clears the hook first, so the routine is started only once.
            p.OnUpdate = null;
            p.StartRoutine(IESteps(null, new WaitForSeconds(0f), null));
        };
        _loop.Run(4);
        Assert.Equal(["step 0 @2", "step 1 @3", "step 2 @4", "step 3 @5"], Steps());
    }

    [Fact]
    public void End_of_frame_waits_resume_after_late_update_of_the_same_frame()
    {
        // Hooks and steps share one journal, so their order within a frame can be compared.
        _owner.Journal = _journal;
        _owner.OnUpdate = p =>
        {
            p.OnUpdate = null;
            p.StartRoutine(IESteps(WaitForEndOfFrame.Instance, WaitForEndOfFrame.Instance));
        };
        _loop.Run(2);
        // The second wait begins at the end of frame 2 and has to last until the end of frame 3,
        // not resume in the same pass.
        Assert.Equal(["FixedUpdate", "Update", "step 0 @2", "LateUpdate", "step 1 @2", "FixedUpdate", "Update", "LateUpdate", "step 2 @3"],
            _journal);
    }

    [Fact]
    public void Until_and_while_conditions_are_checked_once_a_frame()
    {
        var gate = false;
        _owner.StartRoutine(IESteps(new WaitUntil(() => gate), new WaitWhile(() => gate), new WaitUntil(() => true)));
        _loop.Run(3);
        gate = true;
        _loop.Run(3);
        gate = false;
        _loop.Frame(TestFrames.Step);
        // The gate opens before frame 5 and closes before frame 8. The last condition already
        // holds when it is reached, so step 3 follows in the same frame.
        Assert.Equal(["step 0 @1", "step 1 @5", "step 2 @8", "step 3 @8"], Steps());
    }

    private IEnumerator IEOuter(Routine? other)
    {
        _journal.Add("outer begins");
        // Yielding an enumerator runs it as part of this routine, starting at once, and the caller
        // goes on in the frame in which it ends.
        yield return IEInner();
        _journal.Add("outer after inner");
        if (other is not null) yield return other;
        _journal.Add($"outer ends @{_loop.Time.FrameCount}");
    }

    private IEnumerator IEInner()
    {
        _journal.Add("inner begins");
        yield return null;
        _journal.Add("inner ends");
    }

    [Fact]
    public void Nested_routines_run_inside_their_caller_and_a_routine_can_wait_for_another()
    {
        var other = _owner.StartRoutine(IESteps(new WaitForSeconds(0.1f)));
        var outer = _owner.StartRoutine(IEOuter(other));
        Assert.Equal(["step 0 @1", "outer begins", "inner begins"], _journal);
        _loop.Frame(TestFrames.Step);
        Assert.Equal("outer after inner", _journal.Last());
        Assert.False(outer.IsDone);
        _loop.Run(4);
        // The awaited routine ends at frame 6 and its waiter goes on in that same frame.
        Assert.Equal(["step 1 @6", "outer ends @6"], _journal.TakeLast(2));
        Assert.True(outer.IsDone);
        Assert.True(other.IsDone);
    }

    [Fact]
    public void Deactivating_or_destroying_the_owner_stops_its_routines_but_disabling_the_component_does_not()
    {
        var child = new SceneObject("child", _owner.Transform).AddComponent(new Probe());
        var ofChild = child.StartRoutine(IESteps(null, null, null));
        var ofOwner = _owner.StartRoutine(IESteps(null, null, null, null, null));
        _owner.Enabled = false;
        _loop.Frame(TestFrames.Step);
        Assert.False(ofOwner.IsDone);
        Assert.Equal(2, Steps().Count(s => s.StartsWith("step 1")));

        // Switching the parent off stops the child's routine too, at once, and switching it on
        // again does not bring either back.
        _owner.SceneObject.SetActive(false);
        Assert.True(ofOwner.IsDone);
        Assert.True(ofChild.IsDone);
        _owner.SceneObject.SetActive(true);
        _loop.Run(3);
        Assert.Equal(2, Steps().Count(s => s.StartsWith("step 1")));
        Assert.Equal(0, _loop.Routines.Count);

        var again = _owner.StartRoutine(IESteps(null, null));
        SceneObject.Destroy(_owner.SceneObject);
        // Destruction takes effect at the end of the frame. Two waits need two frames, so being
        // done after one shows that the routine was stopped.
        _loop.Frame(TestFrames.Step);
        Assert.True(again.IsDone);
        Assert.Throws<InvalidOperationException>(() => _owner.StartRoutine(IESteps()));
    }

    [Fact]
    public void A_routine_stops_by_its_handle_even_from_inside_itself_and_a_stopped_one_releases_its_waiters()
    {
        Routine? self = null;
        IEnumerator IESelfStopping()
        {
            // This wait is needed: the first part runs before StartRoutine has returned, when self
            // is still null.
            yield return null;
            // Stopping from inside does not cut the code short; it runs on to the next yield and
            // is not resumed.
            _owner.StopRoutine(self);
            yield return null;
            _journal.Add("never");
        }
        self = _owner.StartRoutine(IESelfStopping());
        var waited = _owner.StartRoutine(IESteps(new WaitForSeconds(100f)));
        var waiter = _owner.StartRoutine(IESteps(waited));
        // A stopped routine counts as done, so the waiter goes on at frame 2 instead of waiting
        // 100 seconds.
        _owner.StopRoutine(waited);
        _owner.StopRoutine(null);
        _loop.Run(2);
        Assert.True(self.IsDone);
        Assert.DoesNotContain("never", _journal);
        Assert.Equal(["step 0 @1", "step 0 @1", "step 1 @2"], Steps());
        Assert.True(waiter.IsDone);

        _owner.SceneObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => _owner.StartRoutine(IESteps()));
    }

    [Fact]
    public void A_last_step_that_switches_its_own_object_off_runs_to_its_end_and_the_frame_goes_on()
    {
        IEnumerator IESwitchOff()
        {
            yield return null;
            // Stops this routine while its own step is still running; the step has to finish, and
            // the other object's routine must still get its turn.
            _owner.SceneObject.SetActive(false);
            _journal.Add("after switching off");
        }
        var other = new SceneObject("other").AddComponent(new Probe());
        var self = _owner.StartRoutine(IESwitchOff());
        var kept = other.StartRoutine(IESteps(null, null));
        _loop.Run(3);
        Assert.True(self.IsDone);
        Assert.Contains("after switching off", _journal);
        Assert.True(kept.IsDone);
        Assert.Equal(3, Steps().Length);
    }

    [Fact]
    public void Stop_all_and_destroying_the_component_alone_end_only_that_components_routines()
    {
        var other = _owner.SceneObject.AddComponent(new Probe());
        var kept = other.StartRoutine(IESteps(null, null, null));
        var a = _owner.StartRoutine(IESteps(null, null));
        _owner.StopAllRoutines();
        Assert.True(a.IsDone);
        var b = other.StartRoutine(IESteps(null, null));
        // Both routines of this component have waits left, so only its destruction can end them
        // after one frame.
        Component.Destroy(other);
        _loop.Frame(TestFrames.Step);
        Assert.True(b.IsDone);
        Assert.True(kept.IsDone);
        var c = _owner.StartRoutine(IESteps(null, null));
        _loop.Frame(TestFrames.Step);
        // The owner and its object outlive the other component, so a new routine runs normally and
        // is still on its second wait.
        Assert.False(c.IsDone);
    }
}
