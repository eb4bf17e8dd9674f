/*
 * Drives MobileAdsNetworkAdapter through the IAAController facade, with a scripted SDK and a fake
 * second network that backs it up for app-open adverts. Setup initializes the SDK and records hub
 * and revenue events as text. Tests complete or fail a pending load, show an advert, and trigger
 * its callbacks by hand. Those callbacks take effect only when the SDK is drained, so the tests
 * assert both before and after Drain.
 */
using Brenmor.InAppAdvertising;
using Brenmor.InAppAdvertising.AdsNetwork;

namespace Brenmor.Tests.Monetization;

public class MobileAdsNetworkAdapterTests
{
    private sealed class Setup : AdsFixture
    {
        public readonly ScriptedMobileAdsSdk Sdk = new();
        public readonly MobileAdsNetworkAdapter Adapter;
        public readonly FakeNetwork Backup;
        public readonly IAAController Controller;
        public readonly List<string> Hub = new();
        public readonly List<string> Revenue = new();

        public Setup()
        {
            Services.MobileAds = Sdk;
            // network 0: mobile ads for everything; network 1: a fake backing it up for app-open adverts.
            (Controller, var nets) = FakeNetwork.Facade<Brenmor.InAppAdvertising.Internal.AdsNetworkManager>(
                new[] { 0, 1, 0, -99, 0, -99, 0, -99 }, 2, null,
                static (host, i) => i == 0 ? host.AddComponent<MobileAdsNetworkAdapter>() : host.AddComponent<FakeNetwork>());
            Adapter = (MobileAdsNetworkAdapter)nets[0];
            Backup = (FakeNetwork)nets[1];
            InAppAdvertisingEvent.OnAdsDisplay += c => Hub.Add("display " + c.adFormat + " " + c.placement);
            InAppAdvertisingEvent.OnAdsFailToLoad += c => Hub.Add("load fail " + c.adFormat + " " + c.networkErrorInfo);
            MobileAdsNetworkAdapter.OnAdsRevenue += (format, value, id, placement) => Revenue.Add(format + " " + placement);
            Step();
            // The adapter must have handed over its callback during the step above, because it is
            // invoked here without a null check.
            Sdk.PendingInit!();
            Sdk.Drain();
        }
    }

    [Fact]
    public void Units_load_at_once_and_an_app_open_advert_expires_after_four_hours()
    {
        using var f = new Setup();
        // Loads counts requests that are still unanswered: it drops to 0 when one completes or
        // fails and returns to 1 on a reload.
        Assert.Equal(1, f.Sdk.Loads(AdFormat.AppOpen));
        f.Sdk.Complete(AdFormat.AppOpen);
        // At 3 h 59 min the advert is still shown and the backup is not asked. The second half
        // below uses exactly 4 h, which already counts as expired.
        f.Clock.Advance(TimeSpan.FromHours(4) - TimeSpan.FromMinutes(1));
        IAAController.ShowAppOpenAds(null, "return_game");
        Assert.Equal(AdsStatus.SHOWING, f.Adapter.appOpenAds!.adStatus);
        Assert.Empty(f.Backup.Asked);

        // The newer setup becomes the current game, so the static show call below reaches this
        // adapter and not the first one.
        using var g = new Setup();
        g.Sdk.Complete(AdFormat.AppOpen);
        g.Clock.Advance(TimeSpan.FromHours(4));
        IAAController.ShowAppOpenAds(null, "return_game");
        // The expired advert was discarded and a new load started, while the request itself passed
        // to the backup network.
        Assert.Equal(AdsStatus.LOADING, g.Adapter.appOpenAds!.adStatus);
        Assert.Equal(1, g.Sdk.Loads(AdFormat.AppOpen));
        Assert.Equal(new[] { "AppOpen:return_game" }, g.Backup.Asked);
    }

    [Fact]
    public void Closing_an_interstitial_reloads_at_once_restarts_the_interval_and_reports_the_suffixed_placement()
    {
        using var f = new Setup();
        var ad = f.Sdk.Complete(AdFormat.Interstitial)!;
        var done = 0;
        IAAController.ShowInterstitialAds(() => done++, "Victory");
        f.Step();
        Assert.True(ad.Shown);
        ad.Pay(2500);
        ad.Close();
        // Closing only queues the callback; the game's action waits for the drain.
        Assert.Equal(0, done);
        f.Sdk.Drain();
        Assert.Equal(1, done);
        Assert.Equal(1, f.Sdk.Loads(AdFormat.Interstitial));
        Assert.Equal(20f, f.Controller.nextTimeShowAds - f.Services.Now, 0);
        // The hub sees the placement with the network's suffix, while the revenue event checked
        // below keeps the plain name.
        Assert.Contains("display inter Victory_sim_mobile_ads", f.Hub);
        Assert.Equal(new[] { "Interstitial Victory" }, f.Revenue);
    }

    [Fact]
    public void A_rewarded_advert_grants_only_through_the_earned_reward_callback()
    {
        using var f = new Setup();
        var ad = f.Sdk.Complete(AdFormat.Reward)!;
        var rewarded = 0;
        IAAController.ShowRewardAds(null, () => rewarded++, "Get Key Boss Dungeon");
        f.Step();
        // The reward callback is set by the time the advert has been shown, so the step above must
        // come first.
        ad.OnReward!();
        Assert.Equal(0, rewarded);
        f.Sdk.Drain();
        Assert.Equal(1, rewarded);
    }

    [Fact]
    public void Load_failures_back_off_and_a_failed_banner_load_is_not_retried()
    {
        using var f = new Setup();
        f.Sdk.Complete(AdFormat.Interstitial, "no fill");
        Assert.Contains("load fail inter no fill", f.Hub);
        // The first retry waits 2 s, so nothing is pending at 1.9 s and one load is at 2.1 s.
        f.Run(1.9);
        Assert.Equal(0, f.Sdk.Loads(AdFormat.Interstitial));
        f.Run(0.2);
        Assert.Equal(1, f.Sdk.Loads(AdFormat.Interstitial));

        // Brings the total to 2.2 s after setup, by which time the delayed banner exists.
        f.Run(0.1);
        var banner = Assert.Single(f.Sdk.Banners);
        Assert.True(banner.Visible || f.Adapter.bannerAds!.adStatus == AdsStatus.LOADING);
        banner.Fail("timeout");
        f.Sdk.Drain();
        Assert.Equal(AdsStatus.LOAD_FAILED, f.Adapter.bannerAds!.adStatus);
        // Two minutes is far longer than the first retry delay seen above, and the banner still
        // holds just its first request.
        f.Run(120);
        Assert.Single(banner.Requests);
    }

    [Theory]
    [InlineData("en", true)]
    [InlineData("vi", false)]
    public void Banner_requests_carry_the_collapsible_extra_unless_the_language_is_vietnamese(string language, bool collapsible)
    {
        using var f = new Setup();
        // Replaced before time moves, because the banner request is built about two seconds in and
        // must see this language.
        f.Services.SystemLanguage = () => language;
        f.Run(2.1);
        var request = Assert.Single(Assert.Single(f.Sdk.Banners).Requests);
        // A missing extra and one with another value both give false.
        Assert.Equal(collapsible, request.Extras.TryGetValue("collapsible", out var v) && v == "bottom");
    }
}
