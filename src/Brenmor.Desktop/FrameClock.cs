using System.Diagnostics;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;

namespace Brenmor.Desktop;

/// <summary>
/// The window's real-time view of the loop. MonoGame calls Update once per 1/64 s and, when a frame ran late,
/// several times in a row to catch up; this clock measures how far the game has fallen behind real time, and once
/// that is more than the loop would run in one frame, hands the whole backlog to a single frame so the loop drops
/// it, counts it and warns. It also times every update and draw for the exit line.
/// </summary>
internal sealed class FrameClock(LoopTimings timings, Func<TimeSpan>? realTime = null)
{
    /// <summary>Behind by more than this, catching up frame by frame would only fall further behind.</summary>
    public static readonly TimeSpan CatchUpLimit = TimeSpan.FromTicks(EngineLoop.MaxStepsPerFrame * GameTime.FixedStepTicks);

    private readonly Func<TimeSpan> _now = realTime ?? StartWatch();
    private TimeSpan? _given;
    private long _phaseStart;

    /// <summary>
    /// The real time this frame stands for: <paramref name="step"/> normally, the whole backlog when the game is too
    /// far behind (the caller then drops MonoGame's own catch-up).
    /// </summary>
    public TimeSpan FrameDelta(TimeSpan step, out bool tooFarBehind)
    {
        var now = _now();
        // The first frame stands for one step, however long start-up took.
        _given ??= now - step;
        var behind = now - _given.Value;
        tooFarBehind = behind > CatchUpLimit;
        var delta = tooFarBehind ? behind : step;
        _given += delta;
        return delta;
    }

    private static Func<TimeSpan> StartWatch()
    {
        var watch = Stopwatch.StartNew();
        return () => watch.Elapsed;
    }

    public void BeginPhase() => _phaseStart = Stopwatch.GetTimestamp();

    public void EndUpdate() => timings.Update.Add(Stopwatch.GetElapsedTime(_phaseStart));

    public void EndDraw() => timings.Draw.Add(Stopwatch.GetElapsedTime(_phaseStart));
}
