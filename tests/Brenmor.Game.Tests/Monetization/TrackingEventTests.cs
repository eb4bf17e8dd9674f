/*
 * Checks the analytics events that the game's reporting calls produce, as text with names, values
 * and order fixed. Setup puts a TrackerController and a TrackingEvent on one scene object, steps
 * the loop and, unless told otherwise, makes the analytics service ready. The tests then call the
 * static reporters and read the fixture's recorded events, user properties and crash reports.
 * Readiness matters because an event sent before it is dropped, not queued.
 */
using Brenmor.Analytics;
using Brenmor.Engine.Scenes;
using Brenmor.InAppAdvertising;

namespace Brenmor.Tests.Monetization;

public class TrackingEventTests
{
    private sealed class Setup : AdsFixture
    {
        public readonly TrackerController Controller;
        public readonly TrackingEvent Reporter;

        public Setup(bool ready = true)
        {
            var host = new SceneObject("Tracking");
            Controller = host.AddComponent<TrackerController>();
            Reporter = host.AddComponent<TrackingEvent>();
            Step();
            // Comes after Step, so the components have had a step of the loop before the service
            // answers. Passing false leaves the service unanswered until the test calls MakeReady.
            if (ready) MakeReady();
        }

        // The service answers on a thread of its own, as an SDK does. Answered from the test's pool thread, the
        // controller's continuation would wait in that thread's own queue, behind the spin, until a worker stole it.
        public void MakeReady()
        {
            var answer = new Thread(() => Analytics.Dependencies.SetResult(DependencyStatus.Available));
            answer.Start();
            answer.Join();
            // The answer is handled on another thread, so the flag can turn true some time after
            // Join returns. The 30 seconds are an upper limit, not a delay.
            Assert.True(SpinWait.SpinUntil(() => Controller.analyticsIsReady, TimeSpan.FromSeconds(30)), "the analytics service never became ready");
        }

        /// <summary>
        /// Throws when no event has been recorded, so a test that reads it also proves that one was
        /// sent.
        /// </summary>
        public string Last => RecordingAnalytics.Wire(Analytics.Events[^1]);
    }

    private sealed class Broken : TrackingRecord
    {
        /// <summary>
        /// Not an iterator, so it throws on the call itself and not when the result is enumerated.
        /// </summary>
        public override IEnumerable<KeyValuePair<string, object?>> GetProperties() => throw new InvalidOperationException("bad record");
    }

    [Fact]
    public void A_coin_gain_sends_its_fixed_values_in_order_without_the_unset_source_then_the_user_properties()
    {
        using var f = new Setup();
        f.Prefs.SetInt("CurrentSession", 4);
        // Age and timeline are sent one higher than these functions return, 0 as "1" and 2 as "3",
        // while the stored session number 4 goes out unchanged.
        f.Reporter.CampaignAge = () => 0;
        f.Reporter.CampaignTimeline = () => 2;
        TrackingEvent.CollectCoin("250", Feature_COIN.PLACEMENT._free_coin);
        Assert.Equal("coin value=250 placement=_free_coin level_upgrade=-1 action_type=_in", f.Last);
        Assert.Equal(new[] { ("age", "1"), ("timeline", "3"), ("current_ss", "4") }, f.Analytics.UserProperties);
    }

    /// <summary>
    /// The calls are wrapped in lambdas because the list is built before any fixture exists; each
    /// runs only after its test has made a Setup. The texts are matched letter for letter, so a
    /// renamed enum member or key, level_dungoen included, breaks its row.
    /// </summary>
    public static TheoryData<Action, string> Wires => new()
    {
        { () => TrackingEvent.SpendCoin("1200", Feature_COIN.PLACEMENT._upgrade_food_production, "3"), "coin value=1200 placement=_upgrade_food_production level_upgrade=3 action_type=_out" },
        { () => TrackingEvent.CollectCoin("35", Feature_COIN.PLACEMENT._reward_endgame, Feature_COIN._FROM._enemy), "coin value=35 placement=_reward_endgame level_upgrade=-1 action_type=_in _from=_enemy" },
        { () => TrackingEvent.GetRewardFood("12.5", "4"), "level action_type=_collected_food level=4 time_gap=12.5" },
        { () => TrackingEvent.Tutorial("Click Battle", 1), "tutorial step=1 tutorial_name=Click Battle" },
        { () => TrackingEvent.BattleDefaultInfo(Feature_LEVEL.RESULT._win, "61.2", 3, "90", "0", "0.9", "0", 2, "410", 5, 2, 1),
            "level action_type=_end result=_win duration=61.2 level=3 coin_collected=410 player_hp=90 enemy_hp=0 percentage_player_max_hp=0.9 percentage_enemy_max_hp=0 is_watch_reward_food=_1 total_unit_0=5 total_unit_1=2 total_unit_2=1" },
        { () => TrackingEvent.BattleDungeonInfo(Feature_DUNGEON.RESULT._lose, "40", 23, "0", 17, 2, 1, 0, 0),
            "dungeon action_type=_end result=_lose duration=40 player_hp=0 enemy_killed=17 is_watch_reward_food=_0 total_unit_0=1 total_unit_1=0 total_unit_2=0 level_dungoen=23" },
        { () => TrackingEvent.SpendTicket("1", Feature_TICKET.PLACEMENT._watch_video_ad), "ticket action_type=_out placement=_watch_video_ad value=1" },
        { () => TrackingEvent.ClickPurchaseButton("pack_1", Feature_SHOP.FROM._popup), "shop action_type=_action action_name=_click_button_purchase from=_popup product_id=pack_1" },
    };

    [Theory]
    [MemberData(nameof(Wires))]
    public void Reporters_send_the_wire_form(Action report, string wire)
    {
        using var f = new Setup();
        report();
        Assert.Equal(wire, RecordingAnalytics.Wire(f.Analytics.Events[0]));
    }

    [Fact]
    public void Events_before_the_service_is_ready_are_dropped_and_never_sent_later()
    {
        using var f = new Setup(ready: false);
        TrackingEvent.SpendGem("200", Feature_GEM.PLACEMENT._gacha_card_x1);
        f.MakeReady();
        TrackingEvent.SpendGem("1800", Feature_GEM.PLACEMENT._gacha_card_x10);
        // The single event is the one for 1800, so making the service ready did not bring back the
        // earlier 200.
        Assert.Equal("gem action_type=_out value=1800 placement=_gacha_card_x10", Assert.Single(f.Analytics.Events) is var e ? RecordingAnalytics.Wire(e) : "");
    }

    [Fact]
    public void A_record_that_fails_sends_a_fixed_error_event_and_reports_the_failure()
    {
        using var f = new Setup();
        Tracker.LogEvent(new Broken());
        // Exactly one event means that the failed record itself was not sent, not even in part.
        Assert.Equal("analytics_error", Assert.Single(f.Analytics.Events).Name);
        var report = Assert.IsType<CustomException>(Assert.Single(f.Crashes.Reports));
        Assert.StartsWith("bad record at TrackerController.LogEvent", report.Message);
    }

    [Fact]
    public void The_user_id_is_a_random_install_id_kept_across_starts()
    {
        string first;
        using (var f = new Setup())
        {
            first = f.Analytics.UserId!;
            Assert.Equal(32, first.Length);
            Assert.Equal(first, f.Prefs.GetString("AnalyticsInstallId"));
            // Copied before the fixture is disposed, to carry the stored values over to the second
            // start.
            var prefs = f.Prefs.Values.ToDictionary(kv => kv.Key, kv => kv.Value);
            // Disposed early so the two fixtures do not overlap. The using disposes it again at
            // the end of the block, so a second Dispose must be harmless.
            f.Dispose();
            using var g = new AdsFixture();
            // The stored id has to be in place before the controller is added, as the id is
            // checked right after that without a step.
            foreach (var kv in prefs) g.Prefs.Values[kv.Key] = kv.Value;
            new SceneObject("Tracking").AddComponent<TrackerController>();
            Assert.Equal(first, g.Analytics.UserId);
        }
    }

    [Fact]
    public void Advert_steps_become_ad_track_events_with_the_internet_status()
    {
        using var f = new Setup();
        // Advert steps become analytics events through this subscription, so it comes before the
        // first one is raised.
        InAppAdvertisingUtility.Subscribe();
        f.Internet.IsReachable = false;
        InAppAdvertisingEvent.AdsDisplayFail(new AdDisplayFailContent("inter", "net0", networkErrorInfo: "ad_not_ready", placement: "Victory"));
        Assert.Equal("ad_track ad_format=inter ad_platform=net0 network_error_info=ad_not_ready placement=Victory action_name=_show_fail status_internet=0", f.Last);
        f.Internet.IsReachable = true;
        InAppAdvertisingEvent.AdsLoaded(new AdContent("banner", "net0", "SomeNet", "unit-b"));
        Assert.Equal("ad_track ad_format=banner ad_source=SomeNet ad_platform=net0 action_name=_load ad_unit_name=unit-b status_internet=1", f.Last);
        InAppAdvertisingEvent.EarnReward(new AdContent(null, "net0", placement: "Air Drop"));
        // The earned reward adds no event, so the count stays at the two sent before it.
        Assert.Equal(2, f.Analytics.Events.Count);
    }

    [Fact]
    public void A_custom_exception_joins_message_and_context_and_answers_the_given_stack_trace()
    {
        var e = new CustomException("String was not recognized", "at Parse()", " at DataManager.AbleGetGemByRewardAds date 31/31/2026");
        // The parts are joined without a separator, so the context has to bring its own leading
        // space.
        Assert.Equal("String was not recognized at DataManager.AbleGetGemByRewardAds date 31/31/2026", e.Message);
        // This exception was never thrown, so the runtime has no trace for it; the text given to
        // the constructor is returned instead.
        Assert.Equal("at Parse()", e.StackTrace);
    }
}
