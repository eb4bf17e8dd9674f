using Brenmor.Analytics;
using Brenmor.Engine.Scenes;
using Brenmor.InAppAdvertising.AdsNetwork;

namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>
/// Puts the ad wrapper, analytics, remote configuration and crash reporting into a game's scene over the local
/// stand-ins. The host calls <see cref="Install"/> once, on the main thread, after the loop exists.
/// </summary>
public sealed class MonetizationSetup
{
    public const int MediationIndex = 0;
    public const int MobileAdsIndex = 1;

    // app-open: mobile ads only; interstitial: mediation only (network 0 is the only one the facade asks, so a
    // mobile-ads interstitial would load and count without ever showing); rewarded: mediation, then mobile ads;
    // banner: the mediation banner, mobile-ads banner off.
    public static readonly int[] DefaultTable = { 1, -100, 0, -99, 0, 1, 0, -99 };

    private MonetizationSetup(EngineLoop loop)
    {
        Services = MonetizationServices.Of(loop);
        Toast = new ToastModel(Services);
    }

    public IAAController Controller { get; private set; } = null!;
    public InAppAdvertisingConfig Policy { get; private set; } = null!;
    public SimulatedAdScreen AdScreen { get; private set; } = null!;
    public SimulatedAdSettings AdSettings { get; private set; } = null!;
    public MonetizationServices Services { get; }
    public ConsentDialogModel ConsentDialog { get; } = new();
    public ToastModel Toast { get; }
    public SwitchableReachability Internet { get; } = new();
    public LocalCrashReportService CrashReports { get; private set; } = null!;
    public LocalAnalyticsService Analytics { get; private set; } = null!;
    public TrackingEvent Tracking { get; private set; } = null!;

    public static MonetizationSetup Install(EngineLoop loop, MonetizationOptions options)
    {
        loop.MakeCurrent();
        var setup = new MonetizationSetup(loop);
        var folder = options.DataFolder;
        if (!Path.IsPathRooted(folder)) throw new ArgumentException("The data folder must be an absolute path, never relative to the working directory.", nameof(options));
        setup.CrashReports = new LocalCrashReportService(folder, options.Clock);
        setup.CrashReports.InstallUnhandledExceptionHandler();
        setup.Analytics = new LocalAnalyticsService(folder, options.Clock);
        setup.AdSettings = options.AdSettings;

        var services = setup.Services;
        services.Realtime = options.Realtime;
        services.Clock = options.Clock;
        services.Preferences = options.Preferences;
        services.Internet = setup.Internet;
        services.Toast = setup.Toast;
        services.CrashReports = setup.CrashReports;
        services.Analytics = setup.Analytics;
        services.Attribution = new LocalAttributionService(folder, options.Clock);
        services.RemoteConfig = new FileRemoteConfigService(folder, options.Clock);
        services.Consent = new LocalConsentSdk(options.Preferences, setup.ConsentDialog, MainThreadDispatcher.Of(loop));
        // A crashed previous run is reported by the loading overlay as it closes, once a start.

        // First, so that no SDK thread ever runs a callback before the main thread can take it.
        MainThreadDispatcher.Initialization();

        var scene = loop.ActiveScene;
        setup.AdScreen = new SceneObject("SimulatedAds", scene).AddComponent<SimulatedAdScreen>();
        var network = new SimulatedAdNetwork(setup.AdScreen, options.AdSettings, options.Random);
        services.Mediation = new SimulatedMediationSdk(network);
        services.MobileAds = new SimulatedMobileAdsSdk(network);

        var host = new SceneObject("IAAController", scene);
        host.SetActive(false);
        var mediation = host.AddComponent<MediationNetworkAdapter>();
        var mobileAds = host.AddComponent<MobileAdsNetworkAdapter>();
        mediation.adPlatform = SimulatedMediationSdk.PlatformName;
        mobileAds.adPlatform = SimulatedMobileAdsSdk.PlatformName;
        var controller = host.AddComponent<IAAController>();
        var policy = new InAppAdvertisingConfig();
        controller.networks = new Internal.AdsNetworkManager[] { mediation, mobileAds };
        var table = (int[])DefaultTable.Clone();
        if (!options.AppOpenAdverts) table[0] = MobileAdsIndex - IAAController.ACTIVE_NUMBER;
        controller.activeNetwork = table;
        controller.baseConfig = policy;
        controller.drawDebugGUI = options.DrawDebugAds;
        if (options.RegisterConsentGate) IAAController.RegisterConsent(new ConsentGate());
        host.SetActive(true);
        policy.Enable();
        setup.Controller = controller;
        setup.Policy = policy;

        var tracking = new SceneObject("TrackerController", scene);
        tracking.AddComponent<TrackerController>();
        setup.Tracking = tracking.AddComponent<TrackingEvent>();
        new SceneObject("RemoteConfigControl", scene).AddComponent<RemoteConfigControl>();
        return setup;
    }

    /// <summary>
    /// Switches every network off for every format in the priority table: consent is still asked and the networks still
    /// start, but no advert or banner loads. For a run whose pictures show the game alone; call it before the first frame,
    /// which reads the table.
    /// </summary>
    public void SwitchOffEveryFormat()
    {
        var table = Controller.activeNetwork;
        var networks = Controller.networks.Length;
        for (var i = 0; i < table.Length; i++) table[i] = i % networks - IAAController.ACTIVE_NUMBER;
    }

    /// <summary>The host calls this on a normal exit (its game's loop current), so the next start does not count a crash.</summary>
    public void Shutdown()
    {
        Policy.Disable();
        CrashReports.MarkCleanExit();
    }
}
