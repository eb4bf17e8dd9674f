using Brenmor.Analytics;
using Brenmor.Engine.Scenes;
using Brenmor.InAppAdvertising;
using Brenmor.Tests.Monetization;

namespace Brenmor.Tests.State;

/// <summary>Catches what the player state hands to crash reporting and analytics while a test runs.</summary>
public sealed class ReportProbe : IDisposable
{
    private readonly RecordingCrashReports _crashes = new();
    private readonly RecordingAnalytics _analytics = new();

    public ReportProbe(GameHarness harness)
    {
        MonetizationServices.CrashReports = _crashes;
        MonetizationServices.Analytics = _analytics;
        MonetizationServices.Preferences = harness.Store;
        new SceneObject("Tracking", harness.Loop.ActiveScene).AddComponent<TrackerController>();
        harness.Step();
        _analytics.Dependencies.SetResult(DependencyStatus.Available);
        SpinWait.SpinUntil(() => TrackerController.Instance?.analyticsIsReady == true, 2000);
    }

    public IReadOnlyList<Exception> Crashes => _crashes.Reports;

    /// <summary>Called with each analytics event as it is sent, in its wire form ("name key=value ...").</summary>
    public Action<string>? OnEvent
    {
        set => _analytics.OnEvent = value;
    }

    public void Dispose() => MonetizationStatics.ResetAll();
}
