/*
 * Gives advert tests an isolated environment in which time moves only when the test says so. The
 * constructor clears the static monetization state, installs recording services and makes its loop
 * current; Step and Run then advance clock and loop together. Dispose must run before the next
 * fixture is built, because services and loop are shared through statics.
 */
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;
using Brenmor.InAppAdvertising;

namespace Brenmor.Tests.Monetization;

/// <summary>A fresh loop, manual clock, in-memory store and recording services, with the scheduler made first.</summary>
internal class AdsFixture : IDisposable
{
    public const double Frame = GameTime.FrameSeconds;

    public readonly ManualClock Clock = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    public readonly EngineLoop Loop = new();
    public readonly MemoryPreferences Prefs = new();
    public readonly RecordingAnalytics Analytics = new();
    public readonly RecordingAttribution Attribution = new();
    public readonly RecordingCrashReports Crashes = new();
    public readonly RecordingToast Toast = new();
    public readonly SwitchableReachability Internet = new();

    public AdsFixture(bool withDispatcher = true)
    {
        MonetizationStatics.ResetAll();
        MonetizationServices.Realtime = Clock;
        MonetizationServices.Clock = Clock;
        MonetizationServices.Preferences = Prefs;
        MonetizationServices.Analytics = Analytics;
        MonetizationServices.Attribution = Attribution;
        MonetizationServices.CrashReports = Crashes;
        MonetizationServices.Toast = Toast;
        MonetizationServices.Internet = Internet;
        Loop.MakeCurrent();
        // Without the dispatcher the current thread is still marked as the main one.
        if (withDispatcher) MainThreadDispatcher.Initialization();
        else MainThreadDispatcher.MarkMainThread();
    }

    /// <summary>One frame of the given real seconds.</summary>
    public void Step(double seconds = Frame)
    {
        // The clock moves first, so code run by the frame already sees the new time.
        Clock.AdvanceSeconds(seconds);
        Loop.Frame(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>Runs frames until the given real seconds have passed.</summary>
    public void Run(double seconds, double frame = Frame)
    {
        // Rounds up to whole frames. The small subtraction absorbs division error: a quotient of
        // 3.0000000001 gives 3 frames, not 4.
        var frames = (int)Math.Ceiling(seconds / frame - 1e-9);
        for (var i = 0; i < frames; i++) Step(frame);
    }

    public virtual void Dispose()
    {
        Loop.Shutdown();
        MonetizationStatics.ResetAll();
    }
}
