/*
 * Checks the plane that crosses the sky during a campaign battle and the popup it opens when
 * tapped. InBattle starts the battle, and UntilPlane then steps until the plane is shown, so a
 * test that needs the plane calls them in that order. The popup stops the battle by setting the
 * time scale to 0, and both a claim and a plain close must bring it back to 1, but only the claim
 * takes the plane away.
 */
using Brenmor.Engine.Ui;
using Brenmor.Testing;

namespace Brenmor.Tests.Screens.Daily;

public class AirDropScreenTests
{
    private static bool PlaneShown(GameHarness h) => UiTap.FindShown(h.Ui, "AirPlane") is not null;

    // A campaign battle begun from the home screen; the plane's first wait starts with it.
    private static GameHarness InBattle(bool ticket)
    {
        var h = GameHarness.Start(ScreenSetup.Veteran()).StepSeconds(0.5);
        // Bought before the battle starts, so the popup finds it and offers the ticket claim.
        if (ticket) h.Data.PurchaseTicket(1);
        return h.PlayTapped();
    }

    private static GameHarness UntilPlane(GameHarness h)
    {
        // The limit is 1280 frames, 20 s at 64 frames a second, so a plane that does not come
        // fails the assert instead of hanging the run.
        for (var i = 0; i < 20 * 64 && !PlaneShown(h); i++) h.Step();
        Assert.True(PlaneShown(h));
        return h.StepSeconds(1);
    }

    [Fact]
    public void The_first_plane_waits_out_its_draw_from_the_battles_start_and_crosses_the_sky_between_header_and_toolbar()
    {
        var h = InBattle(ticket: false);
        var drop = h.UIManager.AirDrop!;
        // The wait is drawn anew for each battle, so only its range can be checked. PlayTapped has
        // already stepped 0.5 s, so the loop below stops a second short of the shortest wait.
        Assert.InRange(drop.RandomAppearTime, AirDrop.FirstWaitMin, AirDrop.FirstWaitMax);
        // Also not in the moment between the battle's start and the home screen telling the air drop.
        for (var i = 0; i < (AirDrop.FirstWaitMin - 1) * 64; i++) Assert.False(PlaneShown(h.Step()));
        UntilPlane(h);
        var plane = h.Ui.Find("AirPlane")!.CanvasRect;
        Assert.InRange(plane.Top, HeaderView.Top + HeaderView.Height, h.Ui.Find("ToolbarStrip")!.CanvasRect.Top);
        Assert.InRange(plane.Center.X, 0f, 1080f);
        var before = plane.Center.X;
        h.StepSeconds(2);
        // Only a change is asked for, not a direction.
        Assert.NotEqual(before, h.Ui.Find("AirPlane")!.CanvasRect.Center.X);
    }

    [Fact]
    public void A_tapped_plane_holds_the_battle_under_its_popup_and_a_ticket_claim_pays_and_lets_the_battle_go_on()
    {
        var h = UntilPlane(InBattle(ticket: true));
        var drop = h.UIManager.AirDrop!;
        h.Tap("AirPlane");
        h.StepSeconds(0.5);
        Assert.True(h.UIManager.PopupAirDrop.IsOpen);
        Assert.Equal(0f, h.Loop.Time.TimeScale);
        // The reward may be gems or coins, so the test follows the one drawn, and exactly one of
        // the two boxes must show.
        var gem = drop.TypeReward == AirDrop.RewardGem;
        Assert.Equal((gem, !gem), (h.Ui.Find("AirDropGemBox")!.Active, h.Ui.Find("AirDropCoinBox")!.Active));
        Assert.Equal(AirDrop.ClaimTicketLabel, ((UiLabel)h.Ui.Find("ClaimAirDropText")!).Text);
        var (coins, gems) = (h.Data.GetCoin(DataType.Default), h.Data.GetGem());

        h.Tap("ClaimAirDrop");
        h.StepSeconds(2);
        Assert.False(h.UIManager.PopupAirDrop.IsOpen);
        Assert.Equal(1f, h.Loop.Time.TimeScale);
        Assert.False(PlaneShown(h));
        // Both balances are compared together: a gem reward must leave the coins as they were, and
        // a coin reward the gems.
        Assert.Equal(gem ? (coins, gems + drop.GemReward) : (coins + drop.CoinReward, gems), (h.Data.GetCoin(DataType.Default), h.Data.GetGem()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_popup_unclaimed_by_its_button_or_escape_resumes_the_battle_with_the_plane_still_flying(bool byButton)
    {
        var h = UntilPlane(InBattle(ticket: false));
        h.Tap("AirPlane");
        h.StepSeconds(0.5);
        if (byButton) h.Tap("CloseAirDrop");
        else h.Ui.HandleEscape();
        h.StepSeconds(0.5);
        Assert.False(h.UIManager.PopupAirDrop.IsOpen);
        Assert.Equal(1f, h.Loop.Time.TimeScale);
        Assert.True(PlaneShown(h));
    }
}
