/*
 * Routes advert lifecycle events from the code that raises them to their subscribers, keeping each
 * game's subscriptions apart. The static events add and remove handlers on a hub taken from the
 * current game's loop services, and the matching static methods invoke that hub's delegates
 * synchronously. InAppAdvertisingUtility subscribes here for analytics, and
 * AdsNetworkManager.Tracking raises the display failure. A handler must be removed while the game
 * it was added in is current.
 */
using Brenmor.Engine.Scenes;

namespace Brenmor.InAppAdvertising;

/// <summary>
/// The wrapper's event hub, one per game. Raised on the main thread only; adapters re-post SDK callbacks first.
/// The static operations act on the current game's hub.
/// </summary>
public static class InAppAdvertisingEvent
{
    /// <summary>
    /// Looked up at each access; a static copy would carry one game's subscribers into the next.
    /// </summary>
    private static AdEventHub Hub => LoopServices.Current.Get<AdEventHub>();

    public static event AdEvent OnLoadingAds { add => Hub.OnLoadingAds += value; remove => Hub.OnLoadingAds -= value; }
    public static event AdEvent OnAdsLoaded { add => Hub.OnAdsLoaded += value; remove => Hub.OnAdsLoaded -= value; }
    public static event AdErrorEvent OnAdsFailToLoad { add => Hub.OnAdsFailToLoad += value; remove => Hub.OnAdsFailToLoad -= value; }
    public static event AdEvent OnAdsDisplay { add => Hub.OnAdsDisplay += value; remove => Hub.OnAdsDisplay -= value; }
    public static event AdDisplayFailEvent OnAdsDisplayFail { add => Hub.OnAdsDisplayFail += value; remove => Hub.OnAdsDisplayFail -= value; }
    public static event AdEvent OnAdsClick { add => Hub.OnAdsClick += value; remove => Hub.OnAdsClick -= value; }
    public static event AdEvent OnEarnReward { add => Hub.OnEarnReward += value; remove => Hub.OnEarnReward -= value; }
    public static event Action<bool> OnBannerChangeStatus { add => Hub.OnBannerChangeStatus += value; remove => Hub.OnBannerChangeStatus -= value; }

    /// <summary>
    /// Handlers run in the order they were added, and one that throws stops the rest. With no
    /// subscriber the delegate is null and nothing happens.
    /// </summary>
    public static void LoadingAds(AdContent c) => Hub.OnLoadingAds?.Invoke(c);
    public static void AdsLoaded(AdContent c) => Hub.OnAdsLoaded?.Invoke(c);
    public static void AdsFailToLoad(AdErrorContent c) => Hub.OnAdsFailToLoad?.Invoke(c);
    public static void AdsDisplay(AdContent c) => Hub.OnAdsDisplay?.Invoke(c);
    public static void AdsDisplayFail(AdDisplayFailContent c) => Hub.OnAdsDisplayFail?.Invoke(c);
    public static void AdsClick(AdContent c) => Hub.OnAdsClick?.Invoke(c);
    public static void EarnReward(AdContent c) => Hub.OnEarnReward?.Invoke(c);
    public static void BannerChangeStatus(bool shown) => Hub.OnBannerChangeStatus?.Invoke(shown);

    /// <summary>One game's subscribers.</summary>
    private sealed class AdEventHub
    {
        /// <summary>
        /// Plain delegate fields, because a C# event could be invoked only from inside AdEventHub,
        /// while the outer class raises these.
        /// </summary>
        public AdEvent? OnLoadingAds;
        public AdEvent? OnAdsLoaded;
        public AdErrorEvent? OnAdsFailToLoad;
        public AdEvent? OnAdsDisplay;
        public AdDisplayFailEvent? OnAdsDisplayFail;
        public AdEvent? OnAdsClick;
        public AdEvent? OnEarnReward;
        public Action<bool>? OnBannerChangeStatus;
    }
}
