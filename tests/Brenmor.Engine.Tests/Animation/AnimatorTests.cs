/*
 * Runs an Animator through engine frames and checks which events, hook calls and state changes
 * come out, and when. Fighter puts a relay and an animator with the "Melee" controller on one
 * scene object. A test sets parameters, runs frames and then reads two logs: Relay.Log for clip
 * events stamped with game time, and Hooks for state entries and exits. Parameters lead to a state
 * change only when a frame runs, whereas Play switches at once. The expected times follow from the
 * clip lengths and event times in FighterContent.
 */
using System.Globalization;
using Brenmor.Engine.Animation;
using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Tests.Animation;

public class AnimatorTests
{
    private sealed class Relay : Component, IAnimationEventReceiver
    {
        public readonly List<string> Log = new();
        public Func<double> Clock = () => 0;
        /// <summary>
        /// The clock is read as the event arrives, so events fired in the same frame carry the same
        /// time. The invariant culture keeps the decimal separator a point, which the expected
        /// strings rely on.
        /// </summary>
        public void OnAnimationEvent(string eventName) => Log.Add(string.Create(CultureInfo.InvariantCulture, $"{eventName}@{Clock():0.000}"));
    }

    /// <summary>
    /// A fighter's hooks all write to one list, so the order of one state's exit and the next
    /// state's entry can be checked.
    /// </summary>
    private sealed class Hook(List<string> log, string name) : AnimatorStateHook
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => log.Add("enter " + name);
        public override void OnStateExit(Animator animator, AnimatorStateInfo state) => log.Add("exit " + name);
    }

    private sealed class Fighter
    {
        public readonly EngineLoop Loop = new();
        public readonly Animator Animator;
        public readonly Relay Relay;
        public readonly List<string> Hooks = new();

        public Fighter()
        {
            var o = new SceneObject("fighter");
            Relay = o.AddComponent<Relay>();
            Relay.Clock = () => Loop.Time.Time;
            Animator = o.AddComponent<Animator>();
            Animator.Controller = FighterContent.Library.Controller("Melee");
            // Walk and Victory get no hook, so entering or leaving them adds nothing to Hooks. The
            // starting Idle logs no entry either: the first line a test sees is its exit.
            foreach (var s in new[] { "Attack", "Death", "Idle" }) Animator.AddStateHook(s, new Hook(Hooks, s));
        }

        public void Frames(int count, double seconds) => Loop.Frames(count, seconds);
    }

    [Fact]
    public void An_attack_fires_its_hit_and_its_end_event_once_and_leaves_through_the_exit_hook_at_its_length()
    {
        var f = new Fighter();
        f.Animator.SetTrigger("Attack Normal");
        // The trigger is taken before the first frame's time is added, so the attack starts at 0.
        // The hit needs 0.35 x 64 = 22.4 frames, hence frame 23, at 0.359 s.
        f.Frames(64, TestFrames.FrameSeconds);
        // 64 frames a second: the hit falls in the frame that passes 0.35 s, the tail in the one that reaches 0.6 s.
        Assert.Equal(new[] { "OnAttack@0.359", "OnAttackTail@0.609" }, f.Relay.Log);
        Assert.Equal(new[] { "exit Idle", "enter Attack", "exit Attack", "enter Idle" }, f.Hooks);
        Assert.Equal("Idle", f.Animator.CurrentStateName);
        // Time left over past the end runs on in the next state.
        Assert.Equal(1.0 - 0.6, f.Animator.CurrentState.Time, 4);
    }

    [Fact]
    public void The_time_between_a_hit_and_the_attack_end_does_not_depend_on_the_frame_rate()
    {
        foreach (var fps in new[] { 30.0, 64.0, 144.0 })
        {
            var f = new Fighter();
            var exits = new List<double>();
            f.Animator.AddStateHook("Attack", new ExitClock(exits, () => f.Animator.CurrentState.Time));
            f.Animator.SetTrigger("Attack Normal");
            // As many frames as the rate make one second at each rate, so 0.6 s of attack must
            // leave 0.4 s in Idle. Dropping the overshoot of the attack's last frame would make
            // that remainder vary with the rate.
            f.Frames((int)fps, 1.0 / fps);
            Assert.Single(exits);
            Assert.Equal(1.0 - 0.6, f.Animator.CurrentState.Time, 3);
        }
    }

    private sealed class ExitClock(List<double> exits, Func<double> time) : AnimatorStateHook
    {
        public override void OnStateExit(Animator animator, AnimatorStateInfo state) => exits.Add(time());
    }

    [Fact]
    public void A_long_frame_fires_every_event_it_passes_in_order_across_the_loop_wrap()
    {
        var f = new Fighter();
        f.Animator.SetFloat("Speed", 1f);
        f.Frames(1, 0.01);    // Idle -> Walk; the step at 0 fires on entering
        // Drops the step fired on entering Walk, so the log compared below holds only the three
        // long frames.
        f.Relay.Log.Clear();
        f.Frames(1, 1.0 / 3); // 0.01 .. 0.343: the step at 0.25
        f.Frames(1, 1.0 / 3); // to 0.677: the step at 0.5 (the wrap) and at 0.75 is not yet reached
        f.Frames(1, 1.0 / 3); // to 1.01: 0.75 and 1.0
        Assert.Equal(new[] { "Step@0.343", "Step@0.677", "Step@1.010", "Step@1.010" }, f.Relay.Log);
        // 1.01 s in a 0.5 s clip is 2.02 passes. NormalizedTime keeps the whole passes, while
        // Phase is only the share of the current one.
        Assert.Equal(2.02, f.Animator.CurrentState.NormalizedTime, 3);
        Assert.Equal(0.02f, f.Animator.CurrentState.Phase, 3);
    }

    [Theory]
    [InlineData(2f, 1f, 1f, 0.18)]   // the speed parameter doubles the clip rate: 0.175 s, in the frame ending at 0.18
    [InlineData(1f, 0.5f, 1f, 0.72)] // the animator's own speed: 0.7 s
    [InlineData(1f, 1f, 0.5f, 0.36)] // the game's time scale: 0.7 s of real time, 0.35 s of game time
    public void Speed_parameters_the_animator_speed_and_the_time_scale_all_stretch_the_clip(float param, float speed, float timeScale, double hitAt)
    {
        var f = new Fighter();
        f.Animator.SetFloat("Attack Speed Multiply", param);
        f.Animator.Speed = speed;
        // The relay stamps game time, so the last row expects 0.36 and not the real 0.72 s: each
        // 0.03 s frame adds 0.015 s, and 0.35 / 0.015 = 23.3 puts the hit in frame 24.
        f.Loop.Time.TimeScale = timeScale;
        f.Animator.SetTrigger("Attack Normal");
        f.Frames(40, 0.03);
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"OnAttack@{hitAt:0.000}"), f.Relay.Log[0]);
    }

    [Fact]
    public void A_paused_game_freezes_the_animator_unless_it_runs_in_real_time()
    {
        var f = new Fighter();
        f.Loop.Time.TimeScale = 0f;
        f.Animator.SetTrigger("Attack Normal");
        f.Frames(100, 0.01);
        Assert.Empty(f.Relay.Log);
        Assert.Equal("Idle", f.Animator.CurrentStateName);
        // The trigger set before the pause is still pending. One second of real time now takes it
        // and plays the 0.6 s attack through, giving the hit and the tail.
        f.Animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        f.Frames(100, 0.01);
        Assert.Equal(2, f.Relay.Log.Count);
    }

    [Fact]
    public void A_trigger_set_mid_attack_waits_for_the_attack_to_end_and_is_used_up_once()
    {
        var f = new Fighter();
        f.Animator.SetTrigger("Attack Normal");
        f.Frames(10, 0.02);
        f.Animator.SetTrigger("Attack Normal"); // latched: the attack state has no way back into itself
        f.Frames(25, 0.02);                     // 0.7 s: the first attack ended, the latched trigger started another
        Assert.Equal("Attack", f.Animator.CurrentStateName);
        // Now 1.5 s in all, enough for the second attack to end near 1.2 s. A trigger that was not
        // used up would have started a third.
        f.Frames(40, 0.02);
        Assert.Equal("Idle", f.Animator.CurrentStateName);
        Assert.Equal(2, f.Relay.Log.Count(e => e.StartsWith("OnAttack@", StringComparison.Ordinal)));

        f.Animator.SetTrigger("Attack Normal");
        // Withdrawn before any frame could see it, so no attack starts.
        f.Animator.ResetTrigger("Attack Normal");
        f.Frames(5, 0.02);
        Assert.Equal("Idle", f.Animator.CurrentStateName);
    }

    [Fact]
    public void Dead_interrupts_from_any_state_once_and_victory_follows_an_attack_when_it_is_set()
    {
        var f = new Fighter();
        f.Animator.SetTrigger("Attack Normal");
        f.Frames(5, 0.02);
        f.Animator.SetBool("Victory", true);
        f.Frames(40, 0.02);
        Assert.Equal("Victory", f.Animator.CurrentStateName);
        // Only what follows Dead should be listed. Leaving Victory logs nothing because it has no
        // hook.
        f.Hooks.Clear();
        f.Animator.SetTrigger("Dead");
        f.Frames(1, 0.02);
        Assert.Equal("Death", f.Animator.CurrentStateName);
        f.Animator.SetTrigger("Dead");
        // 4 s is well past the 1.5 s Death clip, which does not loop, so its phase stays at 1.
        f.Frames(200, 0.02); // the any-state transition does not re-enter the state it leads to
        Assert.Equal(new[] { "enter Death" }, f.Hooks);
        Assert.Equal("Death", f.Animator.CurrentStateName);
        Assert.Equal(1f, f.Animator.CurrentState.Phase);
    }

    [Fact]
    public void Walking_and_standing_follow_the_speed_parameter()
    {
        var f = new Fighter();
        f.Animator.SetFloat("Speed", 0.5f);
        f.Frames(1, 0.02);
        Assert.Equal("Walk", f.Animator.CurrentStateName);
        // The content splits Idle and Walk at 0.05: 0.5 lies above it and 0.01 below, and one
        // frame is enough for each switch.
        f.Animator.SetFloat("Speed", 0.01f);
        f.Frames(1, 0.02);
        Assert.Equal("Idle", f.Animator.CurrentStateName);
        Assert.Equal(0.01f, f.Animator.GetFloat("Speed"));
        Assert.Equal(0f, f.Animator.GetFloat("Victory")); // wrong type reads as nothing
    }

    [Fact]
    public void Play_switches_at_once_with_hooks_and_an_event_handler_that_switches_stops_the_old_clip()
    {
        var f = new Fighter();
        f.Animator.Play("Attack");
        // No frame has run yet, so both hooks were called inside Play.
        Assert.Equal(new[] { "exit Idle", "enter Attack" }, f.Hooks);
        f.Animator.EventFired += (a, name) =>
        {
            if (name == "OnAttack") a.CrossFade("Idle", 0.1f);
        };
        // The second frame goes from 0.3 to 0.6 s and so covers the hit at 0.35 and the tail at
        // 0.6. The handler leaves Attack on the hit, and the tail must then be dropped.
        f.Frames(2, 0.3); // reaches both events, but the first one ends the attack
        Assert.Equal(new[] { "OnAttack@0.600" }, f.Relay.Log);
        Assert.Equal("Idle", f.Animator.CurrentStateName);
        Assert.Equal(new[] { "exit Idle", "enter Attack", "exit Attack", "enter Idle" }, f.Hooks);
    }

    [Fact]
    public void A_disabled_or_destroyed_animator_fires_nothing()
    {
        var f = new Fighter();
        f.Animator.SetTrigger("Attack Normal");
        f.Animator.Enabled = false;
        f.Frames(50, 0.02);
        Assert.Empty(f.Relay.Log);
        f.Animator.Enabled = true;
        // These 0.2 s stop short of the hit at 0.35 s, so the object is destroyed before any event
        // is due.
        f.Frames(10, 0.02);
        SceneObject.Destroy(f.Animator.SceneObject);
        f.Frames(50, 0.02);
        Assert.Empty(f.Relay.Log);
    }

    [Fact]
    public void Parameters_can_be_set_by_id_and_unknown_ones_are_reported_not_thrown()
    {
        var f = new Fighter();
        var log = new LogRecorder(f.Loop);
        var id = Animator.StringToHash("Attack Hit Count");
        Assert.Equal(id, Animator.StringToHash("Attack Hit Count"));
        f.Animator.SetInteger(id, 2);
        Assert.Equal(2, f.Animator.GetInteger("Attack Hit Count"));
        // The controller has no such parameter, and no state called "Nowhere" below. Each call
        // logs one line, which makes the two counted, and the state stays as it was.
        f.Animator.SetBool("OnGround", true);
        f.Animator.Play("Nowhere");
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal("Idle", f.Animator.CurrentStateName);
    }
}
