namespace Brenmor.Engine.Time;

/// <summary>What the current frame knows of time. Owned by the loop; read by components.</summary>
public sealed class GameTime
{
    /// <summary>Frames a second the game asks its host for: 64, not 60.</summary>
    public const int FrameRate = 64;
    /// <summary>One frame at <see cref="FrameRate"/>: 156,250 ticks.</summary>
    public const long FrameTicks = TimeSpan.TicksPerSecond / FrameRate;
    public const double FrameSeconds = 1.0 / FrameRate;

    /// <summary>One physics step, 0.02 s: 50 steps a second.</summary>
    public const long FixedStepTicks = 200_000;
    public const double FixedStepSeconds = FixedStepTicks / (double)TimeSpan.TicksPerSecond;
    public const float FixedDeltaTime = (float)FixedStepSeconds;
    /// <summary>A longer frame (a stall, a dragged window) counts as this long, so the game does not leap.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds of this frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;
    public float FrameDeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            // An infinite scale would wreck the step accumulator for good.
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be 0 or more and finite.");
            _timeScale = value;
        }
    }
    public long FrameCount { get; internal set; }
    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; internal set; }
    /// <summary>Unscaled seconds since start.</summary>
    public double RealtimeSinceStartup { get; internal set; }
    public bool InFixedStep { get; internal set; }
    /// <summary>How far the accumulator is into the next physics step, 0 to 1, for drawing between steps.</summary>
    public float StepAlpha { get; internal set; }
    public long FixedStepCount { get; internal set; }
}
