using Brenmor.Analytics;
using Brenmor.InAppAdvertising;

namespace Brenmor.Tests.Monetization;

internal sealed class RecordingAnalytics : IAnalyticsService
{
    public readonly List<(string Name, AnalyticsParameter[] Parameters)> Events = new();
    public readonly List<(string Name, string Value)> UserProperties = new();
    public string? UserId;
    /// <summary>
    /// The dependency check stays pending until a test completes this source, so the test decides
    /// when and with what status.
    /// </summary>
    public TaskCompletionSource<DependencyStatus> Dependencies = new();

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Dependencies.Task;
    public void SetUserId(string userId) => UserId = userId;
    public Action<string>? OnEvent;
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        // The parameters are copied, so later changes to the caller's list do not alter the
        // record. The lock covers the add only; OnEvent runs outside it.
        var e = (name, parameters.ToArray());
        lock (Events) Events.Add(e);
        OnEvent?.Invoke(Wire(e));
    }
    public void SetUserProperty(string name, string value) => UserProperties.Add((name, value));

    /// <summary>
    /// Evaluated when enumerated, so it also finds events logged after this call.
    /// </summary>
    public IEnumerable<(string Name, AnalyticsParameter[] Parameters)> Named(string name) => Events.Where(e => e.Name == name);

    /// <summary>"name k=v k=v" for a compact comparison of the wire form.</summary>
    public static string Wire((string Name, AnalyticsParameter[] Parameters) e) =>
        string.Join(" ", new[] { e.Name }.Concat(e.Parameters.Select(p => p.Name + "=" + Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture))));
}

internal sealed class RecordingAttribution : IAttributionService
{
    public readonly List<string> Tokens = new();
    public readonly List<AttributionAdRevenue> Revenues = new();
    public void TrackEvent(string eventToken) => Tokens.Add(eventToken);
    public void TrackAdRevenue(AttributionAdRevenue revenue) => Revenues.Add(revenue);
}

internal sealed class RecordingCrashReports : ICrashReportService
{
    public readonly List<Exception> Reports = new();
    public bool PreviousCrash { get; set; }
    public void LogException(Exception exception) { lock (Reports) Reports.Add(exception); }
    public bool DidCrashOnPreviousExecution() => PreviousCrash;
}

internal sealed class RecordingToast : IToastPresenter
{
    public readonly List<string> Messages = new();
    public void Show(string text) => Messages.Add(text);
}
