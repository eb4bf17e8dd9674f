/*
 * Shows an app-open advert only while it is fresh. OnLoaded stamps the load time just before the
 * base class marks the unit READY, and ShowAds compares that stamp with MaxAge before taking the
 * advert.
 */
namespace Brenmor.InAppAdvertising.AdsNetwork;

public sealed class MobileAdsAppOpenAd : MobileAdsFullScreenAd
{
    public const string RevenuePlacementText = "open_ads";
    public static readonly TimeSpan MaxAge = TimeSpan.FromHours(4);

    public DateTime appOpenAdLoadTime;
    private readonly string _suffix;

    public MobileAdsAppOpenAd(IMobileAdsSdk sdk, string id, string adPlatform, string suffix) : base(sdk, AdFormat.AppOpen, id, adPlatform) =>
        _suffix = suffix;

    protected override string RevenuePlacement => RevenuePlacementText;

    protected override void OnLoaded() => appOpenAdLoadTime = MonetizationServices.Current.Clock.UtcNow;

    /// <summary>An advert loaded four hours ago or more is stale: it is dropped and a new one loads.</summary>
    public bool ShowAds(Action? callback, string placement)
    {
        if (adStatus != AdsStatus.READY) return false;
        // Loaded at 08:00, the advert still shows at 11:59 but is dropped at 12:00 exactly.
        // Returning false lets the facade try the next network.
        if (MonetizationServices.Current.Clock.UtcNow - appOpenAdLoadTime >= MaxAge)
        {
            adStatus = AdsStatus.NONE;
            LoadAds();
            return false;
        }
        if (!TakeForShow(callback, placement, _suffix)) return false;
        // The local keeps the queued action on this advert even if instance changes first.
        var ad = instance!;
        IAAController.instance?.OpenAdsNoShield(() => ad.Show(null));
        return true;
    }
}
