using Brenmor.Analytics;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.InAppAdvertising.AdsNetwork;
using Brenmor.RemoteConfig;

namespace Brenmor.InAppAdvertising;

/// <summary>
/// One game's outside services: what the ad wrapper, remote configuration, analytics and crash reporting talk to.
/// The host fills it with the local stand-ins at start; tests fill it with fakes. Work on an SDK thread uses the
/// services it captured on the main thread.
/// </summary>
public sealed class MonetizationServices
{
    /// <summary>Real time since application start, never scaled or paused.</summary>
    public IMonotonicClock Realtime { get; set; } = SystemClock.Instance;
    /// <summary>Wall clock, for the app-open advert's age.</summary>
    public IClock Clock { get; set; } = SystemClock.Instance;
    public IPreferenceStore? Preferences { get; set; }
    public IInternetReachability Internet { get; set; } = new SwitchableReachability();
    public IToastPresenter? Toast { get; set; }
    /// <summary>The system's two-letter language code ("en", "vi").</summary>
    public Func<string> SystemLanguage { get; set; } = () => System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public IMediationSdk? Mediation { get; set; }
    public IMobileAdsSdk? MobileAds { get; set; }
    public IConsentSdk? Consent { get; set; }
    public IRemoteConfigService? RemoteConfig { get; set; }
    public IAnalyticsService? Analytics { get; set; }
    public IAttributionService? Attribution { get; set; }
    public ICrashReportService? CrashReports { get; set; }

    /// <summary>Seconds since application start, as the scheduler and the interval rule count them.</summary>
    public float Now => (float)Realtime.Elapsed.TotalSeconds;

    /// <summary>The services of the current game (main thread).</summary>
    public static MonetizationServices Current => LoopServices.Current.Get<MonetizationServices>();

    public static MonetizationServices Of(EngineLoop loop) => loop.Services.Get<MonetizationServices>();

    public IPreferenceStore RequirePreferences() =>
        Preferences ?? throw new InvalidOperationException("No preference store was given to the monetization services.");
}
