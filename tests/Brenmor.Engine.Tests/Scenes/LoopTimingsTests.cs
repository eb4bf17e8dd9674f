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

        Assert.Equal("Frames drawn 4; update 1.21 ms median, 1.21 ms at the 99th percentile; " +
                     "draw 3.41 ms median, 3.41 ms at the 99th percentile; " +
                     "physics steps dropped 3; garbage collections 7 of gen 0, 2 of gen 1, 1 of gen 2.", t.Summary(7, 2, 1));
    }
}
