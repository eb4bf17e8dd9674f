/*
 * Drives MediationNetworkAdapter through the IAAController facade, with a scripted SDK in place of
 * a real one. The nested Setup wires one adapter into a facade, records hub events as text, and
 * completes the SDK's initialization from a worker thread. Tests then advance simulated time to
 * let loads go out, raise SDK events from a worker, and step a frame so that the main thread
 * handles them. A show needs a loaded advert first, which is what Ready arranges.
 */
using Brenmor.InAppAdvertising;
using Brenmor.InAppAdvertising.AdsNetwork;

namespace Brenmor.Tests.Monetization;

public class MediationNetworkAdapterTests
{
    private const string Inter = "sim-mediation-inter";
    private const string Reward = "sim-mediation-reward";
    private static readonly MediationAdInfo Info = new("unit", "SomeNetwork", 0.002, "np", "sdk placement");

    private sealed class Setup : AdsFixture
    {
        public readonly ScriptedMediationSdk Sdk = new();
        public readonly MediationNetworkAdapter Adapter;
        public readonly IAAController Controller;
        public readonly List<string> Hub = new();

        public Setup()
        {
            // Installed before the facade creates the adapter, so the adapter finds the scripted
            // SDK whenever it looks for one.
            Services.Mediation = Sdk;
            (Controller, var nets) = FakeNetwork.Facade(new[] { 0, 0, 0, 0 }, 1, null, static (host, _) => host.AddComponent<MediationNetworkAdapter>());
            Adapter = nets[0];
            // The hub handlers are attached before the first frame, so events raised during
            // start-up are recorded too.
            InAppAdvertisingEvent.OnLoadingAds += c => Hub.Add("loading " + c.adFormat);
            InAppAdvertisingEvent.OnAdsDisplayFail += c => Hub.Add("display fail " + c.adFormat + " " + c.networkErrorInfo + " " + c.placement);
            InAppAdvertisingEvent.OnAdsDisplay += c => Hub.Add("display " + c.adFormat + " " + c.placement);
            InAppAdvertisingEvent.OnEarnReward += c => Hub.Add("reward " + c.placement);
            Step();
            // The SDK says it is ready from one of its own threads.
            MainThreadDispatcherTests.OnWorker(Sdk.PendingInit!);
            Step();
        }

        /// <summary>
        /// Raising from a worker copies how the SDK calls back; the step that follows lets the main
        /// thread handle the event before the test goes on.
        /// </summary>
        public void FromSdk(MediationAdKind kind, MediationEventType type, string unit, MediationErrorInfo? error = null)
        {
            MainThreadDispatcherTests.OnWorker(() => Sdk.Raise(kind, type, unit, Info, error));
            Step();
        }

        /// <summary>
        /// The first load goes out about one second after setup, so 1.1 s is enough for a request
        /// to exist before Loaded answers it.
        /// </summary>
        public void Ready(MediationAdKind kind, string unit)
        {
            Run(1.1);
            FromSdk(kind, MediationEventType.Loaded, unit);
        }
    }

    [Fact]
    public void Load_failures_back_off_2_4_8_16_32_then_64_seconds_and_a_success_resets_it()
    {
        using var f = new Setup();
        f.Run(0.9);
        Assert.Equal(0, f.Sdk.Loads(MediationAdKind.Interstitial));
        f.Run(0.2);
        Assert.Equal(1, f.Sdk.Loads(MediationAdKind.Interstitial));

        // Waits in seconds after each failure in a row: they double from 2 up to 64 and then stay
        // there. For the fourth failure the wait is 16, so 15.9 s must show no new load and 16.1 s
        // exactly one.
        var expected = new[] { 2, 4, 8, 16, 32, 64, 64 };
        for (var i = 0; i < expected.Length; i++)
        {
            f.FromSdk(MediationAdKind.Interstitial, MediationEventType.LoadFailed, Inter, new MediationErrorInfo("no fill", "none"));
            Assert.Equal(AdsStatus.WAIT_LOADING, f.Adapter.interstitialAds!.adStatus);
            f.Run(expected[i] - 0.1);
            // The total is the first load plus the i retries already made, so it must not have
            // grown yet.
            Assert.Equal(i + 1, f.Sdk.Loads(MediationAdKind.Interstitial));
            f.Run(0.2);
            Assert.Equal(i + 2, f.Sdk.Loads(MediationAdKind.Interstitial));
        }

        f.FromSdk(MediationAdKind.Interstitial, MediationEventType.Loaded, Inter);
        Assert.Equal(0, f.Adapter.interstitialAds!.retryAttempt);
    }

    [Fact]
    public void Offline_a_load_fails_at_once_and_tries_again_15_seconds_later_without_a_request_event()
    {
        using var f = new Setup();
        f.Internet.IsReachable = false;
        // The first load falls due at about 1 s while offline, which puts the retry at about 16 s.
        // The runs below reach 15.9 s, still without a load, and then 16.2 s.
        f.Run(1.1);
        Assert.Equal(0, f.Sdk.Loads(MediationAdKind.Interstitial));
        Assert.DoesNotContain("loading inter", f.Hub);
        f.Internet.IsReachable = true;
        f.Run(14.8);
        Assert.Equal(0, f.Sdk.Loads(MediationAdKind.Interstitial));
        f.Run(0.3);
        Assert.Equal(1, f.Sdk.Loads(MediationAdKind.Interstitial));
        Assert.Contains("loading inter", f.Hub);
    }

    [Fact]
    public void An_app_open_request_while_the_interstitial_loads_reports_not_ready_under_the_app_open_name()
    {
        using var f = new Setup();
        f.Run(1.1);
        var done = 0;
        IAAController.ShowAppOpenAds(() => done++, "return_game");
        // The callback has already run with no frame in between, so a refused show still lets the
        // game continue.
        Assert.Equal(1, done);
        Assert.Contains("display fail app_open ad_not_ready return_game", f.Hub);

        var row = new string[1, 5];
        f.Adapter.FillGUIContent(row, 0);
        // The row is a rectangular array, so its five cells are copied into a flat sequence to
        // compare them.
        Assert.Equal(new[] { "sim_mediation", "", "LOADING [1]", "LOADING [1]", "NONE [0]" }, Enumerable.Range(0, 5).Select(c => row[0, c]));
    }

    [Fact]
    public void A_rewarded_advert_closed_early_runs_the_callback_but_never_the_reward()
    {
        using var f = new Setup();
        f.Ready(MediationAdKind.Rewarded, Reward);
        var done = 0;
        var rewarded = 0;
        IAAController.ShowRewardAds(() => done++, () => rewarded++, "Air Drop");
        // The show call reaches the SDK on a later frame, not inside ShowRewardAds.
        f.Step();
        Assert.Contains("show Rewarded Air Drop", f.Sdk.Calls);
        Assert.True(IAAController.IsAdsShowing());

        // Hidden arrives with no RewardReceived before it, which is what closing early means here.
        f.FromSdk(MediationAdKind.Rewarded, MediationEventType.Hidden, Reward);
        f.Step();
        Assert.Equal(1, done);
        Assert.Equal(0, rewarded);
        // Only the earned-reward handler writes entries that start with this word; the display
        // entry for the same advert starts with "display".
        Assert.DoesNotContain(f.Hub, h => h.StartsWith("reward"));
        Assert.Contains("display reward_video Air Drop", f.Hub);
        // Counted before time moves on, so the check below measures just the reload that follows
        // the close by about a second.
        var loads = f.Sdk.Loads(MediationAdKind.Rewarded);
        f.Run(1.1);
        Assert.Equal(loads + 1, f.Sdk.Loads(MediationAdKind.Rewarded));
    }

    [Fact]
    public void A_granted_reward_runs_its_action_shortly_after_on_the_main_thread()
    {
        using var f = new Setup();
        f.Ready(MediationAdKind.Rewarded, Reward);
        // No managed thread has the id -1, so it marks a reward that has not run yet.
        var rewardThread = -1;
        IAAController.ShowRewardAds(null, () => rewardThread = Environment.CurrentManagedThreadId, "Get Gem Reward");
        f.Step();
        f.FromSdk(MediationAdKind.Rewarded, MediationEventType.RewardReceived, Reward);
        // The event has been handled by now, yet the reward is still held back; it runs within the
        // next 0.06 s.
        Assert.Equal(-1, rewardThread);
        f.Run(0.06);
        Assert.Equal(Environment.CurrentManagedThreadId, rewardThread);
        Assert.Contains("reward Get Gem Reward", f.Hub);
    }

    [Fact]
    public void An_interstitial_opens_behind_the_shield_and_the_close_lowers_it_and_restarts_the_interval()
    {
        using var f = new Setup();
        f.Ready(MediationAdKind.Interstitial, Inter);
        var done = 0;
        IAAController.ShowInterstitialAds(() => done++, "Victory");
        // The shield is up before any frame has passed, ahead of the SDK's own show call.
        Assert.True(f.Controller.IsShieldShown);
        f.Step();
        Assert.Contains("show Interstitial Victory", f.Sdk.Calls);
        f.FromSdk(MediationAdKind.Interstitial, MediationEventType.Hidden, Inter);
        f.Step();
        Assert.Equal(1, done);
        Assert.False(f.Controller.IsShieldShown);
        // Rounding to whole seconds absorbs the little time that the frames since the close have
        // used.
        Assert.Equal(20f, f.Controller.nextTimeShowAds - f.Services.Now, 0);
    }

    [Fact]
    public void The_priority_zero_banner_is_created_two_seconds_after_start_and_asks_to_be_shown()
    {
        using var f = new Setup();
        f.Run(1.9);
        Assert.DoesNotContain("create banner", f.Sdk.Calls);
        f.Run(0.2);
        Assert.Contains("create banner", f.Sdk.Calls);
        // Creation alone does not show the banner; the show call is expected within two more
        // frames.
        f.Step();
        f.Step();
        Assert.Contains("show banner", f.Sdk.Calls);
        // No Loaded event was raised for the banner, so its status stays at loading although it
        // was asked to show.
        Assert.Equal(AdsStatus.LOADING, f.Adapter.banner!.adStatus);
        f.FromSdk(MediationAdKind.Banner, MediationEventType.Clicked, "sim-mediation-banner");
        Assert.True(f.Controller.ignoreAdsReturn);
    }
}
