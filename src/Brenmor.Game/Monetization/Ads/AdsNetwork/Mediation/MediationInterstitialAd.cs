namespace Brenmor.InAppAdvertising.AdsNetwork;

public sealed class MediationInterstitialAd : MediationFullScreenAd
{
    /// <summary>The caller's placement of the latest show, for revenue reports (read on the SDK's thread).</summary>
    public volatile string placement = "";

    public MediationInterstitialAd(IMediationSdk sdk, string adId, string adFormat, string adPlatform)
        : base(sdk, MediationAdKind.Interstitial, adId, adFormat, adPlatform) { }

    protected override string RevenuePlacement => placement;

    /// <summary>Shows behind the loading shield.</summary>
    public bool ShowAds(Action? callback, string adsPosition)
    {
        if (!TakeForShow(callback, adsPosition)) return false;
        placement = adsPosition;
        var id = adId;
        IAAController.instance?.OpenAds(() => sdk.Show(MediationAdKind.Interstitial, id, adsPosition));
        return true;
    }
}
