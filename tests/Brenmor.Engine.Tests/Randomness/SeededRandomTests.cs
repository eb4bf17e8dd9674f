/*
 * Checks that seeded draws repeat, that ranges keep their ends, and that the shared generator
 * follows the current loop. Seeds are fixed, so the spread checks give the same result on every
 * run.
 */
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Tests.Randomness;

public class SeededRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws_and_another_seed_does_not()
    {
        static float[] Draw(int seed)
        {
            var r = new SeededRandom(seed);
            // Alternates float and integer draws, so both kinds have to advance the generator in a
            // repeatable way.
            return Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? r.Value() : r.Range(0, 1000)).ToArray();
        }
        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
        Assert.Equal(42, new SeededRandom(42).Seed);
    }

    [Fact]
    public void Integer_ranges_leave_out_the_maximum_and_reach_every_other_value()
    {
        var r = new SeededRandom(1);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = r.Range(-2, 3);
            Assert.InRange(v, -2, 2);
            seen.Add(v);
        }
        Assert.Equal(5, seen.Count);
        Assert.Equal(7, r.Range(7, 7));
        // An empty or reversed range returns the minimum instead of throwing.
        Assert.Equal(7, r.Range(7, 3));
        // The width of this range does not fit in an int, so it catches an overflow in the
        // subtraction.
        Assert.InRange(r.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void Value_and_float_ranges_stay_within_both_ends()
    {
        var r = new SeededRandom(2);
        float lo = 1f, hi = 0f;
        for (var i = 0; i < 20000; i++)
        {
            var v = r.Value();
            Assert.InRange(v, 0f, 1f);
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
            Assert.InRange(r.Range(-0.4f, 0.4f), -0.4f, 0.4f);
        }
        Assert.True(lo < 0.001f && hi > 0.999f, $"draws spread from {lo} to {hi}");
        Assert.Equal(2.5f, r.Range(2.5f, 2.5f));
    }

    [Fact]
    public void The_shared_generator_is_the_current_loops_so_two_games_with_one_seed_draw_alike()
    {
        var a = new EngineLoop(new SeededRandom(5));
        var b = new EngineLoop(new SeededRandom(5));
        // Constructing b made it the current loop, so a has to be chosen again before its first
        // draw.
        a.MakeCurrent();
        var first = SharedRandom.Instance.Value();
        b.MakeCurrent();
        Assert.Same(b.Random, SharedRandom.Instance);
        Assert.Equal(first, SharedRandom.Instance.Value());
    }
}
