/*
 * Checks the daily login calendar through a simulated game world: finished battles open it, each
 * claim pays the current box and moves DayLogin on, and the eighth claim closes it. The tests set
 * the world's clock, claim, and relaunch, because a new day's box is offered at a start and not
 * while the game runs. Balances, stored preferences and logged events are then compared with the
 * shipped boxes. NextLaunch is the shared path from one session to the next.
 */
namespace Brenmor.Tests.LiveOps;

public sealed class LoginCalendarTests : IDisposable
{
    // Shipped boxes: 500 coins, 10 gems, 1 ticket, 2000 coins, 20 gems, 2 tickets, 5000 coins + 30 gems, 50 gems + 3 tickets.
    private static readonly DateTime Midnight = new(2025, 3, 11, 0, 0, 1);

    private readonly LiveOpsWorld _w = new();
    private readonly List<string> _events = [];

    public LoginCalendarTests() => _w.Probe.OnEvent = _events.Add;

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Read through the world on each use, so that after a relaunch the tests talk to the current
    /// session's objects and not to a stale reference.
    /// </summary>
    private DataManager D => _w.Data;
    private LoginCalendar Calendar => _w.Refs.UIManagerInstance.LoginCalendar!;

    /// <summary>
    /// The clock moves before the relaunch, since the start compares dates. The handler is attached
    /// again afterwards so that the new session's events still reach _events.
    /// </summary>
    private void NextLaunch(DateTime at)
    {
        _w.At(at);
        _w.Relaunch();
        _w.Probe.OnEvent = _events.Add;
    }

    [Fact]
    public void The_sixth_finished_battle_opens_a_calendar_whose_first_box_is_claimable()
    {
        _w.Finish(5);
        Assert.False(Calendar.CanOpen);

        _w.Finish(1);

        Assert.True(Calendar.CanOpen);
        Assert.Equal((0, false, true), (Calendar.DayLogin, Calendar.DateClaimed, Calendar.Notice));
        // The stored date is two days before the battle's own time, 3/10 at 3 PM, so the first box
        // counts as due on the day the calendar opens.
        Assert.Equal("3/8/2025 3:00:00 PM", _w.H.Store.GetString(PreferenceKeys.LastTimeDayLogin));
        Assert.Equal((0, 0), (_w.H.Store.GetInt(PreferenceKeys.DayLogin, -1), _w.H.Store.GetInt(PreferenceKeys.DateClaimed, -1)));
    }

    [Fact]
    public void One_claim_a_day_is_paid_and_a_restart_the_same_day_keeps_it_refused()
    {
        _w.Finish(6);
        var coins = D.GetCoin(DataType.Default);

        Assert.True(Calendar.ClaimReward());
        Assert.False(Calendar.ClaimReward());
        Calendar.ClaimMoreReward();

        // One payment of 500 and one event after three attempts show that neither the second claim
        // nor the doubled one got through.
        Assert.Equal(coins + 500f, D.GetCoin(DataType.Default));
        Assert.Equal(["coin value=500 placement=_daily_reward level_upgrade=-1 action_type=_in"], _events);
        Assert.Equal((1, true, false), (Calendar.DayLogin, Calendar.DateClaimed, Calendar.Notice));

        // Eight hours after 3 PM is 11 PM, still the same calendar day, so the refusal must come
        // from stored state.
        NextLaunch(LiveOpsWorld.T0.AddHours(8));
        Assert.False(Calendar.ClaimReward());
        Assert.False(Calendar.ButtonsClickable);
    }

    [Fact]
    public void Past_midnight_today_stays_claimed_until_the_next_start()
    {
        _w.Finish(6);
        Calendar.ClaimReward();
        var gems = D.GetGem();

        // One second into the next day, but without a new start: the claim is still refused.
        _w.At(Midnight);
        Assert.False(Calendar.ClaimReward());

        NextLaunch(Midnight);
        Assert.True(Calendar.Notice);
        Assert.True(Calendar.ClaimReward());
        Assert.Equal(gems + 10f, _w.Data.GetGem());
    }

    [Fact]
    public void The_eighth_claim_takes_the_last_box_and_the_calendar_closes_for_good()
    {
        _w.Finish(6);
        // Claims boxes 0 to 7 on eight successive days. The last pass also relaunches, so the
        // closed state below is read back from storage.
        for (var day = 0; day < 8; day++)
        {
            Assert.True(Calendar.ClaimReward());
            NextLaunch(LiveOpsWorld.T0.AddDays(day + 1));
        }

        Assert.False(Calendar.CanOpen);
        Assert.False(Calendar.ClaimReward());
        Calendar.CheckAbleClaim();
        Assert.All(Calendar.Boxes, b => Assert.True(b.IsClaimed));
        Assert.Equal(8, _w.H.Store.GetInt(PreferenceKeys.DayLogin));
    }

    [Fact]
    public void A_ticket_doubles_the_claim_at_once_and_reports_each_doubled_gift()
    {
        _w.Finish(6);
        // Six claims leave DayLogin at 6, the box with 5000 coins and 30 gems, which covers two
        // gift kinds in one doubled claim.
        for (var day = 1; day <= 6; day++)
        {
            Calendar.ClaimReward();
            NextLaunch(LiveOpsWorld.T0.AddDays(day));
        }
        D.PurchaseTicket(1);
        var (coins, gems, tickets) = (D.GetCoin(DataType.Default), D.GetGem(), D.GetTicketRewardAds());
        _events.Clear();
        Assert.Equal(LoginCalendar.ClaimMoreTicketLabel, Calendar.ClaimMoreLabel);

        Calendar.ClaimMoreReward();

        // Doubling gives 2 × 5000 = 10000 coins and 2 × 30 = 60 gems, for one ticket.
        Assert.Equal((coins + 10000f, gems + 60f, tickets - 1f), (D.GetCoin(DataType.Default), D.GetGem(), D.GetTicketRewardAds()));
        Assert.Contains("coin value=10000 placement=_daily_reward level_upgrade=-1 action_type=_in", _events);
        Assert.Contains("gem action_type=_in value=60 placement=_daily_reward", _events);
        Assert.True(Calendar.DateClaimed);
    }

    [Fact]
    public void Without_a_ticket_the_doubled_claim_is_paid_once_on_the_frame_after_the_advert_pays()
    {
        _w.Finish(6);
        var advert = new RewardedAdvert(_w.H);
        var coins = D.GetCoin(DataType.Default);
        Assert.Equal(LoginCalendar.ClaimMoreAdsLabel, Calendar.ClaimMoreLabel);

        Calendar.ClaimMoreReward();
        Assert.Equal([$"Reward:{LoginCalendar.PlacementMoreReward}"], advert.Asked);
        Assert.False(Calendar.DateClaimed);
        advert.Pay();
        // The reward callback fires twice on purpose; the balance may rise by 2 × 500 = 1000 once.
        advert.Pay();
        _w.H.Step(2);

        Assert.Equal(coins + 1000f, D.GetCoin(DataType.Default));
        Assert.Equal(1, Calendar.DayLogin);
    }

    [Fact]
    public void An_unreadable_last_claim_is_reported_and_offers_todays_box()
    {
        _w.Finish(6);
        Calendar.ClaimReward();
        // Today's box is already claimed, so the claim that succeeds below is due to the
        // unreadable date alone.
        _w.H.Store.SetString(PreferenceKeys.LastTimeDayLogin, "xx");

        NextLaunch(LiveOpsWorld.T0.AddHours(1));

        Assert.EndsWith(" at LoginCalendar.Initialized date xx", Assert.Single(_w.Crashes).Message);
        Assert.True(Calendar.ClaimReward());
    }
}
