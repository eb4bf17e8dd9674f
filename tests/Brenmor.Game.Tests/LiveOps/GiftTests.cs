/*
 * Checks gifts and the chain of online gifts. A gift made from a GiftConfig credits one wallet,
 * reports the gain under its source's placement and saves the game. The online chain walks through
 * a list of marks, each with its own waiting time in minutes, and keeps its mark, remaining time
 * and login day in the store. Because that state is read when the scene is created, tests of a
 * later start write the keys first and then call Relaunch.
 */
using Brenmor.DataConfigGame;

namespace Brenmor.Tests.LiveOps;

public sealed class GiftTests : IDisposable
{
    private readonly LiveOpsWorld _w = new();
    private readonly List<string> _events = [];

    public GiftTests() => _w.Probe.OnEvent = _events.Add;

    public void Dispose() => _w.Dispose();

    private DataManager D => _w.Data;
    /// <summary>
    /// Looked up on every use, because Relaunch builds a new scene and a kept reference would still
    /// point at the old one.
    /// </summary>
    private OnlineGift Online => _w.H.Loop.ActiveScene.FindObjectOfType<OnlineGift>()!;

    /// <summary>
    /// Reads the balance that a gift of this kind should raise. Coins mean the campaign purse,
    /// which is the right one outside event battles.
    /// </summary>
    private float Wallet(GiftKind kind) => kind switch
    {
        GiftKind.Gem => D.GetGem(),
        GiftKind.Ticket => D.GetTicketRewardAds(),
        _ => D.GetCoin(DataType.Default),
    };

    /// <summary>
    /// Every pairing is credited, but tickets from an air drop are the one case without an
    /// analytics event, hence the null.
    /// </summary>
    [Theory]
    [InlineData(GiftKind.Coin, CollectFrom.DailyReward, "coin value=7 placement=_daily_reward level_upgrade=-1 action_type=_in")]
    [InlineData(GiftKind.Coin, CollectFrom.OnlineGift, "coin value=7 placement=_online_reward level_upgrade=-1 action_type=_in")]
    [InlineData(GiftKind.Coin, CollectFrom.AirDrop, "coin value=7 placement=_airdrop_reward level_upgrade=-1 action_type=_in")]
    [InlineData(GiftKind.Gem, CollectFrom.DailyReward, "gem action_type=_in value=7 placement=_daily_reward")]
    [InlineData(GiftKind.Gem, CollectFrom.OnlineGift, "gem action_type=_in value=7 placement=_online_reward")]
    [InlineData(GiftKind.Gem, CollectFrom.AirDrop, "gem action_type=_in value=7 placement=_airdrop_reward")]
    [InlineData(GiftKind.Ticket, CollectFrom.DailyReward, "ticket action_type=_in placement=_daily_reward value=7")]
    [InlineData(GiftKind.Ticket, CollectFrom.OnlineGift, "ticket action_type=_in placement=_online_reward value=7")]
    [InlineData(GiftKind.Ticket, CollectFrom.AirDrop, null)]
    public void A_gift_reports_its_gain_under_its_sources_placement_and_is_credited_and_saved(GiftKind kind, CollectFrom from, string? reported)
    {
        var gift = GiftCollect.Create(new GiftConfig(kind, 7f), _w.Refs.UIManagerInstance);
        var before = Wallet(kind);
        _w.H.Store.SetString(PreferenceKeys.DataGame, "");

        gift.CollectGift(from);

        Assert.Equal(reported is null ? [] : [reported], _events);
        Assert.Equal(before + 7f, Wallet(kind));
        Assert.NotEqual("", _w.H.Store.GetString(PreferenceKeys.DataGame));
    }

    [Fact]
    public void Coins_granted_during_an_event_battle_go_to_the_event_purse()
    {
        var gift = GiftCollect.Create(new GiftConfig(GiftKind.Coin, 7f), _w.Refs.UIManagerInstance);
        var campaign = D.GetCoin(DataType.Default);
        // The battle type changes after the gift was made, so the purse must be chosen when the
        // gift is collected. The factor 2 turns 7 coins into 14, and the campaign purse stays as
        // it was.
        D.BattleType = BattleType.Event;

        gift.CollectGiftMore(CollectFrom.DailyReward, 2f);

        Assert.Equal((campaign, 14f), (D.GetCoin(DataType.Default), D.GetCoin(DataType.Event)));
    }

    [Fact]
    public void A_first_start_begins_the_online_gift_chain_at_its_first_mark()
    {
        Assert.Same(Online.Marks[0], Online.CurrentOnlineGift);
        // The default of -1 tells a stored mark 0 from a key that was never written.
        Assert.Equal((0, 5f), (_w.H.Store.GetInt(PreferenceKeys.CurrentOnlineGiftMark, -1), _w.H.Store.GetFloat(PreferenceKeys.CurrentOnlineGiftIntervalRemain)));
        Assert.Equal("3/10/2025 3:00:00 PM", _w.H.Store.GetString(PreferenceKeys.OnlineGiftDayLogin));
        Assert.Equal(LiveOpsWorld.T0.AddMinutes(5), Online.NextTimeGetReward);
    }

    /// <summary>
    /// The calendar date decides, not the hours passed: one second before midnight on 3/9 already
    /// starts the chain again at mark 0 with 5 minutes. On the same day mark 2 keeps its 7.5
    /// minutes, counted from the new launch. An unreadable date restarts the chain and is reported.
    /// </summary>
    [Theory]
    [InlineData("3/9/2025 11:59:59 PM", 3, 2f, 0, 5f)]
    [InlineData("3/10/2025 9:00:00 AM", 2, 7.5f, 2, 7.5f)]
    [InlineData("xx", 3, 2f, 0, 5f)]
    public void A_new_calendar_day_starts_the_chain_again_at_creation_and_the_same_day_keeps_it(string lastDay, int mark, float remain, int markAfter, float remainAfter)
    {
        var store = _w.H.Store;
        store.SetString(PreferenceKeys.OnlineGiftDayLogin, lastDay);
        store.SetInt(PreferenceKeys.CurrentOnlineGiftMark, mark);
        store.SetFloat(PreferenceKeys.CurrentOnlineGiftIntervalRemain, remain);

        _w.Relaunch();

        Assert.Equal((markAfter, remainAfter), (store.GetInt(PreferenceKeys.CurrentOnlineGiftMark), store.GetFloat(PreferenceKeys.CurrentOnlineGiftIntervalRemain)));
        Assert.Same(Online.Marks[markAfter], Online.CurrentOnlineGift);
        Assert.Equal(LiveOpsWorld.T0.AddMinutes(remainAfter), Online.NextTimeGetReward);
        // The keys are brought up to date as the scene is made, before a test can hand the game its crash service,
        // so the report can only reach the game's log here.
        var reported = _w.Crashes.Select(c => c.Message).Concat(_w.H.Log.Warnings);
        Assert.Equal(lastDay == "xx", reported.Any(m => m.EndsWith(" at OnlineGift.HandleCurrentOnlineGift date xx", StringComparison.Ordinal)));
    }

    [Fact]
    public void Claiming_a_mark_pays_its_gifts_and_the_next_mark_waits_its_own_interval_until_the_chain_ends()
    {
        var coins = D.GetCoin(DataType.Default);

        // Claimed with the clock still at T0, so the result shows the payout and the move to the
        // next mark without any waiting.
        Online.ClaimReward();

        Assert.Equal(coins + 300f, D.GetCoin(DataType.Default));
        Assert.Equal(["coin value=300 placement=_online_reward level_upgrade=-1 action_type=_in"], _events);
        Assert.True(Online.Marks[0].ClaimedLook);
        Assert.Same(Online.Marks[1], Online.CurrentOnlineGift);
        // The stored wait is the second mark's full 10 minutes, with nothing carried over from the
        // first.
        Assert.Equal((1, 10f), (_w.H.Store.GetInt(PreferenceKeys.CurrentOnlineGiftMark), _w.H.Store.GetFloat(PreferenceKeys.CurrentOnlineGiftIntervalRemain)));
        // Claims the remaining marks. After the last one there is no current gift, and a relaunch
        // on the same day does not start the chain again.
        for (var i = 1; i < Online.Marks.Count; i++) Online.ClaimReward();
        Assert.Null(Online.CurrentOnlineGift);

        _w.Relaunch();
        Assert.Null(Online.CurrentOnlineGift);
    }
}
