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

#pragma warning disable IDE1006 // the facade's own names for its game-wide state
    /// <summary>The current game's live facade, or none (main thread).</summary>
    public static IAAController? instance => State?.Instance;
    /// <summary>The current game's registered consent gate.</summary>
    public static IConsent? consent => State?.Consent;
    /// <summary>Consent must be retried before each show or hide.</summary>
    public static bool needInitializationConsent => State?.NeedInitializationConsent ?? false;
    /// <summary>The facade has decoded its table.</summary>
    public static bool isInitialization => State?.IsInitialization ?? false;
#pragma warning restore IDE1006
    /// <summary>The only network index allowed to show interstitials; no operation changes it.</summary>
    public const int showInterNetwork = 0;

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

    private static float Now => MonetizationServices.Current.Now;

    // What the facade keeps for the whole game, before and beside its instance; none outside any loop.
    private static FacadeState? State => EngineLoop.Current?.Services.Get<FacadeState>();

    private static FacadeState RequireState() => LoopServices.Current.Get<FacadeState>();

    private FacadeState OwnState => Loop.Services.Get<FacadeState>();

    protected override void Awake()
    {
        var state = OwnState;
        if (state.Instance && state.Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        state.Instance = this;
        totalNetworkActive = networks.Length;
        baseConfig.OnBeforeDrawDebugGUI(AddGUI, RemoveGUI);
        if (drawDebugGUI || (MonetizationServices.Of(Loop).Preferences?.GetInt(DrawDebugAdsKey, 0) ?? 0) != 0) AddGUI();
    }

    protected override void Start()
    {
        if (initializationOnStart) InitializeNow();
    }

    protected override void OnDestroy()
    {
        var state = OwnState;
        if (state.Instance == this) state.Instance = null;
    }

    // ---- initialisation ----

    public static void RegisterConsent(IConsent gate)
    {
        var state = RequireState();
        state.Consent = gate;
        state.NeedInitializationConsent = true;
        // Hooked before its flow starts, in case the flow settles at once.
        if (state.Instance is { _awaitingConsent: true } waiting) gate.HookCallback(waiting.InitializeNetworks);
        gate.Initialization();
    }

    public static void Initialization()
    {
        if (instance && !isInitialization) instance!.InitializeNow();
    }

    private void InitializeNow()
    {
        var state = OwnState;
        if (state.IsInitialization) return;
        state.IsInitialization = true;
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
        var gate = state.Consent;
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
        var state = OwnState;
        state.Consent = null;
        state.NeedInitializationConsent = false;
    }

    public static void InitializationConsentIfNeed()
    {
        if (needInitializationConsent && consent is { } gate) gate.Initialization();
    }

    // ---- policy ----

    /// <summary>A policy that throws counts as "on"; the fault is logged.</summary>
    public static bool IsEnableAds()
    {
        try
        {
            return instance?.baseConfig.IsEnableAds() ?? true;
        }
        catch (Exception e)
        {
            Engine.Log.Exception(e, "Advert policy failed to say whether adverts are on");
            return true;
        }
    }

    /// <summary>A policy that throws counts as "yes"; the fault is logged.</summary>
    public static bool IsCanShowBanner()
    {
        try
        {
            return instance?.baseConfig.IsCanShowBanner() ?? true;
        }
        catch (Exception e)
        {
            Engine.Log.Exception(e, "Advert policy failed to say whether the banner may show");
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
        if (delayShow <= 0f) MainThreadDispatcher.Of(Loop).RunOnMainThread(action);
        else MainThreadDispatcher.Of(Loop).RunOnMainThread(action, delayShow);
    }

    public void OpenAdsNoShield(Action action) => MainThreadDispatcher.Of(Loop).RunOnMainThread(action);

    public void HideAds(Action action)
    {
        if (_shieldShown)
        {
            void Step()
            {
                action();
                HideAdsAction();
            }
            if (delayHide <= 0f) MainThreadDispatcher.Of(Loop).RunOnMainThread(Step);
            else MainThreadDispatcher.Of(Loop).RunOnMainThread(Step, delayHide);
            return;
        }
        DelayShowAdInterstitial();
        MainThreadDispatcher.Of(Loop).RunOnMainThread(action);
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

    public static void Message(string text) => MonetizationServices.Current.Toast?.Show(text);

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
        MainThreadDispatcher.Of(Loop).SingletonExecuteOnMainThread(ReturnToApp, ReturnAdvertDelay);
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

    private sealed class FacadeState
    {
        public IAAController? Instance;
        public IConsent? Consent;
        public bool NeedInitializationConsent;
        public bool IsInitialization;
    }
}
