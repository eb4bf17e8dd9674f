namespace Brenmor.InAppAdvertising.AdsNetwork;

public sealed class MobileAdsInterstitialAd : MobileAdsFullScreenAd
{
    /// <summary>The caller's placement of the latest show, for revenue reports (read on the SDK's thread).</summary>
    public volatile string placement = "";
    private readonly string _suffix;

    public MobileAdsInterstitialAd(IMobileAdsSdk sdk, string id, string adPlatform, string suffix) : base(sdk, AdFormat.Interstitial, id, adPlatform) =>
        _suffix = suffix;

    protected override string RevenuePlacement => placement;

    /// <summary>Shows behind the loading shield.</summary>
    public bool ShowAds(Action? callback, string adsPosition)
    {
        if (!TakeForShow(callback, adsPosition, _suffix)) return false;
        placement = adsPosition;
        var ad = instance!;
        IAAController.instance?.OpenAds(() => ad.Show(null));
        return true;
    }
}
