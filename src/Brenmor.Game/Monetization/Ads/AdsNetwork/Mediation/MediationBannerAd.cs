/*
 * Runs one banner unit of the mediation SDK. The constructor subscribes to the SDK's callbacks and
 * posts StartStep, which retries until the internet is reachable, then creates the banner and, at
 * priority 0, asks for it to be shown. Callbacks enter through OnSdkEvent: revenue is passed on at
 * once on the calling thread, while the rest is posted to the main thread, where Handle sets the
 * status and raises the advert events. Dispose ends the subscription.
 */
using Brenmor.Engine.Scenes;

namespace Brenmor.InAppAdvertising.AdsNetwork;

public sealed class MediationBannerAd : IDisposable
{
    public const float StartDelay = 2f;
    public const string BannerPlacement = "banner";

    public AdsStatus adStatus = AdsStatus.NONE;
    public int loadingTime;
    public string adId;
    public int adPriority;
    public string adPlatform;
    private readonly IMediationSdk _sdk;
    private readonly string _format;
    private string? _source;
    // The SDK calls back on its own thread, where no loop is current: this is the game the banner belongs to.
    private readonly EngineLoop _loop;

    public MediationBannerAd(IMediationSdk sdk, string adId, int priority, string adFormat, string adPlatform)
    {
        _sdk = sdk;
        this.adId = adId;
        adPriority = priority;
        _format = adFormat;
        this.adPlatform = adPlatform;
        _loop = LoopServices.Current.Loop;
        // Subscribed after the fields are set, since a callback on another thread reads adId and
        // _loop.
        sdk.AdEvent += OnSdkEvent;
        MainThreadDispatcher.RunOnMainThread(StartStep, StartDelay);
    }

    public void Dispose() => _sdk.AdEvent -= OnSdkEvent;

    private void StartStep()
    {
        var controller = IAAController.instance;
        // Without a controller the step carries on. A refusal from the controller ends the start
        // for good, as no retry is posted.
        if (controller is not null && !controller.baseConfig.IsInitializationBanner()) return;
        if (!MonetizationServices.Of(_loop).Internet.IsReachable)
        {
            adStatus = AdsStatus.LOAD_FAILED;
            MainThreadDispatcher.RunOnMainThread(StartStep, controller?.GetTimeRequestInternet() ?? InAppAdvertisingConfig.NoInternetRetrySeconds);
            return;
        }
        _sdk.CreateBanner(adId);
        // Only priority 0 is announced as loading and shown here; another priority keeps its
        // status until a callback changes it.
        if (adPriority != 0) return;
        adStatus = AdsStatus.LOADING;
        IAAController.ShowBanner(0);
        InAppAdvertisingEvent.LoadingAds(new AdContent(_format, adPlatform));
    }

    /// <summary>
    /// Each call either shows or hides: with adPriority 1, ShowBanner(1) shows and returns true,
    /// while ShowBanner(0) hides and returns false.
    /// </summary>
    public bool ShowBanner(int priority)
    {
        if (priority == adPriority)
        {
            _sdk.ShowBanner(adId);
            return true;
        }
        _sdk.HideBanner(adId);
        return false;
    }

    public void HideBanner() => _sdk.HideBanner(adId);

    private void OnSdkEvent(MediationAdEvent e)
    {
        if (e.Kind != MediationAdKind.Banner || e.AdUnitId != adId) return;
        if (e.Type == MediationEventType.RevenuePaid)
        {
            MediationNetworkAdapter.RaiseRevenue(_loop, e.AdInfo, _format, BannerPlacement);
            return;
        }
        MainThreadDispatcher.Of(_loop).RunOnMainThread(() => Handle(e));
    }

    private void Handle(MediationAdEvent e)
    {
        switch (e.Type)
        {
            case MediationEventType.Loaded:
                adStatus = AdsStatus.READY;
                // Counts successful loads, not seconds.
                loadingTime += 1;
                _source = e.AdInfo?.NetworkName;
                InAppAdvertisingEvent.AdsLoaded(new AdContent(_format, adPlatform, _source, adId));
                InAppAdvertisingEvent.AdsDisplay(new AdContent(_format, adPlatform, _source, adId));
                break;
            case MediationEventType.LoadFailed:
                adStatus = AdsStatus.LOAD_FAILED;
                InAppAdvertisingEvent.AdsFailToLoad(new AdErrorContent(_format, adPlatform, e.Error?.MediatedNetworkErrorMessage, e.Error?.Message));
                // A failed load is reported as a failed display too, just as a successful load
                // above is reported as a display.
                InAppAdvertisingEvent.AdsDisplayFail(new AdDisplayFailContent(_format, adPlatform,
                    mediationErrorInfo: e.Error?.MediatedNetworkErrorMessage, networkErrorInfo: e.Error?.Message));
                break;
            case MediationEventType.Clicked:
                if (IAAController.instance is { } controller) controller.ignoreAdsReturn = true;
                // A click without advert info falls back on the network of the latest load.
                InAppAdvertisingEvent.AdsClick(new AdContent(_format, adPlatform, e.AdInfo?.NetworkName ?? _source, adId));
                break;
        }
    }

    public string Cell() => Internal.AdsNetworkManager.CellText(adStatus, loadingTime);
}
