using Brenmor.Analytics;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.InAppAdvertising.AdsNetwork;
using Brenmor.RemoteConfig;

namespace Brenmor.InAppAdvertising;

/// <summary>
/// The outside services the ad wrapper, remote configuration, analytics and crash reporting talk to.
/// The host fills it with the local stand-ins at start; tests fill it with fakes.
/// </summary>
public static class MonetizationServices
{
    /// <summary>Real time since application start, never scaled or paused.</summary>
    public static IMonotonicClock Realtime { get; set; } = SystemClock.Instance;
    /// <summary>Wall clock, for the app-open advert's age.</summary>
    public static IClock Clock { get; set; } = SystemClock.Instance;
    public static IPreferenceStore? Preferences { get; set; }
    public static IInternetReachability Internet { get; set; } = new SwitchableReachability();
    public static IToastPresenter? Toast { get; set; }
    /// <summary>The system's two-letter language code ("en", "vi").</summary>
    public static Func<string> SystemLanguage { get; set; } = () => System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public static IMediationSdk? Mediation { get; set; }
    public static IMobileAdsSdk? MobileAds { get; set; }
    public static IConsentSdk? Consent { get; set; }
    public static IRemoteConfigService? RemoteConfig { get; set; }
    public static IAnalyticsService? Analytics { get; set; }
    public static IAttributionService? Attribution { get; set; }
    public static ICrashReportService? CrashReports { get; set; }

    /// <summary>Seconds since application start, as the scheduler and the interval rule count them.</summary>
    public static float Now => (float)Realtime.Elapsed.TotalSeconds;

    public static IPreferenceStore RequirePreferences() =>
        Preferences ?? throw new InvalidOperationException("No preference store was given to the monetization services.");

    public static void Reset()
    {
        Realtime = SystemClock.Instance;
        Clock = SystemClock.Instance;
        Preferences = null;
        Internet = new SwitchableReachability();
        Toast = null;
        SystemLanguage = () => System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        Mediation = null;
        MobileAds = null;
        Consent = null;
        RemoteConfig = null;
        Analytics = null;
        Attribution = null;
        CrashReports = null;
    }
}
