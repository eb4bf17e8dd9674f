/*
 * Checks the reward plane of campaign battles: when it comes, how it flies, what it carries and
 * how its reward is claimed. Two clocks matter here: the wait for a plane is measured on the wall
 * clock, which a test sets with At, while the flight runs on game time, which Step advances.
 * FlyPlane is the usual start: it scripts the draws, begins a battle through BeginBattle, moves
 * the wall clock past the wait and runs one frame. Draws are consumed in order, so their positions
 * in the arrays matter.
 */
using System.Numerics;
using Brenmor.Tests.Config;

namespace Brenmor.Tests.LiveOps;

public sealed class AirDropTests : IDisposable
{
    // Shipped: 150 coins in battle 1 (76800 in battle 4), 5 gems; the middle lane flies from x 9 to x -9 at height 7.5.
    private static readonly Vector3 MiddleBegin = new(9f, 7.5f, 0f);
    private static readonly Vector3 MiddleEnd = new(-9f, 7.5f, 0f);

    private readonly LiveOpsWorld _w = new();
    private readonly List<string> _events = [];

    public AirDropTests()
    {
        // Three finished battles are the least that let a plane come; with two, none appears.
        _w.Finish(3);
        _w.Probe.OnEvent = _events.Add;
    }

    public void Dispose() => _w.Dispose();

    private DataManager D => _w.Data;
    private AirDrop Drop => _w.Refs.UIManagerInstance.AirDrop!;

    /// <summary>The campaign battle begun at <see cref="LiveOpsWorld.T0"/>; draws: waits and rewards as values, lanes as picks.</summary>
    private void BeginBattle(float[] values, int[] picks)
    {
        // The script has to be in place before the battle begins, because the first wait is drawn
        // from it then.
        Drop.Random = new ScriptedRandom(values, picks);
        _w.Refs.GameInstance.PlayBattle(BattleType.Default);
        // The home screen tells the air drop once its lobby has slid out; the wall clock stays at T0 meanwhile.
        for (var i = 0; i < 32; i++) Frame();
        Assert.Equal(LiveOpsWorld.T0, Drop.DateBegin);
    }

    // One frame that leaves the wall clock where the test put it.
    private void Frame() => _w.H.Loop.Frame(TimeSpan.FromSeconds(GameHarness.FrameSeconds));

    private void FlyPlane(float reward = 0.5f)
    {
        // The draws in order: 0.4 gives a first wait of 12 s, then the reward draw, then 0.2 for a
        // following wait of 31 s. Lane pick 1 is the middle lane.
        BeginBattle([0.4f, reward, 0.2f, 0.2f], [1]);
        _w.At(LiveOpsWorld.T0.AddSeconds(13));
        Frame();
        Assert.True(Drop.PlaneActive);
    }

    [Fact]
    public void The_first_plane_comes_once_the_drawn_wait_has_passed_on_the_wall_clock()
    {
        // 10 + 0.4 × 5 = 12 s.
        BeginBattle([0.4f, 0.5f], [1]);
        Assert.Equal(12f, Drop.RandomAppearTime);

        // The wait must be exceeded, not just reached: at exactly 12 s there is still no plane,
        // one millisecond later there is.
        _w.At(LiveOpsWorld.T0.AddSeconds(12));
        Frame();
        Assert.False(Drop.PlaneActive);

        _w.At(LiveOpsWorld.T0.AddSeconds(12.001));
        Frame();
        Assert.True(Drop.PlaneActive);
        Assert.True(Drop.Plane.Visible);
    }

    [Theory]
    [InlineData(2, BattleType.Default, BattleState.Begin)]
    [InlineData(3, BattleType.Event, BattleState.Begin)]
    [InlineData(3, BattleType.Default, BattleState.Lobby)]
    [InlineData(3, BattleType.Default, BattleState.End)]
    public void No_plane_before_the_third_finished_battle_in_event_battles_or_outside_a_running_battle(int finished, BattleType type, BattleState state)
    {
        // A world of its own, because the constructor has already finished three battles in the
        // shared one and the count is a parameter here.
        using var w = new LiveOpsWorld();
        w.Finish(finished);
        var drop = w.Refs.UIManagerInstance.AirDrop!;
        // A draw of 0 gives the shortest first wait, 10 s, so five minutes later only the tested
        // condition can hold the plane back.
        drop.Random = new ScriptedRandom([0f, 0.5f], [0]);
        drop.BeginBattle();
        (w.Data.BattleType, w.Data.BattleState) = (type, state);

        w.At(LiveOpsWorld.T0.AddMinutes(5));
        w.H.Loop.Frame(TimeSpan.FromSeconds(GameHarness.FrameSeconds));

        Assert.False(drop.PlaneActive);
    }

    [Fact]
    public void A_plane_crosses_its_lane_in_25_seconds_of_game_time_then_the_next_wait_starts()
    {
        FlyPlane();
        // The flight took its first frame already.
        Assert.Equal(MiddleBegin.X, Drop.Plane.Transform.Position.X, 0.02f);
        Assert.Equal(-Vector3.UnitX, Drop.Plane.Direction);

        // At an even pace 18 units in 25 s is 0.72 per second, so after 12 s the plane is near 9 -
        // 8.64 = 0.36, just short of the middle.
        _w.H.Step(64 * 12);
        Assert.InRange(Drop.Plane.Transform.Position.X, -0.5f, 0.5f);
        _w.H.Step(64 * 13 + 2);

        Assert.Equal(MiddleEnd, Drop.Plane.Transform.Position);
        Assert.False(Drop.PlaneActive);
        Assert.False(Drop.Plane.Visible);
        // 30 + 0.2 × 5.
        Assert.Equal(31f, Drop.RandomAppearTime);
        // The new wait counts from the flight's end, which lies up to a few frames before the
        // current time, hence the tolerance.
        Assert.Equal(_w.H.Clock.Now, Drop.DateBegin, TimeSpan.FromSeconds(0.05));
    }

    /// <summary>
    /// The bound itself belongs to the coins: 0.5 still pays coins, and only a larger draw turns
    /// the reward into gems.
    /// </summary>
    [Theory]
    [InlineData(0.5f, AirDrop.RewardCoin)]
    [InlineData(0.51f, AirDrop.RewardGem)]
    public void A_draw_above_one_half_carries_gems_else_coins(float draw, int reward)
    {
        FlyPlane(draw);
        Assert.Equal(reward, Drop.TypeReward);
        Assert.Equal(reward == AirDrop.RewardGem, Drop.Plane.ShowsGem);
    }

    [Fact]
    public void The_coins_follow_the_campaigns_selected_battle()
    {
        // Battle 4 is selected before the battle begins, so the plane carries that battle's amount
        // instead of the 150 of battle 1.
        D.SetCurrentBattle(DataType.Default, 4);
        FlyPlane();
        Assert.Equal(76800f, Drop.CoinReward);
    }

    [Fact]
    public void The_claim_popup_holds_the_battle_and_the_plane_and_closing_it_brings_back_the_speed_boost()
    {
        FlyPlane();
        Drop.OpenPopup();
        _w.H.Step();
        var held = Drop.Plane.Transform.Position;

        // About one second of frames would move a free plane by some 0.7 units; the unchanged
        // position shows that the time scale of 0 stops the flight too.
        _w.H.Step(64);
        Assert.Equal((0f, held), (_w.H.Loop.Time.TimeScale, Drop.Plane.Transform.Position));

        // Bought while the popup held the battle (the toolbar applies a boost owned at battle begin by itself).
        D.SetBoostSpeedGame(true);
        D.SetBoostSpeedGameTime(300f);
        Drop.ClosePopup();
        _w.H.Step();

        Assert.Equal(1.5f, _w.H.Loop.Time.TimeScale);
        Assert.False(Drop.PopupOpen);
        Assert.True(Drop.PlaneActive);
    }

    [Fact]
    public void A_ticket_claim_pays_at_once_and_the_hidden_flights_end_starts_the_wait_again()
    {
        FlyPlane();
        D.PurchaseTicket(1);
        var coins = D.GetCoin(DataType.Default);
        Assert.Equal(AirDrop.ClaimTicketLabel, Drop.ClaimLabel);
        Drop.OpenPopup();
        _events.Clear();

        Drop.ClaimReward();

        Assert.Equal((coins + 150f, 0f), (D.GetCoin(DataType.Default), D.GetTicketRewardAds()));
        Assert.Contains("coin value=150 placement=_airdrop_reward level_upgrade=-1 action_type=_in", _events);
        Assert.False(Drop.PopupOpen || Drop.PlaneActive || Drop.Plane.Visible);
        var waitFromClaim = Drop.DateBegin;

        // A claim hides the plane but leaves its flight running. 26 s outlast the 25 s crossing,
        // and the end of the flight moves DateBegin on.
        _w.H.Step(64 * 26);
        Assert.Equal(1f, _w.H.Loop.Time.TimeScale);

        Assert.True(Drop.DateBegin > waitFromClaim.AddSeconds(20));
    }

    [Fact]
    public void Without_a_ticket_the_gems_are_paid_on_the_frame_after_the_air_drop_advert_pays()
    {
        FlyPlane(reward: 0.9f);
        var advert = new RewardedAdvert(_w.H);
        var gems = D.GetGem();
        Assert.Equal(AirDrop.ClaimAdsLabel, Drop.ClaimLabel);

        // The claim only asks for the advert. The gems must still be unchanged here, and they
        // arrive in the step after the advert has paid.
        Drop.ClaimReward();
        Assert.Equal(gems, D.GetGem());
        advert.Pay();
        _w.H.Step();

        Assert.Equal(["Reward:Air Drop"], advert.Asked);
        Assert.Equal(gems + 5f, D.GetGem());
    }

    [Fact]
    public void The_end_of_a_campaign_battle_stops_and_hides_the_plane()
    {
        FlyPlane();
        var at = Drop.Plane.Transform.Position;

        _w.Refs.GameInstance.DoneBattle(BattleResult.Defeat);
        // Two seconds of frames after the defeat show that the plane is really stopped and not
        // merely invisible.
        _w.H.Step(64 * 2);

        Assert.False(Drop.PlaneActive || Drop.Plane.Visible);
        Assert.Equal(at, Drop.Plane.Transform.Position);
    }
}
