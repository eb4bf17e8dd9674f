/*
 * Declares the decisions that the facade and the banner unit leave to a policy asset.
 */
using Brenmor.Engine.Assets;

namespace Brenmor.InAppAdvertising;

/// <summary>The policy the ad wrapper asks for its decisions.</summary>
public abstract class BaseInAppAdvertisingConfig : DataAsset
{
    public abstract bool IsEnableAds();
    public abstract bool IsInitializationBanner();
    public abstract bool EnableCrashReportDebug();
    public abstract float InterstitialAdsIntervalTime();
    /// <summary>
    /// Seconds the banner waits before trying again to load when offline.
    /// </summary>
    public abstract float GetTimeRequestInternet();
    public abstract bool IsCanShowBanner();
    public virtual void OnBeforeDrawDebugGUI(Action addGUI, Action hideGUI) { }
}
