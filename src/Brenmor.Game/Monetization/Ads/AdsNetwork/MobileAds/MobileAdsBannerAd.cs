/*
 * Owns one banner view, from its delayed creation to Destroy. The constructor schedules
 * CreateView, which hooks the SDK events, starts the first load and, for priority 0, asks the
 * facade to show it. Load results are moved to the main thread before they touch adStatus, while
 * clicks and paid events are handled where the SDK raises them. Until the view exists, Load,
 * ShowBanner and HideBanner do nothing.
 */
using Brenmor.Engine.Scenes;

namespace Brenmor.InAppAdvertising.AdsNetwork;

/// <summary>The mobile-ads banner view. A failed load is not retried by this unit.</summary>
public sealed class MobileAdsBannerAd : IDisposable
{
    public const float CreateDelay = 2f;
    public const string BannerPlacement = "banner";
    public const string CollapsibleExtra = "collapsible";
    public const string CollapsibleBottom = "bottom";
    public const string VietnameseLanguage = "vi";

    public AdsStatus adStatus = AdsStatus.NONE;
    public int loadingTime;
    public string AdId;
    public IMobileBannerView? bannerInstance;
    public int bannerPriority;
    public string adPlatform;
    private readonly IMobileAdsSdk _sdk;
    private readonly string _format;
    // Paid events come on the SDK's thread, where no loop is current: this is the game the banner belongs to.
    private readonly EngineLoop _loop;

    public MobileAdsBannerAd(IMobileAdsSdk sdk, string adId, int priority, string adPlatform)
    {
        _sdk = sdk;
        AdId = adId;
        bannerPriority = priority;
        this.adPlatform = adPlatform;
        // Read here because the constructor needs a current loop; later events use the stored one.
        _loop = LoopServices.Current.Loop;
        _format = IAAController.GetAdFormatString(AdFormat.Banner) ?? "";
        MainThreadDispatcher.RunOnMainThread(CreateView, CreateDelay);
    }

    private void CreateView()
    {
        var controller = IAAController.instance;
        // Without a controller the banner is created anyway. If the policy refuses, bannerInstance
        // stays null, since nothing else calls CreateView.
        if (controller is not null && !controller.baseConfig.IsInitializationBanner()) return;
        var view = _sdk.CreateBanner(AdId);
        bannerInstance = view;
        // The handlers are attached before Load, so an early result is not missed.
        view.Loaded += () => _sdk.ExecuteOnMainThread(OnLoaded);
        view.LoadFailed += error => _sdk.ExecuteOnMainThread(() => OnLoadFailed(error));
        view.Clicked += OnClicked;
        view.Paid += value => MobileAdsNetworkAdapter.RaiseRevenue(_loop, AdFormat.Banner, value, AdId, BannerPlacement);
        // WAIT_LOADING passes the guard in Load, which turns away only LOADING and READY.
        adStatus = AdsStatus.WAIT_LOADING;
        Load();
        if (bannerPriority == 0) IAAController.ShowBanner(0);
    }

    public void Load()
    {
        if (bannerInstance is null || adStatus is AdsStatus.LOADING or AdsStatus.READY) return;
        if (!MonetizationServices.Of(_loop).Internet.IsReachable)
        {
            adStatus = AdsStatus.LOAD_FAILED;
            // Being offline is the one failure that schedules another try. That try goes through
            // the guard above again, so it ends quietly if the banner was disposed or loaded
            // meanwhile.
            MainThreadDispatcher.RunOnMainThread(Load, IAAController.instance?.GetTimeRequestInternet() ?? InAppAdvertisingConfig.NoInternetRetrySeconds);
            return;
        }
        adStatus = AdsStatus.LOADING;
        InAppAdvertisingEvent.LoadingAds(new AdContent(_format, adPlatform));
        var request = new MobileAdRequest();
        // The collapsible extra is left out when the system language is "vi"; other languages ask
        // for a banner collapsible at the bottom.
        if (MonetizationServices.Of(_loop).SystemLanguage() != VietnameseLanguage) request.Extras[CollapsibleExtra] = CollapsibleBottom;
        bannerInstance.Load(request);
    }

    private void OnLoaded()
    {
        adStatus = AdsStatus.READY;
        loadingTime += 1;
        InAppAdvertisingEvent.AdsLoaded(new AdContent(_format, adPlatform));
        // The display event is raised on load, not in ShowBanner, so a loaded but hidden banner
        // also reports it.
        InAppAdvertisingEvent.AdsDisplay(new AdContent(_format, adPlatform));
    }

    private void OnLoadFailed(string error)
    {
        adStatus = AdsStatus.LOAD_FAILED;
        InAppAdvertisingEvent.AdsFailToLoad(new AdErrorContent(_format, adPlatform, networkErrorInfo: error));
        InAppAdvertisingEvent.AdsDisplayFail(new AdDisplayFailContent(_format, adPlatform, networkErrorInfo: error));
    }

    private void OnClicked()
    {
        InAppAdvertisingEvent.AdsClick(new AdContent(_format, adPlatform));
        // A click usually takes the player out of the app. The flag makes the facade skip the
        // app-open advert once on return, then clears.
        if (IAAController.instance is { } controller) controller.ignoreAdsReturn = true;
    }

    /// <summary>
    /// With bannerPriority 1, ShowBanner(0) hides this view and returns false, while ShowBanner(1)
    /// shows it and returns true, which makes the facade report a visible banner.
    /// </summary>
    public bool ShowBanner(int priority)
    {
        if (bannerInstance is null) return false;
        if (priority == bannerPriority)
        {
            bannerInstance.Show();
            return true;
        }
        bannerInstance.Hide();
        return false;
    }

    public void HideBanner() => bannerInstance?.Hide();

    public string Cell() => Internal.AdsNetworkManager.CellText(adStatus, loadingTime);

    public void Dispose()
    {
        bannerInstance?.Destroy();
        // Clearing the field turns later calls to Load, ShowBanner and HideBanner into no-ops.
        bannerInstance = null;
    }
}
