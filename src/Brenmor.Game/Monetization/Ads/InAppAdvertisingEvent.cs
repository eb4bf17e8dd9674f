namespace Brenmor.InAppAdvertising;

/// <summary>The wrapper's event hub. Raised on the main thread only; adapters re-post SDK callbacks first.</summary>
public static class InAppAdvertisingEvent
{
    private static AdEvent? _onLoadingAds;
    private static AdEvent? _onAdsLoaded;
    private static AdErrorEvent? _onAdsFailToLoad;
    private static AdEvent? _onAdsDisplay;
    private static AdDisplayFailEvent? _onAdsDisplayFail;
    private static AdEvent? _onAdsClick;
    private static AdEvent? _onEarnReward;
    private static Action<bool>? _onBannerChangeStatus;

    public static event AdEvent OnLoadingAds { add => _onLoadingAds += value; remove => _onLoadingAds -= value; }
    public static event AdEvent OnAdsLoaded { add => _onAdsLoaded += value; remove => _onAdsLoaded -= value; }
    public static event AdErrorEvent OnAdsFailToLoad { add => _onAdsFailToLoad += value; remove => _onAdsFailToLoad -= value; }
    public static event AdEvent OnAdsDisplay { add => _onAdsDisplay += value; remove => _onAdsDisplay -= value; }
    public static event AdDisplayFailEvent OnAdsDisplayFail { add => _onAdsDisplayFail += value; remove => _onAdsDisplayFail -= value; }
    public static event AdEvent OnAdsClick { add => _onAdsClick += value; remove => _onAdsClick -= value; }
    public static event AdEvent OnEarnReward { add => _onEarnReward += value; remove => _onEarnReward -= value; }
    public static event Action<bool> OnBannerChangeStatus { add => _onBannerChangeStatus += value; remove => _onBannerChangeStatus -= value; }

    public static void LoadingAds(AdContent c) => _onLoadingAds?.Invoke(c);
    public static void AdsLoaded(AdContent c) => _onAdsLoaded?.Invoke(c);
    public static void AdsFailToLoad(AdErrorContent c) => _onAdsFailToLoad?.Invoke(c);
    public static void AdsDisplay(AdContent c) => _onAdsDisplay?.Invoke(c);
    public static void AdsDisplayFail(AdDisplayFailContent c) => _onAdsDisplayFail?.Invoke(c);
    public static void AdsClick(AdContent c) => _onAdsClick?.Invoke(c);
    public static void EarnReward(AdContent c) => _onEarnReward?.Invoke(c);
    public static void BannerChangeStatus(bool shown) => _onBannerChangeStatus?.Invoke(shown);

    public static void ClearAll()
    {
        _onLoadingAds = null;
        _onAdsLoaded = null;
        _onAdsFailToLoad = null;
        _onAdsDisplay = null;
        _onAdsDisplayFail = null;
        _onAdsClick = null;
        _onEarnReward = null;
        _onBannerChangeStatus = null;
    }
}
