/*
 * Pins what a paid-ad report turns into: analytics events, attribution entries and running totals
 * in the preferences. Each test builds a Setup, reports payments through the mediation adapter's
 * non-public RaiseRevenue or the config's OnMobileAdsPaid, then calls Step before it reads what
 * the fixture recorded. Setup enables its config in the constructor, so it is in place before the
 * first report.
 */
using Brenmor.Engine.Scenes;
using Brenmor.InAppAdvertising;
using Brenmor.InAppAdvertising.AdsNetwork;

namespace Brenmor.Tests.Monetization;

public class RevenueReportingTests
{
    private sealed class Setup : AdsFixture
    {
        /// <summary>
        /// A field initialiser runs before the base constructor, so the config object exists before
        /// the fixture is built; Enable waits for the constructor body, when the fixture is
        /// complete.
        /// </summary>
        public readonly InAppAdvertisingConfig Config = new();

        public Setup()
        {
            FakeNetwork.Facade(new[] { 0, 0, 0, 0 }, 1);
            Config.Enable();
        }
    }

    private static MediationAdInfo Impression(double revenue, string network = "OtherNet", string networkPlacement = "np") =>
        new("unit-1", network, revenue, networkPlacement, "sdk-placement");

    [Fact]
    public void Three_impressions_of_0_004_pass_a_threshold_of_0_01_on_the_third_and_reset_the_cache()
    {
        using var f = new Setup();
        // The running sums are 0.004, 0.008 and 0.012, so the third report is the first to reach
        // 0.01.
        for (var i = 0; i < 3; i++) MediationNetworkAdapterRaise(f.Loop, Impression(0.004), "inter", "Victory");
        f.Step();
        var threshold = Assert.Single(f.Analytics.Named("ad_revenue_with_threshold"));
        Assert.Equal(new[] { "currency", "value" }, threshold.Parameters.Select(p => p.Name));
        Assert.Equal(0.012, (double)threshold.Parameters[1].Value, 6);
        // The fallback of -1 tells a cache that was written back as 0 from a key that was never
        // stored.
        Assert.Equal(0f, f.Prefs.GetFloat("TaichiTroasCache", -1f));
        Assert.Equal(0.012f, f.Prefs.GetFloat("Total_Revenue"), 6);
        Assert.Equal("paid_ad_impression ad_platform=sim_mediation currency=usd value=0.004 ad_unit_name=unit-1 ad_network=OtherNet ad_format=inter placement=Victory",
            RecordingAnalytics.Wire(f.Analytics.Named("paid_ad_impression").First()));
        // Attribution gets one entry per impression, not one per threshold event, and its currency
        // is in capitals where the analytics text has "usd".
        Assert.Equal(3, f.Attribution.Tokens.Count);
        Assert.Equal("USD", f.Attribution.Revenues[0].Currency);
    }

    [Theory]
    [InlineData("OtherNet", "np", true)]
    [InlineData("SimMobileAds", "np", false)]
    [InlineData("SimMobileAds", "bid-2", true)]
    public void The_ad_impression_event_skips_mobile_ads_fills_outside_the_bidding_list(string network, string placement, bool sent)
    {
        using var f = new Setup();
        // A client with no service behind it says so; only its bidding list matters here.
        f.Log.ExpectErrors("Could not resolve all remote config dependencies");
        var remote = new SceneObject("RemoteConfig").AddComponent<RemoteConfigControl>();
        remote.ID_Admob_Bidding = "bid-1|bid-2";
        // The list is split at the bar and has to be parsed before the impression is raised.
        // Matching on the second entry, "bid-2", shows that more than the first one is kept.
        remote.ParseIdMobileAdsBidding();
        MediationNetworkAdapterRaise(f.Loop, Impression(0.001, network, placement), "reward_video", "Air Drop");
        f.Step();
        Assert.Single(f.Analytics.Named("paid_ad_impression"));
        Assert.Equal(sent, f.Analytics.Named("ad_impression").Any());
    }

    [Fact]
    public void A_mobile_ads_banner_payment_adds_to_both_totals_and_sends_its_two_events()
    {
        using var f = new Setup();
        // The amount is in millionths: 1500 becomes 0.0015. The last argument does not reach the
        // events, whose placement reads "banner".
        f.Config.OnMobileAdsPaid(AdFormat.Banner, new MobileAdValue(1500, MobileAdPrecision.Estimated), "banner-unit", "ignored");
        f.Step();
        Assert.Equal(0.0015f, f.Prefs.GetFloat("Total_Revenue"), 7);
        Assert.Equal(0.0015f, f.Prefs.GetFloat("Total_Revenue_BannerAd"), 7);
        Assert.Equal(new[] { "paid_ad_impression", "rev_banner_ad" }, f.Analytics.Events.Select(e => e.Name));
        Assert.Equal("paid_ad_impression ad_platform=SIM_MOBILE_ADS currency=usd value=0.0015 ad_unit_name=banner-unit ad_format=banner placement=banner",
            RecordingAnalytics.Wire(f.Analytics.Events[0]));
        // The per-format figure is summed in single precision.
        Assert.Equal("rev_banner_ad ad_platform=sim_mobile_ads ad_format=banner currency=usd value=0.001500000013038516 precision=Estimated ad_unit_name=banner-unit",
            RecordingAnalytics.Wire(f.Analytics.Events[1]));
    }

    [Fact]
    public void Paid_events_from_two_threads_at_once_lose_no_revenue_and_fire_the_threshold_an_exact_number_of_times()
    {
        using var f = new Setup();
        var threads = Enumerable.Range(0, 2).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < 1000; i++) MediationNetworkAdapterRaise(f.Loop, Impression(0.001), "inter", "Victory");
        })).ToList();
        threads.ForEach(t => t.Start());
        // Both threads must be done before Step, so that all 2000 reports are in when the results
        // are read.
        threads.ForEach(t => t.Join());
        f.Step();

        // The same 2000 reports one after another, in the store's single precision.
        float total = 0f, cache = 0f;
        var fired = 0;
        for (var i = 0; i < 2000; i++)
        {
            // This sum is made in double and then narrowed, while the cache below adds in float.
            // The two can round differently, so the exact comparison needs both forms kept as they
            // are. Equal amounts make the order of the threads irrelevant.
            total = (float)(total + 0.001);
            cache += 0.001f;
            // The excess over the threshold is dropped, not carried over. The count comes from
            // this replay and not from 2000 / 10, because rounding decides which addition reaches
            // 0.01f.
            if (0.01f <= cache) { fired++; cache = 0f; }
        }
        Assert.Equal(total, f.Prefs.GetFloat("Total_Revenue"));
        Assert.Equal(fired, f.Analytics.Named("ad_revenue_with_threshold").Count());
        Assert.Equal(2000, f.Analytics.Named("paid_ad_impression").Count());
    }

    /// <summary>
    /// Found by name through reflection, so renaming RaiseRevenue or changing its parameters still
    /// compiles and breaks these tests only when they run.
    /// </summary>
    private static void MediationNetworkAdapterRaise(EngineLoop loop, MediationAdInfo info, string format, string placement) =>
        typeof(MediationNetworkAdapter).GetMethod("RaiseRevenue", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .Invoke(null, new object?[] { loop, info, format, placement });
}
