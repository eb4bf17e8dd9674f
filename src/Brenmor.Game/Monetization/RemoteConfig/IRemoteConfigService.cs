using Brenmor.Analytics;

namespace Brenmor.RemoteConfig;

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}

public enum FetchFailureReason
{
    Unknown,
    Throttled,
    Error,
}

public sealed record ConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime, DateTime FetchTime);

/// <summary>One active value as text, and as a number when the text is one (else null).</summary>
public readonly record struct ConfigValue(double? DoubleValue, string StringValue);

/// <summary>The remote-configuration service.</summary>
public interface IRemoteConfigService
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
    Task SetDefaultsAsync(IReadOnlyList<KeyValuePair<string, object>> defaults);
    Task FetchAsync(TimeSpan cacheExpiration);
    /// <summary>Makes the last fetched values the active ones.</summary>
    Task<bool> ActivateAsync();
    /// <summary>The active value of the key, or its default when the key was never fetched.</summary>
    ConfigValue GetValue(string key);
    ConfigInfo Info { get; }
}
