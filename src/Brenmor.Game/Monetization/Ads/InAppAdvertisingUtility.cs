/*
 * Maps advert steps to Feature_AD_TRACK records and sends them through Tracker. Subscribe attaches
 * one handler per tracked step to the current game's InAppAdvertisingEvent hub;
 * InAppAdvertisingConfig calls it from Enable and undoes it from Disable. A handler copies the
 * fields that belong to its step, sets the action name and hands the record to Send, which adds
 * the internet status. Fields that a step does not set stay null.
 */
using Brenmor.Analytics;

namespace Brenmor.InAppAdvertising;

/// <summary>Turns the hub's advert steps into "ad_track" analytics events.</summary>
public static class InAppAdvertisingUtility
{
    /// <summary>
    /// Text rather than a bool, because the record's status_internet field is a string.
    /// </summary>
    public const string connectInternetStatus = "1";
    public const string notConnectInternetStatus = "0";

    public static string GetStatusInternet() =>
        MonetizationServices.Current.Internet.IsReachable ? connectInternetStatus : notConnectInternetStatus;

    public static void TrackingAdsRequest(AdContent c) => Send(new Feature_AD_TRACK
    {
        ad_format = c.adFormat,
        ad_platform = c.adPlatform,
        action_name = Feature_AD_TRACK.ACTION_NAME._request,
    });

    public static void TrackingAdsLoaded(AdContent c) => Send(new Feature_AD_TRACK
    {
        ad_format = c.adFormat,
        ad_source = c.adSource,
        ad_platform = c.adPlatform,
        ad_unit_name = c.adUnitName,
        action_name = Feature_AD_TRACK.ACTION_NAME._load,
    });

    /// <summary>
    /// Carries both error texts, but no source, unit name or placement.
    /// </summary>
    public static void TrackingAdsLoadFail(AdErrorContent c) => Send(new Feature_AD_TRACK
    {
        ad_format = c.adFormat,
        ad_platform = c.adPlatform,
        network_error_info = c.networkErrorInfo,
        mediation_error_info = c.mediationErrorInfo,
        action_name = Feature_AD_TRACK.ACTION_NAME._load_fail,
    });

    public static void TrackingAdsShow(AdContent c) => Send(Shown(c, Feature_AD_TRACK.ACTION_NAME._show));

    /// <summary>
    /// For a refusal raised by AdsNetworkManager.Tracking, network_error_info is "ad_not_ready".
    /// </summary>
    public static void TrackingAdsShowFail(AdDisplayFailContent c) => Send(new Feature_AD_TRACK
    {
        ad_format = c.adFormat,
        ad_source = c.adSource,
        ad_platform = c.adPlatform,
        network_error_info = c.networkErrorInfo,
        mediation_error_info = c.mediationErrorInfo,
        placement = c.placement,
        ad_unit_name = c.adUnitName,
        action_name = Feature_AD_TRACK.ACTION_NAME._show_fail,
    });

    public static void TrackingAdsClick(AdContent c) => Send(Shown(c, Feature_AD_TRACK.ACTION_NAME._click));

    /// <summary>
    /// Has no guard of its own: calling it twice would send each record twice, which
    /// InAppAdvertisingConfig prevents with its _enabled flag. Earned rewards and banner status
    /// changes are not tracked here.
    /// </summary>
    public static void Subscribe()
    {
        InAppAdvertisingEvent.OnLoadingAds += TrackingAdsRequest;
        InAppAdvertisingEvent.OnAdsLoaded += TrackingAdsLoaded;
        InAppAdvertisingEvent.OnAdsFailToLoad += TrackingAdsLoadFail;
        InAppAdvertisingEvent.OnAdsDisplay += TrackingAdsShow;
        InAppAdvertisingEvent.OnAdsDisplayFail += TrackingAdsShowFail;
        InAppAdvertisingEvent.OnAdsClick += TrackingAdsClick;
    }

    /// <summary>
    /// Must mirror Subscribe line for line, or a handler left behind keeps sending after tracking
    /// is turned off.
    /// </summary>
    public static void Unsubscribe()
    {
        InAppAdvertisingEvent.OnLoadingAds -= TrackingAdsRequest;
        InAppAdvertisingEvent.OnAdsLoaded -= TrackingAdsLoaded;
        InAppAdvertisingEvent.OnAdsFailToLoad -= TrackingAdsLoadFail;
        InAppAdvertisingEvent.OnAdsDisplay -= TrackingAdsShow;
        InAppAdvertisingEvent.OnAdsDisplayFail -= TrackingAdsShowFail;
        InAppAdvertisingEvent.OnAdsClick -= TrackingAdsClick;
    }

    /// <summary>
    /// Shared by show and click, so both records carry the same fields and differ only in
    /// action_name.
    /// </summary>
    private static Feature_AD_TRACK Shown(AdContent c, Feature_AD_TRACK.ACTION_NAME action) => new()
    {
        ad_format = c.adFormat,
        ad_source = c.adSource,
        ad_platform = c.adPlatform,
        placement = c.placement,
        ad_unit_name = c.adUnitName,
        action_name = action,
    };

    private static void Send(Feature_AD_TRACK record)
    {
        // Stamped here, so the status is the one at sending time and no handler has to set it.
        record.status_internet = GetStatusInternet();
        Tracker.LogEvent(record);
    }
}
