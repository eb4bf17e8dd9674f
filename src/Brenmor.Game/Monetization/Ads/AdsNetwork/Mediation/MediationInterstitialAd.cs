namespace Brenmor.InAppAdvertising.AdsNetwork;

public sealed class MediationInterstitialAd : MediationFullScreenAd
{
    public static string placement = "";

    public MediationInterstitialAd(IMediationSdk sdk, string adId, string adFormat, string adPlatform)
        : base(sdk, MediationAdKind.Interstitial, adId, adFormat, adPlatform) { }

    protected override string StaticPlacement => placement;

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
