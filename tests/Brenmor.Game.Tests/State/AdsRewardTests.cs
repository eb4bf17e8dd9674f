/*
 * Tests DataManager's advert reward counters, tickets, purchase flags and dungeon progress. The
 * Offers table gives each reward the same four parts, so one renewal test can run against any of
 * them by name. Such a test calls Renew to store a start date, sets a count, moves the harness
 * clock and calls Renew again. MarkUnsaved goes just before the call under test, and Saved then
 * tells whether that call wrote both records.
 */
using Brenmor.Analytics;
using Brenmor.Engine.Text;

namespace Brenmor.Tests.State;

public sealed class AdsRewardTests
{
    /// <summary>
    /// The names are part of the contract: the crash report test builds the method name
    /// AbleGet{name}ByRewardAds from them. The two key offers have a counter of claimed rewards and
    /// a stock of keys. SetCount writes both and Count returns the larger, so 0 proves that both
    /// were reset; if only one were, the count would still be 2.
    /// </summary>
    private static readonly Dictionary<string, Offer> Offers = new()
    {
        ["Gem"] = new(PreferenceKeys.LastTimeGetGemReward, d => d.AbleGetGemByRewardAds(),
            d => d._data.CurrentGemGetByRewardAds, (d, n) => d._data.CurrentGemGetByRewardAds = n),
        ["Coin"] = new(PreferenceKeys.LastTimeGetCoinReward, d => d.AbleGetCoinByRewardAds(),
            d => d._data.CurrentCoinGetByRewardAds, (d, n) => d._data.CurrentCoinGetByRewardAds = n),
        ["CoinEvent"] = new(PreferenceKeys.LastTimeGetCoinEventReward, d => d.AbleGetCoinEventByRewardAds(),
            d => d._dataEvent.CurrentCoinGetByRewardAds, (d, n) => d._dataEvent.CurrentCoinGetByRewardAds = n),
        ["Food"] = new(PreferenceKeys.LastTimeGetFoodReward, d => d.AbleGetFoodByRewardAds(),
            d => d._data.CurrentFoodGetByRewardAds, (d, n) => d._data.CurrentFoodGetByRewardAds = n),
        ["KeyZombieRush"] = new(PreferenceKeys.LastTimeGetKeyZombieRushReward, d => d.AbleGetKeyZombieRushByRewardAds(),
            d => Math.Max(d._data.KeyZombieRushGetByRewardAds, d._data.KeyZombieRush),
            (d, n) => (d._data.KeyZombieRushGetByRewardAds, d._data.KeyZombieRush) = (n, n)),
        ["KeyBossDungeon"] = new(PreferenceKeys.LastTimeGetKeyBossDungeonReward, d => d.AbleGetKeyBossDungeonByRewardAds(),
            d => Math.Max(d._data.KeyBossDungeonGetByRewardAds, d._data.KeyBossDungeon),
            (d, n) => (d._data.KeyBossDungeonGetByRewardAds, d._data.KeyBossDungeon) = (n, n)),
    };

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so clock, store and counters
    /// are not shared between cases.
    /// </summary>
    private readonly GameHarness _h = GameHarness.Start();
    private readonly ReportProbe _probe;

    /// <summary>
    /// Built in the constructor because a field initializer cannot refer to another instance field.
    /// </summary>
    public AdsRewardTests() => _probe = new ReportProbe(_h);

    private DataManager D => _h.Data;


    /// <summary>
    /// Passes only the names, and each test looks its offer up. A new entry in the table is picked
    /// up by these theories without further changes.
    /// </summary>
    public static TheoryData<string> AllOffers() => new(Offers.Keys);

    [Theory]
    [MemberData(nameof(AllOffers))]
    public void The_first_renewal_writes_now_resets_the_counters_and_saves_both_records(string name)
    {
        var offer = Offers[name];
        // Anything but 0 would do; it lets the reset show.
        offer.SetCount(D, 2);
        MarkUnsaved();

        offer.Renew(D);

        Assert.Equal(0, offer.Count(D));
        Assert.Equal(DateText.Write(_h.Clock.Now), _h.Store.GetString(offer.Key));
        Assert.True(Saved());
        // A date that was never written is the normal first case and must not be reported, unlike
        // the unreadable text tested further down.
        Assert.Empty(_probe.Crashes);
    }

    /// <summary>
    /// The period is 12 hours here and its end is inclusive: 11:59 keeps the count, 12:00 renews.
    /// </summary>
    [Theory]
    [InlineData("Gem", 11, 0, false)]
    [InlineData("Gem", 11, 59, false)]
    [InlineData("Gem", 12, 0, true)]
    [InlineData("Coin", 11, 59, false)]
    [InlineData("Coin", 12, 0, true)]
    [InlineData("CoinEvent", 11, 59, false)]
    [InlineData("CoinEvent", 12, 0, true)]
    public void An_hours_period_renews_once_the_remote_hours_have_passed_even_across_midnight(string name, int hours, int minutes, bool renewed)
    {
        // 15:00 + 11 h lies past midnight: the calendar day changes but the hours period holds.
        _h.Clock.SetNow(new DateTime(2026, 3, 14, 15, 0, 0));
        var offer = Offers[name];
        offer.Renew(D);
        // Kept to show that a call made too early leaves the start date alone. If it wrote the
        // date again, frequent calls would push the renewal back for ever.
        var start = _h.Store.GetString(offer.Key);
        offer.SetCount(D, 2);
        MarkUnsaved();

        _h.Clock.Advance(new TimeSpan(hours, minutes, 0));
        offer.Renew(D);

        Assert.Equal(renewed ? 0 : 2, offer.Count(D));
        Assert.Equal(renewed, Saved());
        Assert.Equal(renewed ? DateText.Write(_h.Clock.Now) : start, _h.Store.GetString(offer.Key));
    }

    /// <summary>
    /// One minute after 23:59 is a new day and renews. From 00:01, 1438 minutes lead to 23:59 on
    /// the same day and change nothing, while 1439 reach midnight.
    /// </summary>
    [Theory]
    [InlineData("Food", 23, 59, 1, true)]
    [InlineData("Food", 0, 1, 23 * 60 + 58, false)]
    [InlineData("Food", 0, 1, 23 * 60 + 59, true)]
    [InlineData("KeyZombieRush", 23, 59, 1, true)]
    [InlineData("KeyZombieRush", 0, 1, 23 * 60 + 58, false)]
    [InlineData("KeyBossDungeon", 23, 59, 1, true)]
    [InlineData("KeyBossDungeon", 0, 1, 23 * 60 + 58, false)]
    public void A_day_period_renews_at_local_midnight_whatever_the_time_of_the_last_reward(
        string name, int hour, int minute, int minutesLater, bool renewed)
    {
        _h.Clock.SetNow(new DateTime(2026, 3, 13, hour, minute, 0));
        var offer = Offers[name];
        offer.Renew(D);
        offer.SetCount(D, 2);
        MarkUnsaved();

        _h.Clock.Advance(TimeSpan.FromMinutes(minutesLater));
        offer.Renew(D);

        Assert.Equal(renewed ? 0 : 2, offer.Count(D));
        Assert.Equal(renewed, Saved());
    }

    [Fact]
    public void An_hours_period_ignores_a_new_calendar_day_that_a_day_period_takes()
    {
        _h.Clock.SetNow(new DateTime(2026, 3, 13, 23, 0, 0));
        Offers["Gem"].Renew(D);
        Offers["Food"].Renew(D);
        Offers["Gem"].SetCount(D, 1);
        Offers["Food"].SetCount(D, 1);

        // From 23:00 to 01:00: a new day for food, but only two of the twelve hours for gems.
        _h.Clock.Advance(TimeSpan.FromHours(2));
        Offers["Gem"].Renew(D);
        Offers["Food"].Renew(D);

        Assert.Equal((1, 0), (Offers["Gem"].Count(D), Offers["Food"].Count(D)));
    }

    [Fact]
    public void A_period_that_ends_while_the_game_is_closed_renews_at_the_next_call()
    {
        // Writes the start date from which the 13 hours below are counted.
        D.AbleGetGemByRewardAds();
        D.UpdateCurrentGemGetByRewardAds();
        D.SaveData();
        _h.Clock.Advance(TimeSpan.FromHours(13));

        var next = _h.Relaunch().Data;
        // Loading does not renew by itself. The old count of 1 stays until AbleGetGemByRewardAds
        // is called, so code that shows the count has to make that call first.
        Assert.Equal(1, next.GetCurrentGemGetByRewardAds());
        next.AbleGetGemByRewardAds();
        Assert.Equal(0, next.GetCurrentGemGetByRewardAds());
    }

    [Theory]
    [MemberData(nameof(AllOffers))]
    public void An_unreadable_date_is_reported_once_with_its_place_and_text_then_renews(string name)
    {
        var offer = Offers[name];
        const string text = "not a date";
        _h.Store.SetString(offer.Key, text);
        offer.SetCount(D, 2);
        // Takes the expected wording from the same parser, so the test does not depend on the
        // runtime's message text.
        var parseError = Assert.Throws<FormatException>(() => DateText.Parse(text));

        offer.Renew(D);

        var report = Assert.IsType<CustomException>(Assert.Single(_probe.Crashes));
        Assert.Equal($"{parseError.Message} at DataManager.AbleGet{name}ByRewardAds date {text}", report.Message);
        // The report has to carry the stack trace of the parse error itself, not just the place
        // that reported it.
        Assert.Contains(nameof(DateText.Parse), report.StackTrace);
        Assert.Equal(0, offer.Count(D));
        Assert.True(DateText.TryParse(_h.Store.GetString(offer.Key), out _));
    }

    [Fact]
    public void A_ticket_is_spent_with_its_channels_then_one_analytics_spend_then_a_save()
    {
        var a = _h.Scene.Assets;
        var heard = new List<string>();
        // Reads the shared variable inside the handler, which shows that it already holds the new
        // value when the event is raised.
        a.TicketText.OnEventRaised += (v, delay) => heard.Add(FormattableString.Invariant($"text {v} {delay} variable {a.TicketValue.Value}"));
        a.TicketUpdate.OnEventRaised += v => heard.Add(FormattableString.Invariant($"total {v}"));
        // Records whether the save has happened by the time analytics hears of the spend. It must
        // not have, since the save comes last.
        _probe.OnEvent = e => heard.Add($"analytics {e} saved {Saved()}");
        D.PurchaseTicket(1);
        // Drops what the purchase itself raised, leaving only the events of the spend.
        heard.Clear();
        MarkUnsaved();

        Assert.True(D.UseTicketRewardAds());

        Assert.Equal(new[] { "text 0 False variable 0", "total 0", "analytics ticket action_type=_out placement=_watch_video_ad value=1 saved False" }, heard);
        Assert.True(Saved());
        Assert.Equal(0f, D.GetTicketRewardAds());

        heard.Clear();
        MarkUnsaved();
        // With no ticket left the call returns false, raises nothing and saves nothing.
        Assert.False(D.UseTicketRewardAds());
        Assert.Empty(heard);
        Assert.False(Saved());
    }

    [Fact]
    public void No_ads_publishes_itself_and_the_flags_and_boost_time_change_as_asked_without_saving()
    {
        bool? heard = null;
        _h.Scene.Assets.NoAdsUpdate.OnEventRaised += v => heard = v;
        MarkUnsaved();

        D.PurchaseNoAds();
        D.PurchaseBoostSpeed();
        D.SetBoostSpeedGame(true);
        D.SetBoostSpeedGameTime(300);
        // Takes the elapsed time off what is left: 300 - 0.25 = 299.75.
        D.UpdateBoostSpeedGameTime(0.25f);

        Assert.Equal((true, true, true), (heard, D.GetNoAds(), _h.Scene.Assets.NoAdsValue.Value));
        Assert.Equal((true, true, 299.75f), (D.GetBoostSpeedForever(), D.GetBoostSpeedGame(), D.GetBoostSpeedGameTime()));
        // None of these calls saves, so a caller that needs the change kept has to save it.
        Assert.False(Saved());
    }

    [Fact]
    public void Counters_add_one_and_the_coin_setter_always_writes_the_event_record()
    {
        D.UpdateCurrentGemGetByRewardAds();
        D.UpdateCurrentCoinGetByRewardAds(DataType.Default);
        D.UpdateCurrentCoinGetByRewardAds(DataType.Event);
        D.UpdateCurrentCoinGetByRewardAds(DataType.Event);
        D.SetCurrentFoodGetByRewardAds(4);
        D.UpdateCurrentFoodGetByRewardAds();
        D.UpdateKeyZombieRush(2);
        D.UpdateCurrentKeyZombieRushGetByRewardAds();
        D.UpdateKeyBossDungeon(3);
        D.UpdateCurrentKeyBossDungeonGetByRewardAds();
        // Has no data type argument and goes to the event record: that counter jumps from 2 to 7
        // while the default one stays at 1.
        D.SetCurrentCoinGetByRewardAds(7);

        Assert.Equal((1, 1, 7), (D.GetCurrentGemGetByRewardAds(), D.GetCurrentCoinGetByRewardAds(DataType.Default),
            D.GetCurrentCoinGetByRewardAds(DataType.Event)));
        Assert.Equal((5, 2, 1, 3, 1), (D.GetCurrentFoodGetByRewardAds(), D.GetKeyZombieRush(), D.GetKeyZombieRushGetByRewardAds(),
            D.GetKeyBossDungeon(), D.GetKeyBossDungeonGetByRewardAds()));
    }

    /// <summary>
    /// Levels and stages both run from 0 to 9. After stage 9 of level 3 comes stage 0 of level 4,
    /// and stage 9 of level 9 stays where it is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(3, 8, 3, 9)]
    [InlineData(3, 9, 4, 0)]
    [InlineData(9, 8, 9, 9)]
    [InlineData(9, 9, 9, 9)]
    public void A_zombie_rush_win_moves_to_the_next_stage_then_the_next_level_and_stops_at_the_last(
        int level, int stage, int nextLevel, int nextStage)
    {
        (D._data.CurrentLevelZombieRush, D._data.CurrentSubLevelZombieRush) = (level, stage);
        D.UpdateLevelZombieRush();
        Assert.Equal((nextLevel, nextStage), (D.GetCurrentLevelZombieRush(), D.GetCurrentSubLevelZombieRush()));
    }

    /// <summary>
    /// Unlike the zombie rush, stage 9 does not lead on to the next level: level 0 stage 9 stays as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 9, 0, 9)]
    [InlineData(2, 5, 2, 6)]
    public void A_boss_dungeon_win_moves_only_the_stage_and_stops_at_the_last(int level, int stage, int nextLevel, int nextStage)
    {
        (D._data.CurrentLevelBossDungeon, D._data.CurrentSubLevelBossDungeon) = (level, stage);
        D.UpdateLevelBossDungeon();
        Assert.Equal((nextLevel, nextStage), (D.GetCurrentLevelBossDungeon(), D.GetCurrentSubLevelBossDungeon()));
    }

    /// <summary>
    /// Overwrites both stored records with a marker that Saved looks for. Only the store changes
    /// and the data in memory stays as set, so call it after any setup that might save.
    /// </summary>
    private void MarkUnsaved()
    {
        _h.Store.SetString(PreferenceKeys.DataGame, "");
        _h.Store.SetString(PreferenceKeys.DataGameEvent, "");
    }

    /// <summary>
    /// True only when both records have been written since MarkUnsaved, so saving just one of them
    /// does not count.
    /// </summary>
    private bool Saved() =>
        _h.Store.GetString(PreferenceKeys.DataGame) != "" && _h.Store.GetString(PreferenceKeys.DataGameEvent) != "";

    /// <summary>
    /// Renew is the call that asks whether a reward is available. Renewing the period is a side
    /// effect of asking, which is why the tests check the count, date and save afterwards.
    /// </summary>
    public sealed record Offer(string Key, Action<DataManager> Renew, Func<DataManager, int> Count, Action<DataManager, int> SetCount);
}
