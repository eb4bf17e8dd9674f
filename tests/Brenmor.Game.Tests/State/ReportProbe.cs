using Brenmor.Analytics;
using Brenmor.Engine.Scenes;
using Brenmor.InAppAdvertising;
using Brenmor.Tests.Monetization;

namespace Brenmor.Tests.State;

/// <summary>Catches what the player state of one harness hands to crash reporting and analytics.</summary>
public sealed class ReportProbe
{
    private readonly RecordingCrashReports _crashes = new();
    private readonly RecordingAnalytics _analytics = new();

    public ReportProbe(GameHarness harness)
    {
        var services = MonetizationServices.Of(harness.Loop);
        services.CrashReports = _crashes;
        services.Analytics = _analytics;
        services.Preferences = harness.Store;
        new SceneObject("Tracking", harness.Loop.ActiveScene).AddComponent<TrackerController>();
        harness.Step();
        // The service's own answer would mark it ready on a pool worker, which a busy parallel run can hold back
        // for seconds while the game already reports; the probe leaves the check unanswered and marks it itself.
        TrackerController.Instance!.analyticsIsReady = true;
    }

    public IReadOnlyList<Exception> Crashes => _crashes.Reports;

    /// <summary>Called with each analytics event as it is sent, in its wire form ("name key=value ...").</summary>
    public Action<string>? OnEvent
    {
        set => _analytics.OnEvent = value;
    }
}
