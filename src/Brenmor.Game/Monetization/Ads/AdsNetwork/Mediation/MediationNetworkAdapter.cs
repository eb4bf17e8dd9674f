/*
 * Connects the game's advert calls to the mediation SDK. Initialization starts the SDK once, and
 * when it is ready OnSdkInitialized builds, on the main thread, the units that are switched on;
 * until then the show methods have no unit to call. Each show call goes to its unit and the result
 * passes through Answer. Revenue takes its own path: a unit calls RaiseRevenue with the loop it
 * stored, which finds that game's subscribers without needing a current loop.
 */
using Brenmor.Engine;
using Brenmor.Engine.Scenes;
using Brenmor.InAppAdvertising.Internal;

namespace Brenmor.InAppAdvertising.AdsNetwork;

/// <summary>
/// The advert info is null when the SDK's callback carried none, so handlers must allow for that.
/// </summary>
public delegate void OnMediationAdRevenue(MediationAdInfo? adInfo, string adFormat, string placement);

/// <summary>The network adapter over the ad-mediation SDK: interstitial (also in the app-open slot), rewarded and banner.</summary>
public sealed class MediationNetworkAdapter : AdsNetworkManager
{
    public string m_AndroidInterstitialAdUnitId = "sim-mediation-inter";
    public string m_AndroidRewardedAdUnitId = "sim-mediation-reward";
    public string m_AndroidBannerAdUnitId = "sim-mediation-banner";
    public MediationInterstitialAd? interstitialAds;
    public MediationRewardedAd? rewardAds;
    public MediationBannerAd? banner;
    /// <summary>
    /// Set when the start is requested, not when the SDK is ready.
    /// </summary>
    public bool isInitialization;

    public MediationNetworkAdapter()
    {
        adPlatform = "sim_mediation";
        // A negative priority means no banner is built; a value of 0 or more must be set before
        // the SDK reports ready.
        bannerPriority = -1;
    }

    /// <summary>The current game's paid impressions, raised on the SDK's thread as they come.</summary>
    public static event OnMediationAdRevenue OnAdsRevenue
    {
        // Handlers are kept in the current loop's services, not in a static field, so each game
        // has its own list.
        add => LoopServices.Current.Get<RevenueSubscribers>().Handlers += value;
        remove => LoopServices.Current.Get<RevenueSubscribers>().Handlers -= value;
    }

    /// <summary>Raises the revenue event of the game of <paramref name="loop"/>; safe on an SDK thread.</summary>
    internal static void RaiseRevenue(EngineLoop loop, MediationAdInfo? adInfo, string adFormat, string placement) =>
        loop.Services.Find<RevenueSubscribers>()?.Handlers?.Invoke(adInfo, adFormat, placement);

    private IMediationSdk Sdk => MonetizationServices.Of(Loop).Mediation ?? throw new InvalidOperationException("No mediation SDK was given.");

    public override void Initialization()
    {
        if (isInitialization) return;
        isInitialization = true;
        // Fetched before the start, because the ready callback arrives on an SDK thread.
        var main = MainThreadDispatcher.Of(Loop);
        Sdk.Initialize(() => main.RunOnMainThread(OnSdkInitialized));
    }

    private void OnSdkInitialized()
    {
        // The adapter may be destroyed while the SDK starts; units built after that would
        // subscribe with no OnDestroy left to dispose them.
        if (!IsAlive) return;
        var sdk = Sdk;
        if (useInterstitialAds)
            interstitialAds = new MediationInterstitialAd(sdk, m_AndroidInterstitialAdUnitId, IAAController.GetAdFormatString(AdFormat.Interstitial) ?? "", adPlatform);
        if (useRewardsAds)
            rewardAds = new MediationRewardedAd(sdk, m_AndroidRewardedAdUnitId, IAAController.GetAdFormatString(AdFormat.Reward) ?? "", adPlatform);
        if (bannerPriority >= 0)
            banner = new MediationBannerAd(sdk, m_AndroidBannerAdUnitId, bannerPriority, IAAController.GetAdFormatString(AdFormat.Banner) ?? "", adPlatform);
        Log.Info("Mediation SDK initialised.");
    }

    /// <summary>
    /// Only the full-screen units count; a visible banner does not.
    /// </summary>
    public override bool IsAdsShowing() =>
        interstitialAds?.adStatus == AdsStatus.SHOWING || rewardAds?.adStatus == AdsStatus.SHOWING;

    /// <summary>
    /// The interstitial unit serves this slot as well, so both formats draw on one loaded advert
    /// and showing either uses it up.
    /// </summary>
    public override bool ShowAppOpenAds(Action? callback, string adsPosition) =>
        Answer(interstitialAds?.ShowAds(callback, adsPosition), AdFormat.AppOpen, adsPosition);

    public override bool ShowInterstitialAds(Action? callback, string adsPosition) =>
        Answer(interstitialAds?.ShowAds(callback, adsPosition), AdFormat.Interstitial, adsPosition);

    public override bool ShowRewardsAds(Action? callback, Action? reward, string adsPosition) =>
        Answer(rewardAds?.ShowAds(callback, reward, adsPosition), AdFormat.Reward, adsPosition);

    public override bool ShowBanner(int priority) => banner?.ShowBanner(priority) ?? false;

    public override void HideBanner() => banner?.HideBanner();

    /// <summary>
    /// The table needs at least five columns; a unit that was not built leaves its cell blank.
    /// </summary>
    public override void FillGUIContent(string[,] labelContent, int rowIndex)
    {
        labelContent[rowIndex, 0] = adPlatform;
        labelContent[rowIndex, 1] = "";
        labelContent[rowIndex, 2] = interstitialAds?.Cell() ?? "";
        labelContent[rowIndex, 3] = rewardAds?.Cell() ?? "";
        labelContent[rowIndex, 4] = banner?.Cell() ?? "";
    }

    /// <summary>
    /// Disposing unsubscribes the units; otherwise the SDK's event would keep them alive and go on
    /// calling them.
    /// </summary>
    protected override void OnDestroy()
    {
        interstitialAds?.Dispose();
        rewardAds?.Dispose();
        banner?.Dispose();
    }

    private sealed class RevenueSubscribers
    {
        public OnMediationAdRevenue? Handlers;
    }
}
