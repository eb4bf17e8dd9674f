/*
 * Keeps running totals of advert revenue in the preference store and forwards each paid impression
 * to analytics and attribution, next to a few fixed answers to advert policy questions. Enable
 * captures the current game's loop and hooks both network adapters; Disable unhooks them. The two
 * public handlers check their arguments on the raising thread and queue the work on that loop's
 * main thread. There ReportMediationImpression and ReportMobileAdsPaid add to the shared total,
 * log the impression and pass the amount to ThresholdStep, which gathers revenue until it reaches
 * a configured threshold.
 */
using Brenmor.Analytics;
using Brenmor.Engine.Scenes;
using Brenmor.InAppAdvertising.AdsNetwork;

namespace Brenmor.InAppAdvertising;

/// <summary>The game's advert policy, and its advert-revenue reporting.</summary>
public sealed class InAppAdvertisingConfig : BaseInAppAdvertisingConfig
{
    /// <summary>
    /// Both reporters add to this total. The per-format totals below grow only in
    /// ReportMobileAdsPaid, so they do not add up to it once mediation revenue arrives.
    /// </summary>
    public const string TotalRevenueKey = PreferenceKeys.TotalRevenue;
    public const string TotalRevenueOpenAdKey = PreferenceKeys.TotalRevenueOpenAd;
    public const string TotalRevenueFullAdKey = PreferenceKeys.TotalRevenueFullAd;
    public const string TotalRevenueRewardAdKey = PreferenceKeys.TotalRevenueRewardAd;
    public const string TotalRevenueBannerAdKey = PreferenceKeys.TotalRevenueBannerAd;
    /// <summary>
    /// Revenue gathered since the last threshold event; it is kept in preferences, so a partial sum
    /// outlives this object.
    /// </summary>
    public const string ThresholdCacheKey = PreferenceKeys.TaichiTroasCache;
    public const string Currency = "usd";
    public const string AttributionCurrency = "USD";
    /// <summary>
    /// FullScreenAdUnit.BeginLoad also falls back to this delay when there is no controller
    /// instance to ask.
    /// </summary>
    public const float NoInternetRetrySeconds = 15f;

    // Names of the outside services; the stand-ins answer to these.
    public string mediationPlatformName = "sim_mediation";
    public string mobileAdsPlatformNameUpper = "SIM_MOBILE_ADS";
    public string mobileAdsPlatformNameLower = "sim_mobile_ads";
    public string mediationSourceName = "sim_mediation_sdk";
    public string mobileAdsSourceName = "sim_mobile_ads_sdk";
    public string adImpressionEventToken = "a1b2c3";
    /// <summary>
    /// Matched as whole, case-sensitive names, so each spelling needs its own entry.
    /// </summary>
    public readonly List<string> m_MobileAdsNetworkNames = new() { "SimMobileAds", "SimMobileAds_Native", "sim_mobile_ads", "sim_mobile_ads_native" };

    /// <summary>
    /// Makes Enable and Disable repeatable: a second Enable would otherwise attach the handlers
    /// twice and count each payment double.
    /// </summary>
    private bool _enabled;
    // Revenue arrives on SDK threads, where no loop is current: the game this policy was enabled in.
    private EngineLoop? _loop;

    public override bool IsEnableAds() => true;
    public override bool IsInitializationBanner() => true;
    /// <summary>
    /// True makes IAATableGUI.LogError forward its errors to crash reporting when this object is
    /// the controller's baseConfig.
    /// </summary>
    public override bool EnableCrashReportDebug() => true;
    public override float InterstitialAdsIntervalTime() => RemoteConfigControl.AdsInterval;
    public override float GetTimeRequestInternet() => NoInternetRetrySeconds;
    public override bool IsCanShowBanner() => true;

    /// <summary>
    /// Throws when Enable has never run. Disable leaves _loop set, so a report queued before it can
    /// still find its services.
    /// </summary>
    private MonetizationServices Services => MonetizationServices.Of(_loop ?? throw new InvalidOperationException("The advert policy is not enabled."));

    /// <summary>Connects the current game's advert analytics and revenue reports. Main thread.</summary>
    public void Enable()
    {
        if (_enabled) return;
        _enabled = true;
        // Must be set before the handlers are attached: a payment may arrive at once on another
        // thread, and both handlers use _loop without a null check.
        _loop = LoopServices.Current.Loop;
        InAppAdvertisingUtility.Subscribe();
        MediationNetworkAdapter.OnAdsRevenue += ImpressionSuccessEvent;
        MobileAdsNetworkAdapter.OnAdsRevenue += OnMobileAdsPaid;
    }

    public void Disable()
    {
        if (!_enabled) return;
        _enabled = false;
        // This looks up the hub of the game that is current now, so Disable must run while the
        // enabled game is still current; otherwise the tracking handlers stay on that game's hub.
        InAppAdvertisingUtility.Unsubscribe();
        MediationNetworkAdapter.OnAdsRevenue -= ImpressionSuccessEvent;
        MobileAdsNetworkAdapter.OnAdsRevenue -= OnMobileAdsPaid;
    }

    // Paid events come on SDK threads; the totals are read, added and written on the main thread only,
    // in arrival order, so concurrent impressions cannot lose an increment or skip the threshold.
    public void ImpressionSuccessEvent(MediationAdInfo? adInfo, string adFormat, string placement)
    {
        if (adInfo is null) return;
        MainThreadDispatcher.Of(_loop!).RunOnMainThread(() => ReportMediationImpression(adInfo, adFormat, placement));
    }

    public void OnMobileAdsPaid(AdFormat adFormat, MobileAdValue? adValue, string id, string placement)
    {
        // Rejects a format outside the range on the calling thread, before anything is queued.
        if (adFormat is < AdFormat.AppOpen or > AdFormat.Banner) throw new ArgumentOutOfRangeException(nameof(adFormat));
        MainThreadDispatcher.Of(_loop!).RunOnMainThread(() => ReportMobileAdsPaid(adFormat, adValue, id, placement));
    }

    private void ReportMediationImpression(MediationAdInfo adInfo, string adFormat, string placement)
    {
        var services = Services;
        var prefs = services.RequirePreferences();
        var revenue = adInfo.Revenue;
        prefs.SetFloat(TotalRevenueKey, (float)(prefs.GetFloat(TotalRevenueKey, 0f) + revenue));
        ThresholdStep(revenue, null);
        var parameters = new[]
        {
            AnalyticsParameter.Text("ad_platform", mediationPlatformName),
            AnalyticsParameter.Text("currency", Currency),
            AnalyticsParameter.Number("value", revenue),
            AnalyticsParameter.Text("ad_unit_name", adInfo.AdUnitIdentifier),
            AnalyticsParameter.Text("ad_network", adInfo.NetworkName),
            AnalyticsParameter.Text("ad_format", adFormat),
            AnalyticsParameter.Text("placement", placement),
        };
        var analytics = services.Analytics;
        analytics?.LogEvent("paid_ad_impression", parameters);
        var bidding = RemoteConfigControl.Instance?.IdsMobileAdsBidding;
        var isMobileAds = m_MobileAdsNetworkNames.Contains(adInfo.NetworkName);
        // The second event is for networks off the mobile-ads list, and for listed ones whose
        // placement is among the remote bidding ids. "SimMobileAds" with no bidding ids logs only
        // "paid_ad_impression"; a name off the list logs both.
        if (!isMobileAds || (bidding is not null && bidding.Contains(adInfo.NetworkPlacement)))
            analytics?.LogEvent("ad_impression", parameters);
        var attribution = services.Attribution;
        attribution?.TrackEvent(adImpressionEventToken);
        attribution?.TrackAdRevenue(new AttributionAdRevenue(mediationSourceName, revenue, AttributionCurrency, adInfo.NetworkName, adInfo.AdUnitIdentifier, adInfo.Placement));
    }

    private void ReportMobileAdsPaid(AdFormat adFormat, MobileAdValue? adValue, string id, string placement)
    {
        var formatText = IAAController.GetAdFormatString(adFormat) ?? "";
        var (usedPlacement, totalKey, eventName) = adFormat switch
        {
            AdFormat.AppOpen => ("open_ads", TotalRevenueOpenAdKey, "rev_open_ad"),
            AdFormat.Interstitial => (placement, TotalRevenueFullAdKey, "rev_full_ad"),
            AdFormat.Reward => (placement, TotalRevenueRewardAdKey, "rev_reward_ad"),
            AdFormat.Banner => ("banner", TotalRevenueBannerAdKey, "rev_banner_ad"),
            _ => throw new ArgumentOutOfRangeException(nameof(adFormat)),
        };
        // Comes after the switch, so an unsupported format throws even without a value. A null
        // value changes no total and sends nothing.
        if (adValue is null) return;
        var services = Services;
        var prefs = services.RequirePreferences();
        var analytics = services.Analytics;
        // Micros are millionths of the currency unit: 2,500 becomes 0.0025.
        var value = adValue.Micros / 1_000_000d;
        // Added in double and rounded to float only for storage.
        prefs.SetFloat(TotalRevenueKey, (float)(prefs.GetFloat(TotalRevenueKey, 0f) + value));
        ThresholdStep(value, mobileAdsPlatformNameLower);
        analytics?.LogEvent("paid_ad_impression", new[]
        {
            AnalyticsParameter.Text("ad_platform", mobileAdsPlatformNameUpper),
            AnalyticsParameter.Text("currency", Currency),
            AnalyticsParameter.Number("value", value),
            AnalyticsParameter.Text("ad_unit_name", id),
            AnalyticsParameter.Text("ad_format", formatText),
            AnalyticsParameter.Text("placement", usedPlacement),
        });
        services.Attribution?.TrackAdRevenue(new AttributionAdRevenue(mobileAdsSourceName, value, Currency));

        // App-open revenue keeps double precision; the other formats are summed in single precision.
        var formatValue = adFormat == AdFormat.AppOpen ? value : adValue.Micros / 1_000_000f;
        // The total is stored as float for each format; the choice above affects only the amount
        // added here and the value logged below. The payment is already in TotalRevenueKey, so
        // this key is a breakdown of it.
        prefs.SetFloat(totalKey, (float)(prefs.GetFloat(totalKey, 0f) + formatValue));
        analytics?.LogEvent(eventName, new[]
        {
            AnalyticsParameter.Text("ad_platform", mobileAdsPlatformNameLower),
            AnalyticsParameter.Text("ad_format", formatText),
            AnalyticsParameter.Text("currency", Currency),
            AnalyticsParameter.Number("value", formatValue),
            AnalyticsParameter.Text("precision", adValue.Precision.ToString()),
            AnalyticsParameter.Text("ad_unit_name", id),
        });
    }

    /// <param name="platform">The mobile-ads platform name for its reports; null for the mediation network.</param>
    private void ThresholdStep(double revenue, string? platform)
    {
        var services = Services;
        var prefs = services.RequirePreferences();
        // With a threshold of 0.01, a cache of 0.008 and a payment of 0.004 give 0.012: the event
        // carries the whole 0.012 and the cache restarts from 0, not from the 0.002 above the
        // threshold. A payment of 0.001 would give 0.009, which is only stored.
        var cache = prefs.GetFloat(ThresholdCacheKey, 0f) + (float)revenue;
        // Read from preferences at each step, so a changed threshold applies from the next
        // payment. Reaching it exactly is enough.
        if (prefs.GetFloat(RemoteConfigKeys.TaichiThreshold, RemoteConfigControl.DefaultTaichiThreshold) <= cache)
        {
            var parameters = new List<AnalyticsParameter>();
            if (platform is not null) parameters.Add(AnalyticsParameter.Text("ad_platform", platform));
            parameters.Add(AnalyticsParameter.Text("currency", Currency));
            parameters.Add(AnalyticsParameter.Number("value", cache));
            services.Analytics?.LogEvent("ad_revenue_with_threshold", parameters);
            cache = 0f;
        }
        // Runs on both paths, storing the grown sum below the threshold and 0 after an event.
        prefs.SetFloat(ThresholdCacheKey, cache);
    }
}
