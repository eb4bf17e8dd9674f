/*
 * Checks the life of single tweens: delay, loops, pause, kill, completion, and the choice between
 * game time and real time. The fixture holds one loop, one float that its tweens read and write,
 * and a log for callbacks. A test sets up tweens, runs frames of known length, and compares the
 * float with the value worked out from the time passed. Finished, killed or orphaned tweens must
 * also leave the loop's tween manager or report themselves inactive.
 */
using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Tests.Tweens;

public class TweenTests
{
    private sealed class Fixture
    {
        public readonly EngineLoop Loop = new();
        public float Value;
        public readonly List<string> Log = new();

        /// <summary>
        /// Reads and writes Value, so a tween made later starts from wherever the one before left
        /// it. Linear easing keeps the expected values simple fractions.
        /// </summary>
        public Tweener<float> Tween(float end, float duration)
        {
            var t = Tweening.To(() => Value, v => Value = v, end, duration, Loop);
            t.SetEase(Ease.Linear);
            return t;
        }

        public void Frames(int count, double seconds) => Loop.Frames(count, seconds);
    }

    [Fact]
    public void A_tween_waits_its_delay_starts_from_the_value_then_and_lands_exactly_on_its_end()
    {
        var f = new Fixture();
        var t = f.Tween(10f, 1f).SetDelay(0.5f)
            .OnStart(() => f.Log.Add(FormattableString.Invariant($"start {f.Value}")))
            .OnComplete(() => f.Log.Add("complete"));
        f.Frames(10, 0.04);        // 0.4 s: still waiting
        Assert.False(t.IsStarted);
        // A tween counts as playing while it waits out its delay, though it has not started.
        Assert.True(t.IsPlaying);
        f.Value = 2f;              // changed during the delay: the tween starts from here
        f.Frames(10, 0.06);        // 1.0 s: half-way through the pass
        // Half a pass from 2 towards 10 gives 2 + 8 * 0.5 = 6; a start value read when the tween
        // was made would have given 5.
        Assert.Equal(6f, f.Value, 3);
        f.Frames(30, 0.03);
        Assert.Equal(10f, f.Value);
        Assert.Equal(new[] { "start 2", "complete" }, f.Log);
        Assert.False(t.IsActive);
        Assert.Equal(0, TweenManager.Of(f.Loop).ActiveCount);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 2.5, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 3, 1.5, 5f, 10f)]  // the second pass runs back
    [InlineData(LoopType.Yoyo, 2, 1.75, 2.5f, 0f)] // an even number of yoyo passes ends where it began
    public void Loops_restart_or_run_back_and_forth_and_finish_on_the_last_pass(LoopType type, int loops, double at, float valueAt, float final)
    {
        var f = new Fixture();
        var t = f.Tween(10f, 1f).SetLoops(loops, type);
        // The cast cuts off fractions, so rounding first keeps a quotient just under a whole
        // number from losing a frame; 2.5 / 0.05 gives 50 frames.
        f.Frames((int)Math.Round(at / 0.05), 0.05);
        // Restart at 2.5 s is half-way through the third pass, 5. Yoyo at 1.75 s has come three
        // quarters of the way back, 10 * 0.25 = 2.5.
        Assert.Equal(valueAt, f.Value, 3);
        // Five more seconds outlast even three passes of one second.
        f.Frames(100, 0.05);
        Assert.Equal(final, f.Value);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void Endless_loops_never_complete_and_a_long_frame_counts_every_pass()
    {
        var f = new Fixture();
        var completed = false;
        var t = f.Tween(1f, 0.1f).SetLoops(-1).OnComplete(() => completed = true);
        // Three frames of 0.3 s cover 0.9 s, which is nine passes of 0.1 s, three in each frame.
        f.Frames(3, 0.3);
        Assert.Equal(9, t.CompletedLoops);
        Assert.False(completed);
        Assert.True(t.IsPlaying);
    }

    [Fact]
    public void Killing_by_target_stops_where_it_is_or_completes_first()
    {
        var f = new Fixture();
        var target = new object();
        var a = f.Tween(10f, 1f).SetTarget(target).OnComplete(() => f.Log.Add("a done"));
        f.Frames(5, 0.1);
        Assert.True(Tweening.IsTweening(target, f.Loop));
        // Kill returns how many tweens it stopped. Without completion the value stays at 5 and
        // OnComplete is not called.
        Assert.Equal(1, Tweening.Kill(target, loop: f.Loop));
        f.Frames(10, 0.1);
        Assert.Equal(5f, f.Value, 3);
        Assert.Empty(f.Log);
        Assert.False(a.IsActive);

        // This tween starts from the 5 left behind. Killing it with completion sets the end value
        // at once and calls OnComplete, with no further frame.
        f.Tween(20f, 1f).SetTarget(target).OnComplete(() => f.Log.Add("b done"));
        f.Frames(1, 0.1);
        Assert.Equal(1, Tweening.Kill(target, complete: true, loop: f.Loop));
        Assert.Equal(20f, f.Value);
        Assert.Equal(new[] { "b done" }, f.Log);
        Assert.False(Tweening.IsTweening(target, f.Loop));
    }

    [Fact]
    public void Under_time_scale_zero_game_time_tweens_stand_still_and_real_time_ones_run()
    {
        var f = new Fixture();
        var real = 0f;
        f.Tween(1f, 1f);
        Tweening.To(() => real, v => real = v, 1f, 1f, f.Loop).SetEase(Ease.Linear).SetUpdate(realTime: true);
        var calls = 0;
        Tweening.DelayedCall(0.5f, () => calls++, realTime: true, loop: f.Loop);
        f.Loop.Time.TimeScale = 0f;
        // 1/32 s is a whole number of ticks, so 16 frames make exactly the 0.5 s at which the
        // delayed call is due.
        f.Frames(16, 1.0 / 32);
        Assert.Equal(0f, f.Value);
        Assert.Equal(0.5f, real, 3);
        Assert.Equal(1, calls);
        f.Loop.Time.TimeScale = 2f;
        // Eight frames are 0.25 s of real time. At scale 2 the game-time tween gains 0.5 from
        // them, while the real-time one goes from 0.5 to 0.75.
        f.Frames(8, 1.0 / 32);
        Assert.Equal(0.5f, f.Value, 3);
        Assert.Equal(0.75f, real, 3);
    }

    [Fact]
    public void A_tween_killed_from_its_own_update_does_not_complete()
    {
        var f = new Fixture();
        // Declared before it is assigned so that the callback can capture it; the callback first
        // runs in a frame, when the variable is set.
        Tween t = null!;
        // The first frame is as long as the whole tween, so the kill falls in the same update that
        // reaches the end.
        t = f.Tween(1f, 0.1f).OnUpdate(() => t.Kill()).OnComplete(() => f.Log.Add("complete"));
        f.Frames(5, 0.1);
        Assert.Empty(f.Log);
        Assert.True(t.IsKilled);
    }

    [Fact]
    public void A_paused_tween_holds_until_resumed()
    {
        var f = new Fixture();
        var t = f.Tween(1f, 1f);
        f.Frames(5, 0.1);
        t.Pause();
        Assert.False(t.IsPlaying);
        f.Frames(5, 0.1);
        // The half second spent paused adds nothing, and the half second after Play brings the
        // value to its end.
        Assert.Equal(0.5f, f.Value, 3);
        t.Play();
        f.Frames(5, 0.1);
        Assert.Equal(1f, f.Value);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_is_dropped_without_touching_it()
    {
        var f = new Fixture();
        var o = new SceneObject("model");
        var written = 0;
        // The setter only counts, so an unchanged count means the tween wrote nothing more.
        Tweening.To(() => 0f, _ => written++, 1f, 1f, f.Loop).SetTarget(o.Transform);
        f.Frames(1, 0.1);
        SceneObject.Destroy(o);
        f.Frames(1, 0.1); // destroyed at the end of this frame, after it was tweened
        var before = written;
        f.Frames(5, 0.1);
        Assert.Equal(before, written);
        Assert.Equal(0, TweenManager.Of(f.Loop).ActiveCount);
    }

    [Fact]
    public void Vectors_and_colours_tween_component_by_component()
    {
        var f = new Fixture();
        var o = new SceneObject("o");
        o.Transform.TweenLocalMoveY(-1.6f, 2.5f).SetEase(Ease.Linear);
        var c = Color4.White;
        Tweening.To(() => c, v => c = v, Color4.Clear, 1f, f.Loop).SetEase(Ease.Linear);
        var v2 = Vector2.Zero;
        Tweening.To(() => v2, v => v2 = v, new Vector2(2f, -4f), 1f, f.Loop).SetEase(Ease.Linear);
        f.Frames(5, 0.1);
        // White to clear is 0.5 in each channel after half a second. The results are rounded
        // because the comparison is exact while the steps are summed in floating point.
        Assert.Equal(new Color4(0.5f, 0.5f, 0.5f, 0.5f), c with { R = MathF.Round(c.R, 3), G = MathF.Round(c.G, 3), B = MathF.Round(c.B, 3), A = MathF.Round(c.A, 3) });
        Assert.Equal(new Vector2(1f, -2f), new Vector2(MathF.Round(v2.X, 3), MathF.Round(v2.Y, 3)));
        // 3.5 s in all, past the 2.5 s of the move.
        f.Frames(30, 0.1);
        Assert.Equal(-1.6f, o.Transform.LocalPosition.Y);
    }
}
