/*
 * Drives the load, show and reload cycle that the interstitial and rewarded units share. LoadAds
 * asks the SDK for an advert, the Loaded callback makes it READY, and TakeForShow moves it to
 * SHOWING for the derived class to show. Hidden or DisplayFailed then asks for the next load and
 * hands the caller's completion to the controller. Revenue skips this path and is reported
 * straight from the thread the SDK calls on.
 */
using Brenmor.Engine.Scenes;
using Brenmor.InAppAdvertising.Internal;

namespace Brenmor.InAppAdvertising.AdsNetwork;

/// <summary>A full-screen unit of the mediation SDK; every SDK callback is re-posted to the main thread.</summary>
public abstract class MediationFullScreenAd : FullScreenAdUnit, IDisposable
{
    public const float FirstLoadDelay = 1f;
    public const float ReloadDelay = 1f;

    public string adId;
    protected readonly IMediationSdk sdk;
    protected readonly MediationAdKind kind;
    protected string? lastSource;
    // The SDK calls back on its own thread, where no loop is current: this is the game the unit belongs to.
    private readonly EngineLoop _loop;

    protected MediationFullScreenAd(IMediationSdk sdk, MediationAdKind kind, string adId, string adFormat, string adPlatform)
    {
        this.sdk = sdk;
        this.kind = kind;
        this.adId = adId;
        this.adFormat = adFormat;
        this.adPlatform = adPlatform;
        _loop = LoopServices.Current.Loop;
        // Subscribed after the fields are set, since a callback on another thread reads kind, adId
        // and _loop.
        sdk.AdEvent += OnSdkEvent;
        DelayLoadAds(FirstLoadDelay);
    }

    public void Dispose() => sdk.AdEvent -= OnSdkEvent;

    /// <summary>The placement of this format's latest show, for revenue reports.</summary>
    protected abstract string RevenuePlacement { get; }

    public override void LoadAds()
    {
        // When BeginLoad refuses, the SDK is not asked and no loading event goes out.
        if (!BeginLoad()) return;
        sdk.Load(kind, adId);
        InAppAdvertisingEvent.LoadingAds(new AdContent(adFormat, adPlatform));
    }

    private void OnSdkEvent(MediationAdEvent e)
    {
        // The SDK raises one event for all its adverts, so each unit picks out its own by kind and
        // id.
        if (e.Kind != kind || e.AdUnitId != adId) return;
        if (e.Type == MediationEventType.RevenuePaid)
        {
            // RevenuePlacement is read on the SDK's thread here, so an override must return
            // something that can be read off the main thread.
            MediationNetworkAdapter.RaiseRevenue(_loop, e.AdInfo, adFormat, RevenuePlacement);
            return;
        }
        MainThreadDispatcher.Of(_loop).RunOnMainThread(() => Handle(e));
    }

    /// <summary>
    /// RewardReceived has no case here; a unit that pays rewards must override this and take it
    /// before calling the base.
    /// </summary>
    protected virtual void Handle(MediationAdEvent e)
    {
        var source = e.AdInfo?.NetworkName ?? lastSource;
        switch (e.Type)
        {
            case MediationEventType.Loaded:
                adStatus = AdsStatus.READY;
                // Cleared on success, so earlier failures do not count against the next load.
                retryAttempt = 0;
                lastSource = e.AdInfo?.NetworkName;
                InAppAdvertisingEvent.AdsLoaded(new AdContent(adFormat, adPlatform, lastSource, adId));
                break;
            case MediationEventType.LoadFailed:
                LoadFailedBackOff();
                InAppAdvertisingEvent.AdsFailToLoad(new AdErrorContent(adFormat, adPlatform, e.Error?.MediatedNetworkErrorMessage, e.Error?.Message));
                break;
            case MediationEventType.DisplayFailed:
                adStatus = AdsStatus.FAILED_TO_DISPLAY;
                DelayLoadAds(ReloadDelay);
                // The completion is handed over after a failed show just as after a normal close.
                IAAController.instance?.HideAds(RunCompletion);
                InAppAdvertisingEvent.AdsDisplayFail(new AdDisplayFailContent(adFormat, adPlatform, source, adId,
                    e.Error?.MediatedNetworkErrorMessage, e.Error?.Message, position));
                break;
            case MediationEventType.Hidden:
                adStatus = AdsStatus.HIDING;
                DelayLoadAds(ReloadDelay);
                IAAController.instance?.HideAds(RunCompletion);
                // The display is reported when the advert closes, not when it opens.
                InAppAdvertisingEvent.AdsDisplay(new AdContent(adFormat, adPlatform, source, adId, position));
                break;
            case MediationEventType.Clicked:
                InAppAdvertisingEvent.AdsClick(new AdContent(adFormat, adPlatform, source, adId, position));
                break;
        }
    }

    /// <summary>Takes a ready advert for showing.</summary>
    protected bool TakeForShow(Action? callback, string adsPosition)
    {
        // A refused call changes nothing, so the callback and position of the earlier show stay in
        // place. Once SHOWING is set, a second call is refused until another advert has loaded.
        if (adStatus != AdsStatus.READY) return false;
        adStatus = AdsStatus.SHOWING;
        callbackOnShowAds = callback;
        position = adsPosition;
        return true;
    }
}
