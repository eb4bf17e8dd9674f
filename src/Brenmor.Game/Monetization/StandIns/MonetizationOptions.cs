using Brenmor.Engine.Randomness;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;

namespace Brenmor.InAppAdvertising.StandIns;

public sealed class MonetizationOptions
{
    /// <summary>Where analytics, attribution, crash reports and remote-config.json live; never the working directory.</summary>
    public required string DataFolder { get; init; }
    public required IPreferenceStore Preferences { get; init; }
    public required IRandom Random { get; init; }
    public IClock Clock { get; init; } = SystemClock.Instance;
    public IMonotonicClock Realtime { get; init; } = SystemClock.Instance;
    /// <summary>A focus change is frequent on a desktop; this lets the return-to-app advert be switched off.</summary>
    public bool AppOpenAdverts { get; init; } = true;
    public bool DrawDebugAds { get; init; }
    /// <summary>
    /// Registers a consent gate at once, so no network can start before consent even if the scene's
    /// service locator has not registered its own yet. A second registration is harmless.
    /// </summary>
    public bool RegisterConsentGate { get; init; } = true;
    public SimulatedAdSettings AdSettings { get; init; } = new();
}
