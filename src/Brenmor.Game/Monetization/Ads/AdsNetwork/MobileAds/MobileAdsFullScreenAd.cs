/*
 * Runs the load, show and reload cycle shared by the app-open, interstitial and rewarded units.
 * LoadAds requests an advert, OnLoadResult stores it and hooks its events, and a derived ShowAds
 * claims it through TakeForShow before showing it. Closing or failing to show leads back to
 * LoadAds. The cycle is held in adStatus and instance, so a change to one must keep the other in
 * step.
 */
using Brenmor.Engine.Scenes;
using Brenmor.InAppAdvertising.Internal;

namespace Brenmor.InAppAdvertising.AdsNetwork;

/// <summary>
/// A full-screen unit of the mobile-ads SDK. Loads start at once and a closed or failed advert reloads at
/// once; close, failure and reward pass through the SDK's main-thread executor.
/// </summary>
public abstract class MobileAdsFullScreenAd : FullScreenAdUnit, IDisposable
{
    public IMobileAd? instance;
    public string id;
    public readonly AdFormat format;
    protected readonly IMobileAdsSdk sdk;
    // Paid events come on the SDK's thread, where no loop is current: this is the game the unit belongs to.
    private readonly EngineLoop _loop;

    protected MobileAdsFullScreenAd(IMobileAdsSdk sdk, AdFormat format, string id, string adPlatform)
    {
        this.sdk = sdk;
        this.format = format;
        this.id = id;
        this.adPlatform = adPlatform;
        _loop = LoopServices.Current.Loop;
        adFormat = IAAController.GetAdFormatString(format) ?? "";
        // This runs before the derived constructor's body, so an override reached from here can't
        // rely on fields set there, such as _suffix.
        LoadAds();
    }

    /// <summary>The placement for revenue reports (without the network suffix).</summary>
    protected abstract string RevenuePlacement { get; }

    public override void LoadAds()
    {
        if (!BeginLoad()) return;
        // The old advert is destroyed only once BeginLoad has agreed, so a refused call leaves the
        // current one usable.
        instance?.Destroy();
        instance = null;
        InAppAdvertisingEvent.LoadingAds(new AdContent(adFormat, adPlatform));
        sdk.Load(format, id, new MobileAdRequest(), (ad, error) => sdk.ExecuteOnMainThread(() => OnLoadResult(ad, error)));
    }

    private void OnLoadResult(IMobileAd? ad, string? error)
    {
        // An advert that arrives together with an error counts as a failure and is destroyed, so
        // it does not leak.
        if (ad is null || error is not null)
        {
            ad?.Destroy();
            LoadFailedBackOff();
            InAppAdvertisingEvent.AdsFailToLoad(new AdErrorContent(adFormat, adPlatform, networkErrorInfo: error));
            return;
        }
        instance = ad;
        // Each handler captures its own advert, so OnClosed and OnFailedToShow can ignore events
        // from one that has been replaced.
        ad.Closed += () => sdk.ExecuteOnMainThread(() => OnClosed(ad));
        ad.FailedToShow += message => sdk.ExecuteOnMainThread(() => OnFailedToShow(ad, message));
        ad.Clicked += () => InAppAdvertisingEvent.AdsClick(new AdContent(adFormat, adPlatform, placement: position));
        // RevenuePlacement is read when the payment arrives, on the SDK's thread, so overrides
        // must be readable from there.
        ad.Paid += value => MobileAdsNetworkAdapter.RaiseRevenue(_loop, format, value, id, RevenuePlacement);
        OnLoaded();
        retryAttempt = 0;
        adStatus = AdsStatus.READY;
        InAppAdvertisingEvent.AdsLoaded(new AdContent(adFormat, adPlatform));
    }

    protected virtual void OnLoaded() { }

    private void OnClosed(IMobileAd ad)
    {
        if (ad != instance) return;
        adStatus = AdsStatus.HIDING;
        LoadAds();
        // The facade restarts the advert interval and drops the shield before the completion step
        // runs.
        IAAController.instance?.HideAdsAction();
        RunCompletion();
        InAppAdvertisingEvent.AdsDisplay(new AdContent(adFormat, adPlatform, placement: position));
    }

    private void OnFailedToShow(IMobileAd ad, string message)
    {
        if (ad != instance) return;
        adStatus = AdsStatus.FAILED_TO_DISPLAY;
        LoadAds();
        IAAController.instance?.HideAdsAction();
        RunCompletion();
        InAppAdvertisingEvent.AdsDisplayFail(new AdDisplayFailContent(adFormat, adPlatform, networkErrorInfo: message, placement: position));
    }

    /// <summary>
    /// Claims the advert: once it returns true the status is SHOWING, so a second call is refused.
    /// Placement "return_game" with suffix "_sim_mobile_ads_open" gives position
    /// "return_game_sim_mobile_ads_open".
    /// </summary>
    protected bool TakeForShow(Action? callback, string placement, string suffix)
    {
        if (adStatus != AdsStatus.READY || instance is null) return false;
        adStatus = AdsStatus.SHOWING;
        callbackOnShowAds = callback;
        position = placement + suffix;
        return true;
    }

    public void Dispose()
    {
        instance?.Destroy();
        instance = null;
    }
}
