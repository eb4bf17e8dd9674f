/*
 * Checks the advert facade: which network is asked for each format, how full-screen adverts are
 * spaced in time, and when callbacks, banners and return adverts happen. Most tests build a
 * fixture and a two-network facade from Table, run one frame so that start-up finishes, mark
 * formats as ready and call the static show methods. The networks' Asked lists and counters tell
 * what the facade did. Time passes only through the fixture's Step and Run, so intervals and
 * delays are exact.
 */
using Brenmor.InAppAdvertising;

namespace Brenmor.Tests.Monetization;

public class IAAControllerTests
{
    // app-open [1, -100], interstitial [1, 0], rewarded [1, 0], banner [0, -99]
    private static readonly int[] Table = { 1, -100, 1, 0, 1, 0, 0, -99 };

    /// <summary>
    /// Consent that the test grants by hand: set Allowed, then invoke Hook. Flows counts how often
    /// the facade began the consent flow.
    /// </summary>
    private sealed class Gate : IConsent
    {
        public bool Allowed;
        public Action? Hook;
        public int Flows;
        public bool CanRequestAds() => Allowed;
        public void Initialization() => Flows++;
        public void HookCallback(Action callback) => Hook = callback;
    }

    /// <summary>
    /// Throws from the two questions that decide whether adverts and banners may appear; the other
    /// answers are plain values.
    /// </summary>
    private sealed class ThrowingPolicy : BaseInAppAdvertisingConfig
    {
        public override bool IsEnableAds() => throw new InvalidOperationException("policy down");
        public override bool IsInitializationBanner() => true;
        public override bool EnableCrashReportDebug() => false;
        public override float InterstitialAdsIntervalTime() => 20f;
        public override float GetTimeRequestInternet() => 15f;
        public override bool IsCanShowBanner() => throw new InvalidOperationException("policy down");
    }

    /// <summary>
    /// Makes the full-screen unit concrete with a load that does nothing, so its completion
    /// handling can be run alone.
    /// </summary>
    private sealed class Unit : Brenmor.InAppAdvertising.Internal.FullScreenAdUnit
    {
        public override void LoadAds() { }
    }

    [Fact]
    public void A_policy_that_throws_counts_as_on_and_its_fault_is_logged_not_swallowed()
    {
        using var f = new AdsFixture();
        var (controller, n) = FakeNetwork.Facade(Table);
        // Replaced before the first frame, so the frame already runs under the throwing policy.
        controller.baseConfig = new ThrowingPolicy();
        f.Step();
        f.Log.ExpectErrors("Advert policy failed");
        n[0].Ready.Add(AdFormat.Interstitial);
        IAAController.ShowInterstitialAds(null, "Victory");
        Assert.Equal(new[] { "Interstitial:Victory" }, n[0].Asked);
        Assert.True(IAAController.IsCanShowBanner());
        // Exactly two faults over the whole test: each failure is logged, yet both calls above
        // went on as if the policy had said yes.
        Assert.Equal(2, f.Log.Errors.Count(e => e.Contains("policy down")));
    }

    [Fact]
    public void A_completion_that_throws_is_logged_and_the_advert_cycle_goes_on_without_running_it_twice()
    {
        using var f = new AdsFixture();
        f.Log.ExpectErrors("Advert completion failed");
        var runs = 0;
        var unit = new Unit { callbackOnShowAds = () => throw new InvalidOperationException("caller bug " + ++runs) };
        unit.RunCompletion();
        unit.RunCompletion();
        // The counter in the message rises with each run, so a single "caller bug 1" proves that
        // the second RunCompletion did not call it again.
        Assert.Contains("caller bug 1", Assert.Single(f.Log.Errors));
    }

    [Fact]
    public void The_table_switches_formats_per_network_and_the_app_open_walk_skips_switched_off_networks()
    {
        using var f = new AdsFixture();
        var (_, n) = FakeNetwork.Facade(Table);
        f.Step();
        // Network 0 does not appear in the app-open pair [1, -100], so the format is off for it
        // and the walk below goes straight to network 1.
        Assert.False(n[0].useAppOpenAds);
        Assert.True(n[1].useAppOpenAds);
        Assert.Equal(0, n[0].bannerPriority);
        Assert.Equal(-1, n[1].bannerPriority);
        Assert.Equal(1, n[0].Initialized);

        IAAController.ShowAppOpenAds(null, "return_game");
        Assert.Empty(n[0].Asked);
        Assert.Equal(new[] { "AppOpen:return_game" }, n[1].Asked);
    }

    [Fact]
    public void Only_network_zero_serves_interstitials_whatever_its_rank()
    {
        using var f = new AdsFixture();
        var (_, n) = FakeNetwork.Facade(Table);
        f.Step();
        // Only network 1 has an interstitial, and it comes first in the table, yet it is not
        // asked. Network 0 is asked and has none, so the caller's callback runs at once and the
        // game goes on.
        n[1].Ready.Add(AdFormat.Interstitial);
        var done = 0;
        IAAController.ShowInterstitialAds(() => done++, "Victory");
        Assert.Empty(n[1].Asked);
        Assert.Equal(new[] { "Interstitial:Victory" }, n[0].Asked);
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_rewarded_walk_takes_the_first_ready_network_in_rank_and_toasts_when_none_is_ready()
    {
        using var f = new AdsFixture();
        var (_, n) = FakeNetwork.Facade(Table);
        f.Step();
        n[0].Ready.Add(AdFormat.Reward);
        IAAController.ShowRewardAds(null, null, "Air Drop");
        // Network 1 ranks first, is asked and refuses; the walk then reaches network 0, which
        // shows.
        Assert.Equal(new[] { "Reward:Air Drop" }, n[1].Asked);
        Assert.Equal(new[] { "Reward:Air Drop" }, n[0].Asked);
        Assert.Empty(f.Toast.Messages);

        n[0].Close();
        var done = 0;
        var rewarded = 0;
        // The earlier advert used up network 0's readiness, so both networks refuse. The player
        // gets a toast, the completion runs, and the reward does not.
        IAAController.ShowRewardAds(() => done++, () => rewarded++, "Air Drop");
        Assert.Equal(new[] { "Ads Is Not Ready" }, f.Toast.Messages);
        Assert.Equal(1, done);
        Assert.Equal(0, rewarded);
    }

    [Fact]
    public void Full_screen_adverts_keep_the_interval_from_the_close_and_rewarded_ones_ignore_it_but_restart_it()
    {
        using var f = new AdsFixture();
        var (controller, n) = FakeNetwork.Facade(Table);
        f.Step();

        n[0].Ready.Add(AdFormat.Reward);
        IAAController.ShowRewardAds(null, null, "Get Coin Reward");
        // While an advert is showing, the next allowed time is set out of reach; closing it
        // replaces this with a real time.
        Assert.Equal(float.MaxValue, controller.nextTimeShowAds);
        f.Run(3);
        n[0].Close(grant: true);
        f.Step();

        // About 10 seconds after the close, less than the 20 second interval. The call completes
        // without the network being asked, so its interstitial stays ready for the next call.
        f.Run(10);
        n[0].Ready.Add(AdFormat.Interstitial);
        var done = 0;
        IAAController.ShowInterstitialAds(() => done++, "Victory");
        Assert.Equal(1, done);
        Assert.DoesNotContain(n[0].Asked, a => a.StartsWith("Interstitial"));

        IAAController.ShowInterstitialAds(() => done++, "Victory", ignoreAdsInterval: true);
        Assert.Single(n[0].Asked, a => a.StartsWith("Interstitial"));
        n[0].Close();
        f.Step();
        // One completion from the call refused by the interval and one from the advert that was
        // shown and closed.
        Assert.Equal(2, done);

        // The interstitial has just closed, so its interval is still running, and the rewarded
        // advert shows all the same.
        n[0].Ready.Add(AdFormat.Reward);
        IAAController.ShowRewardAds(null, null, "Air Drop");
        Assert.True(n[0].Showing);

        n[0].Close();
        f.Step();
        // Just short of 20 seconds since the rewarded advert closed, so the request is refused;
        // one more second passes the limit.
        f.Run(19.5);
        n[0].Ready.Add(AdFormat.Interstitial);
        IAAController.ShowInterstitialAds(null, "Defeat");
        Assert.False(n[0].Showing);
        f.Run(1);
        IAAController.ShowInterstitialAds(null, "Defeat");
        Assert.True(n[0].Showing);
    }

    [Fact]
    public void The_remote_interval_sets_the_spacing()
    {
        using var f = new AdsFixture();
        var (controller, _) = FakeNetwork.Facade(Table);
        f.Step();
        IAAController.DelayShowAdInterstitial();
        // Compared to three decimals, since the allowed time is the current time plus the interval
        // in floating point.
        Assert.Equal(20f, controller.nextTimeShowAds - f.Services.Now, 3);
    }

    [Fact]
    public void Show_then_hide_in_one_frame_ends_hidden_with_one_status_change()
    {
        using var f = new AdsFixture();
        var (controller, n) = FakeNetwork.Facade(Table);
        f.Step();
        var statuses = new List<bool>();
        InAppAdvertisingEvent.OnBannerChangeStatus += statuses.Add;
        // Both requests arrive before the next frame, and only the last one takes effect. The
        // second frame checks that the change is not announced again.
        IAAController.ShowBanner(0);
        IAAController.HideBanner();
        f.Step();
        f.Step();
        Assert.Equal(new[] { false }, statuses);
        Assert.Equal(0, n[0].BannerShows);
        Assert.Equal(1, n[0].BannerHides);
        // Network 1 has no banner rank in the table, so it is not told to hide.
        Assert.Equal(0, n[1].BannerHides);
        Assert.False(controller.tempShowBanner);

        IAAController.ShowBanner(0);
        f.Step();
        Assert.Equal(new[] { false, true }, statuses);
        Assert.Equal(1, n[0].BannerShows);
    }

    [Fact]
    public void Returning_to_the_app_shows_an_app_open_advert_after_the_delay_unless_one_is_showing_or_a_banner_was_clicked()
    {
        using var f = new AdsFixture();
        var (controller, n) = FakeNetwork.Facade(Table);
        f.Step();
        n[1].Ready.Add(AdFormat.AppOpen);

        // Stands for a banner click, which itself sends the player out of the app. It suppresses
        // one return only: the flag is false again after the resume.
        controller.ignoreAdsReturn = true;
        controller.OnApplicationPause(true);
        controller.OnApplicationPause(false);
        f.Run(0.5);
        Assert.Empty(n[1].Asked);
        Assert.False(controller.ignoreAdsReturn);

        // An advert on any network blocks the return advert, even though network 1 is the one that
        // would serve it.
        n[0].Showing = true;
        controller.OnApplicationPause(true);
        controller.OnApplicationPause(false);
        f.Run(0.5);
        Assert.Empty(n[1].Asked);
        n[0].Showing = false;

        controller.OnApplicationPause(true);
        controller.OnApplicationPause(false);
        // Nothing after 0.2 seconds and an advert by 0.4 seconds, so the delay lies between the
        // two.
        f.Run(0.2);
        Assert.Empty(n[1].Asked);
        f.Run(0.2);
        Assert.Equal(new[] { "AppOpen:return_game" }, n[1].Asked);
    }

    [Fact]
    public void Only_a_resume_after_a_pause_offers_the_return_advert_so_the_first_activation_at_start_up_does_not()
    {
        using var f = new AdsFixture();
        var (controller, n) = FakeNetwork.Facade(Table);
        f.Step();
        n[1].Ready.Add(AdFormat.AppOpen);

        // A resume with no pause before it, as at start-up, is not a return to the app.
        controller.OnApplicationPause(false);
        f.Run(0.5);
        Assert.Empty(n[1].Asked);

        // Two pauses in a row followed by one resume still lead to a single request.
        controller.OnApplicationPause(true);
        controller.OnApplicationPause(true);
        controller.OnApplicationPause(false);
        f.Run(0.5);
        Assert.Equal(new[] { "AppOpen:return_game" }, n[1].Asked);
    }

    [Fact]
    public void No_network_starts_before_consent_and_show_calls_retry_the_consent_flow()
    {
        using var f = new AdsFixture();
        var gate = new Gate();
        var (_, n) = FakeNetwork.Facade(Table, consent: gate);
        f.Step();
        Assert.Equal(0, n[0].Initialized);
        // Waking the facade begins the first flow. The show call below begins the second and still
        // completes for its caller, without an advert.
        Assert.Equal(1, gate.Flows);

        var done = 0;
        IAAController.ShowInterstitialAds(() => done++, "Victory");
        Assert.Equal(1, done);
        Assert.Equal(2, gate.Flows);

        gate.Allowed = true;
        // Consent is granted first and the hook fired second; both waiting networks then start,
        // and later show calls leave the flow count at 2.
        gate.Hook!();
        Assert.Equal(1, n[0].Initialized);
        Assert.Equal(1, n[1].Initialized);
        IAAController.ShowInterstitialAds(() => done++, "Victory");
        Assert.Equal(2, gate.Flows);
    }

    [Fact]
    public void Without_a_facade_show_calls_run_their_callbacks_and_format_names_are_null()
    {
        using var f = new AdsFixture();
        var done = 0;
        IAAController.ShowInterstitialAds(() => done++, "Victory");
        IAAController.ShowAppOpenAds(() => done++, "return_game");
        // The reward would add 100, so a total of 3 shows that three completions ran and no reward
        // was granted.
        IAAController.ShowRewardAds(() => done++, () => done += 100, "Air Drop");
        IAAController.ShowBanner(0);
        Assert.Equal(3, done);
        Assert.Null(IAAController.GetAdFormatString(AdFormat.Reward));
    }

    [Fact]
    public void The_debug_table_countdown_reads_ready_empty_or_seconds_and_pressing_it_clears_the_wait()
    {
        using var f = new AdsFixture();
        // Set before the facade is built, so the debug table is present when the test looks for
        // it.
        f.Prefs.SetInt("DrawDebugAds", 1);
        var (controller, _) = FakeNetwork.Facade(Table);
        f.Step();
        var table = controller.GetComponent<Brenmor.InAppAdvertising.Internal.IAATableGUI>()!;
        Assert.Equal(2, table.numRows);
        Assert.Equal(4 * 60f, table.TableHeight);
        Assert.Equal("Ready", table.CountdownText());
        IAAController.DelayShowAdInterstitial();
        Assert.Equal("20.00", table.CountdownText());
        // This value marks an advert on screen, when there is no countdown to give, so the text is
        // empty.
        controller.nextTimeShowAds = float.MaxValue;
        Assert.Equal("", table.CountdownText());
        table.PressCountdown();
        Assert.Equal("Ready", table.CountdownText());

        Brenmor.InAppAdvertising.Internal.IAATableGUI.Log(new string('x', 128));
        var entry = Assert.Single(table.logContainer);
        // The 128 character entry gets a height of 120, twice the 60 that the table height above
        // is built from.
        Assert.Equal(120f, table.LogEntryHeight(entry));
    }
}
