namespace Brenmor.Analytics;

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissingDependency,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdaterequired,
    UnavailableOther,
}

/// <summary>One typed event parameter: a text or a number.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value)
{
    public static AnalyticsParameter Text(string name, string value) => new(name, value);
    public static AnalyticsParameter Number(string name, double value) => new(name, value);
}

/// <summary>The analytics service.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks the service's dependencies; completes on a worker thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
    void SetUserId(string userId);
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
    void SetUserProperty(string name, string value);
}

public sealed record AttributionAdRevenue(string Source, double Revenue, string Currency, string? Network = null, string? AdUnit = null, string? Placement = null);

/// <summary>The attribution service: tracked events by token, and advert revenue.</summary>
public interface IAttributionService
{
    void TrackEvent(string eventToken);
    void TrackAdRevenue(AttributionAdRevenue revenue);
}
