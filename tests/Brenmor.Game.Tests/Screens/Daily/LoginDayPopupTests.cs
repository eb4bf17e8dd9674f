/*
 * Checks the daily login popup: one box can be claimed a day, and the next day offers the next
 * box. Opened taps the entry button and waits for the popup, and Live tells whether a claim button
 * can still be pressed. Days are passed by setting the harness clock and relaunching, so what
 * carries over must come from the saved store.
 */
using Brenmor.Engine.Ui;
using Brenmor.Testing;

namespace Brenmor.Tests.Screens.Daily;

public class LoginDayPopupTests
{
    private static PopupLoginDay Popup(GameHarness h) => h.UIManager.PopupLoginDay;

    private static bool Live(GameHarness h, string button) => ((UiButton)h.Ui.Find(button)!).Interactable;

    private static GameHarness Opened(GameHarness h)
    {
        h.Tap(PopupLoginDay.EntryButton);
        h.StepSeconds(0.5);
        Assert.True(Popup(h).IsOpen);
        return h;
    }

    [Fact]
    public void Todays_box_is_claimed_once_stays_refused_after_a_restart_and_the_next_days_start_offers_the_next_box()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran()).StepSeconds(0.5);
        Assert.True(h.Ui.Find("LoginDayNotice")!.ActiveInHierarchy);
        Opened(h);
        Assert.Equal("<sprite name=\"Coin\">500", ((UiLabel)h.Ui.Find("LoginDayBox0Gift")!).Text);
        var coins = h.Data.GetCoin(DataType.Default);

        h.Tap("ClaimLoginDay");
        h.StepSeconds(2);
        Assert.Equal(coins + 500f, h.Data.GetCoin(DataType.Default));
        Assert.True(h.Ui.Find("LoginDayBox0Claimed")!.ActiveInHierarchy);
        // One claim spends both buttons, so the doubled claim cannot be taken on top of the plain
        // one.
        Assert.False(Live(h, "ClaimLoginDay") || Live(h, "ClaimMoreLoginDay"));
        // Spent buttons wear the cannot-act look in place of their own: the grey face and dimmed text.
        Assert.Equal((true, false, Theme.Disabled, Theme.DisabledText), (h.Node<UiImage>("ClaimLoginDayDisabled").Active,
            h.Node<UiImage>("ClaimLoginDayFill").Active, h.Node<UiImage>("ClaimLoginDayDisabled").Color, h.Node<UiLabel>("ClaimMoreLoginDayText").Color));
        // The second tap on the spent button must add nothing, so the balance stays at 500 above
        // the start.
        h.Tap("ClaimLoginDay");
        h.StepSeconds(1);
        Assert.Equal(coins + 500f, h.Data.GetCoin(DataType.Default));
        h.Tap("CloseLoginDay");
        h.StepSeconds(0.5);
        Assert.False(Popup(h).IsOpen);
        Assert.False(h.Ui.Find("LoginDayNotice")!.Active);

        // Relaunched on the same day, and h takes the new harness, since the old one still holds
        // the earlier run.
        h = Opened(h.Relaunch().StepSeconds(0.5));
        Assert.False(Live(h, "ClaimLoginDay"));

        // Goes to 08:00 on the next date, not 24 hours on: the calendar day has to change, and the
        // relaunch then reads the new date.
        h.Clock.SetNow(h.Clock.Now.Date.AddDays(1).AddHours(8));
        h = Opened(h.Relaunch().StepSeconds(0.5));
        Assert.True(Live(h, "ClaimLoginDay"));
        Assert.True(h.Node<UiImage>("ClaimLoginDayFill").Active);
        var gems = h.Data.GetGem();
        h.Tap("ClaimLoginDay");
        h.StepSeconds(2);
        // The second box pays 10 gems where the first paid coins, which proves that the calendar
        // moved on.
        Assert.Equal(gems + 10f, h.Data.GetGem());
        Assert.True(h.Ui.Find("LoginDayBox1Claimed")!.ActiveInHierarchy);
    }

    [Fact]
    public void With_a_ticket_the_doubled_claim_says_so_and_pays_twice_at_once()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran()).StepSeconds(0.5);
        h.Data.PurchaseTicket(1);
        Opened(h);
        Assert.Equal(LoginCalendar.ClaimMoreTicketLabel, ((UiLabel)h.Ui.Find("ClaimMoreLoginDayText")!).Text);
        var coins = h.Data.GetCoin(DataType.Default);

        h.Tap("ClaimMoreLoginDay");
        h.StepSeconds(2);
        // Twice the first box's 500 coins is 1000, and the single ticket is used up, leaving 0.
        Assert.Equal((coins + 1000f, 0f), (h.Data.GetCoin(DataType.Default), h.Data.GetTicketRewardAds()));
        Assert.False(Live(h, "ClaimMoreLoginDay"));
    }
}
