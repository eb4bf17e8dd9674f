using Brenmor.Engine.Time;

namespace Brenmor.Desktop.Tests;

public sealed class FrameClockTests
{
    private const double F = GameTime.FrameSeconds;
    private static readonly TimeSpan Step = TimeSpan.FromTicks(GameTime.FrameTicks);

    public static TheoryData<double[], double[], bool[]> Frames => new()
    {
        // real seconds at each update, the seconds each frame stands for, whether the backlog was taken at once
        { [0.5, 0.5 + F, 0.5 + 2 * F], [F, F, F], [false, false, false] },
        // MonoGame catches a late frame up with quick updates of one step each
        { [0.0, 0.05, 0.05, 0.05], [F, F, F, F], [false, false, false, false] },
        // a stall of a second: one frame takes the whole backlog, and the next ones are back in step
        { [0.0, 1.0, 1.0 + F], [F, 1.0, F], [false, true, false] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_host_far_behind_real_time_hands_the_whole_backlog_to_one_frame(double[] at, double[] seconds, bool[] backlog)
    {
        var i = 0;
        var clock = new FrameClock(new LoopTimings(), () => TimeSpan.FromSeconds(at[i]));
        for (; i < at.Length; i++)
        {
            var delta = clock.FrameDelta(Step, out var tooFarBehind);
            Assert.Equal(seconds[i], delta.TotalSeconds, 6);
            Assert.Equal(backlog[i], tooFarBehind);
        }
    }
}
