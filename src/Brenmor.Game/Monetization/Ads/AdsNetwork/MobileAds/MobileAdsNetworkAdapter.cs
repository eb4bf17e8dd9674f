/*
 * Connects the facade to the mobile-ads SDK. Initialization starts the SDK once, and its
 * completion, moved to the main thread, builds a unit for each enabled format; building a
 * full-screen unit also starts its first load. Show requests are then passed to the matching unit.
 * The use flags and bannerPriority are read only in that completion, so they must be set before it
 * runs. Paid events take a separate path, through RaiseRevenue to the subscribers of the banner's
 * or unit's own game.
 */
using Brenmor.Engine.Scenes;
using Brenmor.InAppAdvertising.Internal;

namespace Brenmor.InAppAdvertising.AdsNetwork;

/// <summary>
/// Handlers run on the SDK's thread, and adValue may be null.
/// </summary>
public delegate void OnMobileAdsRevenue(AdFormat adFormat, MobileAdValue? adValue, string id, string placement);

/// <summary>The network adapter over the mobile-ads SDK: app-open, interstitial, rewarded and an adaptive banner.</summary>
public sealed class MobileAdsNetworkAdapter : AdsNetworkManager
{
    public string m_AdIdInterstitial = "sim-mobile-inter";
    public string m_AdIdRewarded = "sim-mobile-reward";
    public string m_AdIdBanner = "sim-mobile-banner";
    public string m_AdIdOpenApp = "sim-mobile-open";
    /// <summary>Placement suffixes naming this network in the advert analytics.</summary>
    public string placementSuffix = "_sim_mobile_ads";
    public string appOpenPlacementSuffix = "_sim_mobile_ads_open";
    /// <summary>
    /// The four units stay null until the SDK is ready, and afterwards for formats that are
    /// switched off, so callers use null-conditional access.
    /// </summary>
    public MobileAdsAppOpenAd? appOpenAds;
    public MobileAdsInterstitialAd? interstitialAds;
    public MobileAdsRewardedAd? rewardAds;
    public MobileAdsBannerAd? bannerAds;
    public bool isInitialization;

    public MobileAdsNetworkAdapter()
    {
        adPlatform = "sim_mobile_ads";
        // A negative priority means no banner is built. The facade replaces it with the network's
        // position in the banner block, or -1 to switch it off.
        bannerPriority = -1;
    }

    /// <summary>The current game's paid events, raised as the SDK delivers them (on its thread).</summary>
    public static event OnMobileAdsRevenue OnAdsRevenue
    {
        // Subscribing needs a current loop, because the handlers are kept per game.
        add => LoopServices.Current.Get<RevenueSubscribers>().Handlers += value;
        remove => LoopServices.Current.Get<RevenueSubscribers>().Handlers -= value;
    }

    /// <summary>Raises the revenue event of the game of <paramref name="loop"/>; safe on an SDK thread.</summary>
    internal static void RaiseRevenue(EngineLoop loop, AdFormat format, MobileAdValue? value, string id, string placement) =>
        loop.Services.Find<RevenueSubscribers>()?.Handlers?.Invoke(format, value, id, placement);

    private IMobileAdsSdk Sdk => MonetizationServices.Of(Loop).MobileAds ?? throw new InvalidOperationException("No mobile-ads SDK was given.");

    public override void Initialization()
    {
        // The flag is set before the SDK answers, so a second call during start-up does not
        // initialise it twice.
        if (isInitialization) return;
        isInitialization = true;
        var sdk = Sdk;
        sdk.Initialize(() => sdk.ExecuteOnMainThread(OnSdkInitialized));
    }

    private void OnSdkInitialized()
    {
        // The component may have been destroyed while the SDK was starting; units built then would
        // miss the disposal in OnDestroy.
        if (!IsAlive) return;
        var sdk = Sdk;
        if (useAppOpenAds) appOpenAds = new MobileAdsAppOpenAd(sdk, m_AdIdOpenApp, adPlatform, appOpenPlacementSuffix);
        if (useInterstitialAds) interstitialAds = new MobileAdsInterstitialAd(sdk, m_AdIdInterstitial, adPlatform, placementSuffix);
        if (useRewardsAds) rewardAds = new MobileAdsRewardedAd(sdk, m_AdIdRewarded, adPlatform, placementSuffix);
        if (bannerPriority >= 0) bannerAds = new MobileAdsBannerAd(sdk, m_AdIdBanner, bannerPriority, adPlatform);
    }

    /// <summary>
    /// The banner is left out because this answer is about full-screen adverts; the facade uses it
    /// to hold back the return advert.
    /// </summary>
    public override bool IsAdsShowing() =>
        appOpenAds?.adStatus == AdsStatus.SHOWING || interstitialAds?.adStatus == AdsStatus.SHOWING || rewardAds?.adStatus == AdsStatus.SHOWING;

    /// <summary>
    /// A missing unit passes null to Answer, as in the two methods below.
    /// </summary>
    public override bool ShowAppOpenAds(Action? callback, string adsPosition) =>
        Answer(appOpenAds?.ShowAds(callback, adsPosition), AdFormat.AppOpen, adsPosition);

    public override bool ShowInterstitialAds(Action? callback, string adsPosition) =>
        Answer(interstitialAds?.ShowAds(callback, adsPosition), AdFormat.Interstitial, adsPosition);

    public override bool ShowRewardsAds(Action? callback, Action? reward, string adsPosition) =>
        Answer(rewardAds?.ShowAds(callback, reward, adsPosition), AdFormat.Reward, adsPosition);

    /// <summary>
    /// False when there is no banner, so the facade reports no visible banner for this network.
    /// </summary>
    public override bool ShowBanner(int priority) => bannerAds?.ShowBanner(priority) ?? false;

    public override void HideBanner() => bannerAds?.HideBanner();

    /// <summary>
    /// The table needs at least five columns and a valid rowIndex. Formats without a unit get an
    /// empty cell.
    /// </summary>
    public override void FillGUIContent(string[,] labelContent, int rowIndex)
    {
        labelContent[rowIndex, 0] = adPlatform;
        labelContent[rowIndex, 1] = appOpenAds?.Cell() ?? "";
        labelContent[rowIndex, 2] = interstitialAds?.Cell() ?? "";
        labelContent[rowIndex, 3] = rewardAds?.Cell() ?? "";
        labelContent[rowIndex, 4] = bannerAds?.Cell() ?? "";
    }

    protected override void OnDestroy()
    {
        appOpenAds?.Dispose();
        interstitialAds?.Dispose();
        rewardAds?.Dispose();
        bannerAds?.Dispose();
    }

    /// <summary>
    /// One holder per loop's services keeps the subscribers of different games apart.
    /// </summary>
    private sealed class RevenueSubscribers
    {
        public OnMobileAdsRevenue? Handlers;
    }
}
