using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;

namespace Brenmor.Testing;

/// <summary>The frame lengths tests and benchmarks step loops by, from the game's own constants.</summary>
public static class TestFrames
{
    /// <summary>One frame at the game's rate (64 a second, as the desktop host runs).</summary>
    public static readonly TimeSpan Frame = TimeSpan.FromTicks(GameTime.FrameTicks);
    public const double FrameSeconds = GameTime.FrameSeconds;

    /// <summary>One physics step: a frame of this length runs exactly one step and one battle tick.</summary>
    public static readonly TimeSpan Step = TimeSpan.FromTicks(GameTime.FixedStepTicks);
    public const double StepSeconds = GameTime.FixedStepSeconds;

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="seconds"/> each.</summary>
    public static void Frames(this EngineLoop loop, int count, double seconds)
    {
        var delta = TimeSpan.FromSeconds(seconds);
        for (var i = 0; i < count; i++) loop.Frame(delta);
    }

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="delta"/> each (one physics step by default).</summary>
    public static void Run(this EngineLoop loop, int count, TimeSpan? delta = null)
    {
        for (var i = 0; i < count; i++) loop.Frame(delta ?? Step);
    }
}
