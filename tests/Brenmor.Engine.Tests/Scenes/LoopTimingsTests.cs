/*
 * Covers the bookkeeping of frame times and lost physics time: histogram percentiles, the exit
 * summary and the warnings about dropped steps. Times are passed in as plain values, so no running
 * loop is involved. Drop takes the lost time in ticks and the moment of the loss in seconds; the
 * steps go into the total in each case, but a warning comes only when drops persist.
 */
using Brenmor.Engine.Time;

namespace Brenmor.Engine.Tests.Scenes;

public sealed class LoopTimingsTests
{
    [Fact]
    public void Frame_times_give_their_median_and_99th_percentile_without_keeping_samples()
    {
        var h = new TimeHistogram();
        Assert.Equal(TimeSpan.Zero, h.Percentile(0.5));
        for (var i = 1; i <= 1000; i++) h.Add(TimeSpan.FromTicks(i * 100)); // 10 µs .. 10 ms
        h.Add(TimeSpan.FromSeconds(2));                                      // a stall beyond the last bucket

        Assert.Equal(1001, h.Count);
        Assert.Equal(5.01, h.Percentile(0.5).TotalMilliseconds, 2);
        Assert.Equal(9.91, h.Percentile(0.99).TotalMilliseconds, 2);
        // The stall itself comes back, not the edge of the last bucket.
        Assert.Equal(TimeSpan.FromSeconds(2), h.Percentile(1.0));
    }

    [Fact]
    public void The_exit_line_names_frames_times_drops_and_collections()
    {
        var t = new LoopTimings();
        for (var i = 0; i < 4; i++)
        {
            t.Update.Add(TimeSpan.FromMilliseconds(1.2));
            t.Draw.Add(TimeSpan.FromMilliseconds(3.4));
        }
        t.Drop(3 * GameTime.FixedStepTicks + 5, 0.0);

        // Percentiles come out 0.01 ms above the samples here: 1.2 ms reads as 1.21, 3.4 ms as
        // 3.41. The 5 spare ticks passed to Drop fall short of a step and add nothing.
        Assert.Equal("Frames drawn 4; update 1.21 ms median, 1.21 ms at the 99th percentile; " +
                     "draw 3.41 ms median, 3.41 ms at the 99th percentile; " +
                     "physics steps dropped 3; garbage collections 7 of gen 0, 2 of gen 1, 1 of gen 2.", t.Summary(7, 2, 1));
    }

    /// <summary>
    /// In the last case, drops in the seconds 3, 4 and 5 bring the first warning at 5.1 s. The next
    /// must wait until 20.1 s, so the drop at 20.0 s is silent and the one at 21.1 s warns,
    /// counting the 4 steps from 6.1 s on.
    /// </summary>
    public static TheoryData<string, (double At, int Steps)[], string[]> Drops => new()
    {
        { "the start's slow first frames", [(0.02, 16), (0.4, 7), (2.9, 3)], [] },
        { "one hitch after the start", [(3.5, 25)], [] },
        { "hitches far apart", [(4.0, 6), (10.0, 6), (16.0, 6), (22.0, 6), (40.0, 6)], [] },
        { "drops in two seconds only", [(4.0, 2), (4.5, 2), (5.9, 2)], [] },
        { "a pause between drops forgets the earlier ones", [(3.5, 2), (4.5, 2), (10.2, 2)], [] },
        { "drops that go on", [(0.3, 10), (3.2, 2), (4.1, 2), (5.3, 2), (5.6, 2)],
            ["Cannot keep up: 6 physics steps dropped since the last warning, 16 in all."] },
        { "drops going on again after a warning wait 15 s", [(3.1, 1), (4.1, 1), (5.1, 1), (6.1, 1), (19.9, 1), (20.0, 1), (21.1, 1)],
            ["Cannot keep up: 3 physics steps dropped since the last warning, 3 in all.",
             "Cannot keep up: 4 physics steps dropped since the last warning, 7 in all."] },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void Only_drops_a_player_would_notice_warn_though_every_drop_counts(string why, (double At, int Steps)[] drops, string[] warnings)
    {
        var t = new LoopTimings();
        var log = LogRecorder.OnThisThread();

        foreach (var (at, steps) in drops) t.Drop(steps * GameTime.FixedStepTicks, at);

        Assert.True(warnings.SequenceEqual(log.Warnings), $"{why}: {string.Join(" | ", log.Warnings)}");
        Assert.Equal(drops.Sum(d => d.Steps), t.DroppedSteps);
    }
}
