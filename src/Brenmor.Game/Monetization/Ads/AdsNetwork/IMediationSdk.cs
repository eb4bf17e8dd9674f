namespace Brenmor.InAppAdvertising.AdsNetwork;

public enum MediationAdKind
{
    Interstitial,
    Rewarded,
    Banner,
}

public enum MediationEventType
{
    Loaded,
    LoadFailed,
    Hidden,
    DisplayFailed,
    Clicked,
    RevenuePaid,
    RewardReceived,
}

/// <summary>What the mediation SDK tells about a filled advert.</summary>
public sealed record MediationAdInfo(string AdUnitIdentifier, string NetworkName, double Revenue, string NetworkPlacement, string? Placement);

public sealed record MediationErrorInfo(string Message, string? MediatedNetworkErrorMessage);

/// <summary>One SDK callback; it may arrive on any thread.</summary>
public sealed record MediationAdEvent(MediationAdKind Kind, MediationEventType Type, string AdUnitId, MediationAdInfo? AdInfo = null, MediationErrorInfo? Error = null);

/// <summary>The ad-mediation SDK as the mediation adapter drives it.</summary>
public interface IMediationSdk
{
    /// <summary>Raised for every advert callback, on the SDK's own threads.</summary>
    event Action<MediationAdEvent> AdEvent;

    /// <summary>Starts the SDK; the callback comes on an SDK thread when it is ready.</summary>
    void Initialize(Action onInitialized);
    void SetHasUserConsent(bool consent);
    void Load(MediationAdKind kind, string adUnitId);
    void Show(MediationAdKind kind, string adUnitId, string placement);
    /// <summary>A bottom-centre adaptive banner with a transparent background and automatic refresh.</summary>
    void CreateBanner(string adUnitId);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);
}
