namespace Brenmor.InAppAdvertising.AdsNetwork;

public enum MobileAdPrecision
{
    Unknown = 0,
    Estimated = 1,
    PublisherProvided = 2,
    Precise = 3,
}

/// <summary>A paid event's value, in millionths of the currency unit.</summary>
public sealed record MobileAdValue(long Micros, MobileAdPrecision Precision);

public sealed class MobileAdRequest
{
    public Dictionary<string, string> Extras { get; } = new();
}

/// <summary>A loaded full-screen advert of the mobile-ads SDK.</summary>
public interface IMobileAd
{
    event Action Closed;
    event Action<string> FailedToShow;
    event Action Clicked;
    event Action<MobileAdValue> Paid;

    /// <param name="onEarnedReward">For rewarded adverts: called when the reward is earned.</param>
    void Show(Action? onEarnedReward);
    void Destroy();
}

public interface IMobileBannerView
{
    event Action Loaded;
    event Action<string> LoadFailed;
    event Action Clicked;
    event Action<MobileAdValue> Paid;

    void Load(MobileAdRequest request);
    void Show();
    void Hide();
    void Destroy();
}

/// <summary>The mobile-ads SDK as the mobile-ads adapter drives it.</summary>
public interface IMobileAdsSdk
{
    /// <summary>When set, the SDK raises its advert events on the main thread.</summary>
    bool RaiseAdEventsOnMainThread { get; set; }

    void Initialize(Action onComplete);
    /// <summary>The SDK's own main-thread executor.</summary>
    void ExecuteOnMainThread(Action action);
    /// <summary>Loads one advert; the result carries the advert or the error text (which may be null).</summary>
    void Load(AdFormat format, string adUnitId, MobileAdRequest request, Action<IMobileAd?, string?> onResult);
    /// <summary>An anchored adaptive banner at full portrait width, at the bottom.</summary>
    IMobileBannerView CreateBanner(string adUnitId);
}
