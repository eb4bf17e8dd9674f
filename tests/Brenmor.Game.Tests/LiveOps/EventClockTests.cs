/*
 * Checks the two time rules of the event: when it is over, and when the player counts as idle.
 * Both read dates kept as text in the store and compare them with the wall clock, which the tests
 * move with At. The event ends 72 hours after the stored start or as soon as the boss has no
 * health left. Unreadable dates must be reported without ending the event at once.
 */
namespace Brenmor.Tests.LiveOps;

public sealed class EventClockTests : IDisposable
{
    private readonly LiveOpsWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData("3/13/2025 11:59:59", false)]
    [InlineData("3/13/2025 12:00:00", true)]
    [InlineData("3/15/2025 09:00:00", true)]
    public void The_event_runs_69_hours_from_the_travel_to_timeline_1(string now, bool over)
    {
        // Unlocking at 15:00 stores a start three hours back, at 12:00. The 72 hours therefore end
        // on 3/13 at 12:00, 69 hours after the unlock, and that second already counts as over.
        _w.Data.UnlockEvent();
        Assert.Equal("3/10/2025 12:00:00 PM", _w.H.Store.GetString(PreferenceKeys.LastTimeEventBegin));

        _w.At(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(over, EventClock.CheckEventEnd(_w.Data));
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0f, true)]
    [InlineData(-1f, true)]
    public void A_boss_without_health_ends_the_event_at_once(float health, bool over)
    {
        _w.Data.SetCurrentBossHealth(health);
        Assert.Equal(over, EventClock.CheckEventEnd(_w.Data));
    }

    [Fact]
    public void Without_a_start_the_event_is_not_over_by_time()
    {
        _w.H.Store.DeleteKey(PreferenceKeys.LastTimeEventBegin);
        _w.At(LiveOpsWorld.T0.AddYears(1));
        Assert.False(EventClock.CheckEventEnd(_w.Data));
    }

    [Fact]
    public void An_unreadable_start_is_reported_once_and_replaced_by_now_so_the_event_runs_three_days_from_there()
    {
        _w.H.Store.SetString(PreferenceKeys.LastTimeEventBegin, "xx");

        Assert.False(EventClock.CheckEventEnd(_w.Data));
        // The first check replaces the bad text, so the second reads a valid date and adds no
        // further report.
        Assert.False(EventClock.CheckEventEnd(_w.Data));
        Assert.EndsWith(" at EventClock.CheckEventEnd date xx", Assert.Single(_w.Crashes).Message);
        Assert.Equal("3/10/2025 3:00:00 PM", _w.H.Store.GetString(PreferenceKeys.LastTimeEventBegin));

        // This repair stores the current time without the three-hour shift, so the full 72 hours
        // run from T0.
        _w.At(LiveOpsWorld.T0.AddDays(3));
        Assert.True(EventClock.CheckEventEnd(_w.Data));
    }

    [Fact]
    public void An_unreadable_start_met_at_a_load_is_started_again_three_hours_old()
    {
        _w.H.Store.SetString(PreferenceKeys.LastTimeEventBegin, "xx");
        _w.At(LiveOpsWorld.T0.AddDays(1));
        // The load at 15:00 on 3/11 repairs the date before any check sees it, and stores 12:00 as
        // an unlock would. The end is thus 3/14 at 12:00.
        _w.Relaunch();

        Assert.EndsWith(" at SaveAndLoadData.VerifyDataEvent date xx", Assert.Single(_w.Crashes).Message);
        Assert.Equal("3/11/2025 12:00:00 PM", _w.H.Store.GetString(PreferenceKeys.LastTimeEventBegin));
        _w.At(new DateTime(2025, 3, 14, 12, 0, 0));
        Assert.True(EventClock.CheckEventEnd(_w.Data));
    }

    /// <summary>
    /// Exactly 86400 s is already idle. A missing date means no event battle yet, and an unreadable
    /// one is reported and treated as not idle.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData("3/10/2025 3:00:00 PM", 86399, false)]
    [InlineData("3/10/2025 3:00:00 PM", 86400, true)]
    [InlineData("xx", 86400, false)]
    public void The_player_is_idle_a_full_day_after_the_last_event_battle_and_never_before_the_first(string? lastPlayed, int secondsLater, bool idle)
    {
        if (lastPlayed is not null) _w.H.Store.SetString(PreferenceKeys.LastTimePlayBattleEvent, lastPlayed);
        _w.At(LiveOpsWorld.T0.AddSeconds(secondsLater));

        Assert.Equal(idle, EventClock.OverOneDayNotPlay(_w.Data));
        Assert.Equal(lastPlayed == "xx", _w.Crashes.Count == 1);
    }
}
