/*
 * Builds one two-second sequence out of tweens, a gap and a callback, then plays it in short
 * frames, in long frames, over two loops, and killed early with and without completion. The tweens
 * write to fields of the fixture and the callbacks log the loop's time, so both values and moments
 * can be checked. Each test makes its own fixture and loop.
 */
using System.Globalization;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Tests.Tweens;

public class SequenceTests
{
    private sealed class Fixture
    {
        public readonly EngineLoop Loop = new();
        public float A, B, C;
        public readonly List<string> Log = new();

        /// <summary>
        /// Linear easing makes each value proportional to the time passed, so expected values can
        /// be worked out by hand.
        /// </summary>
        public Tween Make(Func<float> get, Action<float> set, float end, float duration) =>
            Tweening.To(get, set, end, duration, Loop).SetEase(Ease.Linear);

        /// <summary>
        /// Two pieces write B: the joined one takes it to 1 by 0.5 s, and the inserted one takes it
        /// on to 3. The inserted tween's own delay counts, so it starts at 0.25 + 0.5 = 0.75 s. The
        /// appended pieces add up to 1 + 0.5 + 0.5 = 2 s.
        /// </summary>
        public Sequence Build()
        {
            var s = Tweening.Sequence(Loop);
            s.Append(Make(() => A, v => A = v, 1f, 1f))            // 0 .. 1
                .Join(Make(() => B, v => B = v, 1f, 0.5f))          // 0 .. 0.5
                .AppendInterval(0.5f)                               // 1 .. 1.5
                .AppendCallback(() => Log.Add(string.Create(CultureInfo.InvariantCulture, $"call@{Loop.Time.Time:0.00}")))
                .Append(Make(() => C, v => C = v, 1f, 0.5f))        // 1.5 .. 2
                .Insert(0.25f, Make(() => B, v => B = v, 3f, 0.25f).SetDelay(0.5f)); // 0.75 .. 1
            s.OnComplete(() => Log.Add(string.Create(CultureInfo.InvariantCulture, $"done@{Loop.Time.Time:0.00}")));
            return s;
        }

        public void Frames(int count, double seconds) => Loop.Frames(count, seconds);
    }

    [Fact]
    public void Pieces_play_at_their_places_on_the_time_line()
    {
        var f = new Fixture();
        var s = f.Build();
        Assert.Equal(2f, s.Duration, 5);
        // At 0.5 s A is half-way, B has finished its first tween and C has not begun.
        f.Frames(5, 0.1);
        Assert.Equal((0.5f, 1f, 0f), (MathF.Round(f.A, 3), f.B, f.C));
        f.Frames(5, 0.1);
        Assert.Equal((1f, 3f, 0f), (f.A, f.B, f.C));
        f.Frames(10, 0.1);
        Assert.Equal(1f, f.C);
        Assert.Equal(new[] { "call@1.50", "done@2.00" }, f.Log);
        Assert.Equal(0, TweenManager.Of(f.Loop).ActiveCount);
    }

    [Fact]
    public void A_long_frame_still_fires_callbacks_it_passes_and_restarted_passes_fire_them_again()
    {
        var f = new Fixture();
        var s = f.Build();
        s.SetLoops(2);
        f.Frames(1, 0.3);
        f.Frames(2, 1.0 / 3 * 2); // clamped frames: 0.3 + 0.333 + 0.333 s
        // 20 frames of 0.3 s are 6 s, more than the two passes of 2 s need. The callback fires
        // once in each pass, the completion once for the whole.
        f.Frames(20, 0.3);
        Assert.Equal(2, f.Log.Count(l => l.StartsWith("call", StringComparison.Ordinal)));
        Assert.Single(f.Log, l => l.StartsWith("done", StringComparison.Ordinal));
        Assert.Equal((1f, 3f, 1f), (f.A, f.B, f.C));
    }

    [Fact]
    public void A_sequence_can_be_killed_by_its_target_and_takes_only_fresh_tweens()
    {
        var f = new Fixture();
        var target = new object();
        var s = f.Build();
        s.SetTarget(target);
        f.Frames(3, 0.1);
        Tweening.Kill(target, loop: f.Loop);
        // Three more seconds would finish a living sequence; A staying at 0.3 and the empty log
        // show that it stopped without completing.
        f.Frames(30, 0.1);
        Assert.Equal(0.3f, f.A, 3);
        Assert.Empty(f.Log);

        var running = f.Make(() => f.A, v => f.A = v, 5f, 1f);
        f.Frames(1, 0.1);
        // A tween that has started cannot be placed in a sequence, nor can an endless one, and
        // once placed its delay can no longer be changed.
        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence(f.Loop).Append(running));
        var endless = f.Make(() => f.A, v => f.A = v, 5f, 1f).SetLoops(-1);
        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence(f.Loop).Append(endless));
        var placed = f.Make(() => f.A, v => f.A = v, 5f, 1f);
        Tweening.Sequence(f.Loop).Append(placed);
        Assert.Throws<InvalidOperationException>(() => placed.SetDelay(1f));
    }

    [Fact]
    public void Killing_with_completion_plays_the_rest_of_the_sequence_at_once()
    {
        var f = new Fixture();
        var s = f.Build();
        f.Frames(2, 0.1);
        s.Kill(complete: true);
        Assert.Equal((1f, 3f, 1f), (f.A, f.B, f.C));
        // Both entries carry 0.20 because the remaining pieces are played inside Kill, while the
        // loop's clock stands at 0.2 s.
        Assert.Equal(new[] { "call@0.20", "done@0.20" }, f.Log);
    }
}
