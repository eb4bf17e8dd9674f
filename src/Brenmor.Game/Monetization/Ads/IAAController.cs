using System.Collections;
using Brenmor.Engine.Scenes;
using Brenmor.InAppAdvertising.Internal;

namespace Brenmor.InAppAdvertising;

/// <summary>
/// The one door to adverts: screens ask for a format with a placement, and the facade walks the networks
/// in the priority table, keeps the spacing between full-screen adverts, and runs the banner requests.
/// </summary>
public sealed class IAAController : Component
{
    public const int ACTIVE_NUMBER = 100;
    public const string DrawDebugAdsKey = PreferenceKeys.DrawDebugAds;
    public const string AdsNotReadyMessage = "Ads Is Not Ready";
    public const string ReturnGamePlacement = "return_game";
    public const float ReturnAdvertDelay = 0.3f;

    public static IAAController? instance;
    public static IConsent? consent;
    public static bool needInitializationConsent;
    public static bool isInitialization;
    public static int showInterNetwork;

    public AdsNetworkManager[] networks = Array.Empty<AdsNetworkManager>();
    /// <summary>Four blocks of N entries: app-open, interstitial, rewarded, banner; a negative entry v switches network v + 100 off.</summary>
    public int[] activeNetwork = Array.Empty<int>();
    public BaseInAppAdvertisingConfig baseConfig = new InAppAdvertisingConfig();
    public bool drawDebugGUI;
    public bool initializationOnStart = true;
    public float delayShow = -10f;
    public float delayHide = -10f;
    public SceneObject? loadingAdsShield;
    public string adFormatAppOpen = "app_open";
    public string adFormatInterstitial = "inter";
    public string adFormatReward = "reward_video";
    public string adFormatBanner = "banner";
    public float nextTimeShowAds;
    public bool tempShowBanner;
    public int totalNetworkActive;
    public bool ignoreAdsReturn;
    private bool _shieldShown;
    // The networks wait for consent; a gate registered meanwhile takes over the wait.
    private bool _awaitingConsent;
    private bool _networksStarted;
    // A resume counts only after a pause, so the first activation at start-up offers no return advert.
    private bool _paused;

    /// <summary>The loading shield is up (the desktop draws it).</summary>
    public bool IsShieldShown => _shieldShown;

    private static float Now => MonetizationServices.Now;

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        totalNetworkActive = networks.Length;
        baseConfig.OnBeforeDrawDebugGUI(AddGUI, RemoveGUI);
        if (drawDebugGUI || (MonetizationServices.Preferences?.GetInt(DrawDebugAdsKey, 0) ?? 0) != 0) AddGUI();
    }

    protected override void Start()
    {
        if (initializationOnStart) InitializeNow();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // ---- initialisation ----

    public static void RegisterConsent(IConsent gate)
    {
        consent = gate;
        needInitializationConsent = true;
        // Hooked before its flow starts, in case the flow settles at once.
        if (instance is { _awaitingConsent: true } waiting) gate.HookCallback(waiting.InitializeNetworks);
        gate.Initialization();
    }

    public static void Initialization()
    {
        if (instance && !isInitialization) instance!.InitializeNow();
    }

    private void InitializeNow()
    {
        if (isInitialization) return;
        isInitialization = true;
        var n = totalNetworkActive;
        for (var i = 0; i < n; i++) Decode(activeNetwork[i], static (net, on) => net.useAppOpenAds = on);
        for (var i = n; i < 2 * n; i++) Decode(activeNetwork[i], static (net, on) => net.useInterstitialAds = on);
        for (var i = 2 * n; i < 3 * n; i++) Decode(activeNetwork[i], static (net, on) => net.useRewardsAds = on);
        for (var i = 0; i < n; i++)
        {
            var v = activeNetwork[3 * n + i];
            if (v < 0) networks[v + ACTIVE_NUMBER].bannerPriority = -1;
            else networks[v].bannerPriority = i;
        }
        var gate = consent;
        if (gate is null || gate.CanRequestAds())
        {
            InitializeNetworks();
            return;
        }
        _awaitingConsent = true;
        gate.HookCallback(InitializeNetworks);
    }

    private void Decode(int v, Action<AdsNetworkManager, bool> set)
    {
        if (v < 0) set(networks[v + ACTIVE_NUMBER], false);
        else set(networks[v], true);
    }

    private void InitializeNetworks()
    {
        // An earlier gate may still hold the hook and settle too.
        if (_networksStarted) return;
        _networksStarted = true;
        _awaitingConsent = false;
        foreach (var network in networks) network.Initialization();
        consent = null;
        needInitializationConsent = false;
    }

    public static void InitializationConsentIfNeed()
    {
        if (needInitializationConsent && consent is not null) consent.Initialization();
    }

    // ---- policy ----

    public static bool IsEnableAds()
    {
        try
        {
            return instance?.baseConfig.IsEnableAds() ?? true;
        }
        catch (Exception)
        {
            return true;
        }
    }

    public static bool IsCanShowBanner()
    {
        try
        {
            return instance?.baseConfig.IsCanShowBanner() ?? true;
        }
        catch (Exception)
        {
            return true;
        }
    }

    public static bool IsAdsShowing()
    {
        if (!instance) return false;
        foreach (var network in instance!.networks)
            if (network.IsAdsShowing()) return true;
        return false;
    }

    public static string? GetAdFormatString(AdFormat format)
    {
        if (!instance) return null;
        return format switch
        {
            AdFormat.AppOpen => instance!.adFormatAppOpen,
            AdFormat.Interstitial => instance!.adFormatInterstitial,
            AdFormat.Reward => instance!.adFormatReward,
            AdFormat.Banner => instance!.adFormatBanner,
            _ => null,
        };
    }

    public static void DelayShowAdInterstitial()
    {
        if (instance) instance!.nextTimeShowAds = Now + instance.baseConfig.InterstitialAdsIntervalTime();
    }

    private bool IntervalAllows(bool ignoreAdsInterval) => IsEnableAds() && (Now >= nextTimeShowAds || ignoreAdsInterval);

    // ---- full-screen adverts ----

    public static void ShowAppOpenAds(Action? callback, string placement, bool ignoreAdsInterval = false)
    {
        InitializationConsentIfNeed();
        var self = instance;
        if (self && self!.IntervalAllows(ignoreAdsInterval) && self.Walk(0, net => net.ShowAppOpenAds(callback, placement))) return;
        callback?.Invoke();
    }

    public static void ShowInterstitialAds(Action? callback, string placement, bool ignoreAdsInterval = false)
    {
        InitializationConsentIfNeed();
        var self = instance;
        if (self && self!.IntervalAllows(ignoreAdsInterval) && self.WalkInterstitial(callback, placement)) return;
        callback?.Invoke();
    }

    /// <summary>The reward action runs only when a network grants the reward; rewarded adverts ignore the interval.</summary>
    public static void ShowRewardAds(Action? callback, Action? reward, string placement)
    {
        InitializationConsentIfNeed();
        var self = instance;
        if (self && self!.Walk(2, net => net.ShowRewardsAds(callback, reward, placement))) return;
        Message(AdsNotReadyMessage);
        callback?.Invoke();
    }

    private bool Walk(int block, Func<AdsNetworkManager, bool> show)
    {
        var n = totalNetworkActive;
        for (var i = block * n; i < (block + 1) * n; i++)
        {
            var v = activeNetwork[i];
            if (v < 0) continue;
            if (!show(networks[v])) continue;
            nextTimeShowAds = float.MaxValue;
            return true;
        }
        return false;
    }

    private bool WalkInterstitial(Action? callback, string placement)
    {
        var n = totalNetworkActive;
        for (var i = n; i < 2 * n; i++)
        {
            var v = activeNetwork[i];
            if (v != showInterNetwork) continue;
            if (!networks[v].ShowInterstitialAds(callback, placement)) continue;
            nextTimeShowAds = float.MaxValue;
            return true;
        }
        return false;
    }

    // ---- open and close paths ----

    public void OpenAds(Action action)
    {
        ShowLoadingShield();
        if (delayShow <= 0f) MainThreadDispatcher.RunOnMainThread(action);
        else MainThreadDispatcher.RunOnMainThread(action, delayShow);
    }

    public void OpenAdsNoShield(Action action) => MainThreadDispatcher.RunOnMainThread(action);

    public void HideAds(Action action)
    {
        if (_shieldShown)
        {
            void Step()
            {
                action();
                HideAdsAction();
            }
            if (delayHide <= 0f) MainThreadDispatcher.RunOnMainThread(Step);
            else MainThreadDispatcher.RunOnMainThread(Step, delayHide);
            return;
        }
        DelayShowAdInterstitial();
        MainThreadDispatcher.RunOnMainThread(action);
    }

    public void HideAdsAction()
    {
        DelayShowAdInterstitial();
        HideLoadingShield();
    }

    public static void ShowLoadingShield()
    {
        if (!instance) return;
        instance!._shieldShown = true;
        instance.loadingAdsShield?.SetActive(true);
    }

    public static void HideLoadingShield()
    {
        if (!instance) return;
        instance!._shieldShown = false;
        instance.loadingAdsShield?.SetActive(false);
    }

    public void IgnoreAdReturn() => ignoreAdsReturn = true;

    public float GetTimeRequestInternet() => baseConfig.GetTimeRequestInternet();

    public static void Message(string text) => MonetizationServices.Toast?.Show(text);

    // ---- banner ----

    public static void ShowBanner(int priority)
    {
        InitializationConsentIfNeed();
        if (instance && IsEnableAds()) instance!.StartRoutine(instance.IEBanner(true, priority));
    }

    public static void HideBanner()
    {
        InitializationConsentIfNeed();
        if (instance) instance!.StartRoutine(instance.IEBanner(false, 0));
    }

    // The latest request wins: a routine acts only if no later request overwrote its wish meanwhile.
    private IEnumerator IEBanner(bool show, int priority)
    {
        tempShowBanner = show;
        while (true)
        {
            var canShow = IsCanShowBanner();
            yield return null;
            if (canShow) break;
        }
        if (tempShowBanner != show) yield break;
        var n = totalNetworkActive;
        if (show)
        {
            for (var i = 3 * n; i < 4 * n; i++)
            {
                var v = activeNetwork[i];
                if (v >= 0 && networks[v].ShowBanner(priority)) InAppAdvertisingEvent.BannerChangeStatus(true);
            }
            yield break;
        }
        InAppAdvertisingEvent.BannerChangeStatus(false);
        for (var i = 3 * n; i < 4 * n; i++)
        {
            var v = activeNetwork[i];
            if (v >= 0) networks[v].HideBanner();
        }
    }

    // ---- return to the app ----

    /// <summary>The host calls this when the window loses (true) or regains (false) focus.</summary>
    public void OnApplicationPause(bool pause)
    {
        if (pause)
        {
            _paused = true;
            return;
        }
        if (!_paused) return;
        _paused = false;
        MainThreadDispatcher.SingletonExecuteOnMainThread(ReturnToApp, ReturnAdvertDelay);
    }

    private void ReturnToApp()
    {
        if (ignoreAdsReturn)
        {
            ignoreAdsReturn = false;
            return;
        }
        if (IsAdsShowing()) return;
        ShowAppOpenAds(null, ReturnGamePlacement, false);
    }

    // ---- debug table ----

    public void AddGUI()
    {
        if (SceneObject.GetComponent<IAATableGUI>() is null) SceneObject.AddComponent<IAATableGUI>();
    }

    public void RemoveGUI()
    {
        var table = SceneObject.GetComponent<IAATableGUI>();
        if (table is not null) Destroy(table);
    }

    public static void ResetStatics()
    {
        instance = null;
        consent = null;
        needInitializationConsent = false;
        isInitialization = false;
        showInterNetwork = 0;
    }
}
