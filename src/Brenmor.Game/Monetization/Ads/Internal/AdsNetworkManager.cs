/*
 * Defines what an advert network must offer, so that callers can start it, show adverts by format
 * and draw its state in the same way for each network. Subclasses can pass a show's outcome
 * through Answer, which turns it into the bool result and uses Tracking to report a unit that was
 * not ready.
 */
using Brenmor.Engine.Scenes;

namespace Brenmor.InAppAdvertising.Internal;

/// <summary>One advertising network as the facade sees it.</summary>
public abstract class AdsNetworkManager : Component
{
    public const string AdNotReady = "ad_not_ready";

    public string adPlatform = "";
    public bool useAppOpenAds;
    public bool useInterstitialAds;
    public bool useRewardsAds;
    public int bannerPriority = -1;

    public abstract void Initialization();
    public abstract bool IsAdsShowing();
    public abstract bool ShowAppOpenAds(Action? callback, string adsPosition);
    public abstract bool ShowInterstitialAds(Action? callback, string adsPosition);
    public abstract bool ShowRewardsAds(Action? callback, Action? reward, string adsPosition);
    public abstract bool ShowBanner(int priority);
    public abstract void HideBanner();
    /// <summary>
    /// Fill only row rowIndex, in the column order of IAATableGUI.Headers; the table hands the same
    /// array to each network.
    /// </summary>
    public abstract void FillGUIContent(string[,] labelContent, int rowIndex);

    /// <summary>
    /// InAppAdvertisingUtility, once subscribed, turns this event into a "_show_fail" record.
    /// </summary>
    public void Tracking(string? adFormat, string adsPosition) =>
        InAppAdvertisingEvent.AdsDisplayFail(new AdDisplayFailContent(adFormat, adPlatform, networkErrorInfo: AdNotReady, placement: adsPosition));

    /// <summary>A show's answer: no unit (null) is a plain no; a unit with nothing ready also reports "ad_not_ready".</summary>
    protected bool Answer(bool? shown, AdFormat format, string adsPosition)
    {
        if (shown is null) return false;
        if (shown.Value) return true;
        Tracking(IAAController.GetAdFormatString(format), adsPosition);
        return false;
    }

    /// <summary>A unit's debug-table cell: "status [loads]".</summary>
    public static string CellText(AdsStatus status, int loadingTime) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} [{1}]", status, loadingTime);
}
