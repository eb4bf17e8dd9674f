/*
 * Covers the wallets of the data manager: coins, event coins, gems, tickets, meat and blue points.
 * The constructor subscribes to the wallet channels and writes each raise into one list as a line
 * of text, so a test can compare which channels fired, in what order and with what values. One
 * theory turns operation strings into calls. Another pushes fields past their largest value and
 * reads them again after a save and a relaunch.
 */
using System.Globalization;

namespace Brenmor.Tests.State;

public class CurrencyTests
{
    private readonly GameHarness _h = GameHarness.Start();
    private readonly List<string> _heard = new();

    /// <summary>
    /// Taking a FormattableString delays the formatting until the invariant culture is applied, so
    /// the recorded numbers do not depend on the machine's language settings.
    /// </summary>
    private void Hear(FormattableString line) => _heard.Add(FormattableString.Invariant(line));

    /// <summary>
    /// Runs after the field initializers, so the harness has already started and whatever the start
    /// raised is not in the list.
    /// </summary>
    public CurrencyTests()
    {
        var a = _h.Scene.Assets;
        a.CoinText.OnEventRaised += (v, d) => Hear($"coinText {v} {d}");
        a.EventCoinText.OnEventRaised += (v, d) => Hear($"eventCoinText {v} {d}");
        a.CoinUpdate.OnEventRaised += v => Hear($"coin {v}");
        a.EventCoinUpdate.OnEventRaised += v => Hear($"eventCoinUpdate {v}");
        a.GemText.OnEventRaised += (v, d) => Hear($"gemText {v} {d}");
        a.GemUpdate.OnEventRaised += v => Hear($"gem {v}");
        a.TicketText.OnEventRaised += (v, d) => Hear($"ticketText {v} {d}");
        a.TicketUpdate.OnEventRaised += v => Hear($"ticket {v}");
        // The variable is written before any channel fires.
        a.CoinText.OnEventRaised += (v, _) => Assert.Equal(v, a.CoinValue.Value);
        // This assertion runs inside the raise, so a mismatch throws out of the wallet call that
        // caused it.
        a.GemText.OnEventRaised += (v, _) => Assert.Equal(v, a.GemValue.Value);
    }

    /// <summary>
    /// A row is an operation, an optional wallet and an amount, followed by the lines expected.
    /// Wallets start at 0, so spending 5 reports -5. The text channel comes before the update
    /// channel, and its flag is true for collecting into the main wallets and for tickets, false
    /// for spending, setting and the event wallet. Event coins have their own text channel but
    /// share the plain coin update. Meat and blue points expect nothing from the channels heard
    /// here.
    /// </summary>
    public static TheoryData<string, string[]> Operations() => new()
    {
        { "CollectCoin Default 5", ["coinText 5 True", "coin 5"] },
        { "SpendCoin Default 5", ["coinText -5 False", "coin -5"] },
        { "SetCoin Default 5", ["coinText 5 False", "coin 5"] },
        { "CollectCoin Event 5", ["eventCoinText 5 False", "coin 5"] },
        { "SpendCoin Event 5", ["eventCoinText -5 False", "coin -5"] },
        { "CollectCoin Other 5", ["coinText 5 True", "coin 5"] },
        { "CollectGem 5", ["gemText 5 True", "gem 5"] },
        { "SpendGem 5", ["gemText -5 False", "gem -5"] },
        { "PurchaseTicket 2", ["ticketText 2 True", "ticket 2"] },
        { "UpdateMeat -3", [] },
        { "CollectBluePoint 4", [] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_wallet_change_raises_its_channels_in_order_with_its_delay_flag(string operation, string[] expected)
    {
        var parts = operation.Split(' ');
        var d = _h.Data;
        // Operations with two parts name no wallet and ignore this value. "Other" is cast from a
        // number instead of parsed by name, and its row shows such a value landing in the main
        // wallet.
        var type = parts.Length == 3 ? (parts[1] == "Other" ? (DataType)7 : Enum.Parse<DataType>(parts[1])) : DataType.Default;
        var amount = float.Parse(parts[^1], CultureInfo.InvariantCulture);
        switch (parts[0])
        {
            case "CollectCoin": d.CollectCoin(type, amount); break;
            case "SpendCoin": d.SpendCoin(type, amount); break;
            case "SetCoin": d.SetCoin(type, amount); break;
            case "CollectGem": d.CollectGem(amount); break;
            case "SpendGem": d.SpendGem(amount); break;
            case "PurchaseTicket": d.PurchaseTicket((int)amount); break;
            case "UpdateMeat": d.UpdateMeat(amount); break;
            case "CollectBluePoint": d.CollectBluePoint(amount); break;
        }
        // Compares the whole list, so an extra or swapped raise fails as well as a missing one.
        Assert.Equal(expected, _heard);
    }

    [Fact]
    public void The_event_wallet_and_the_main_wallet_never_touch()
    {
        var d = _h.Data;
        d.CollectCoin(DataType.Event, 5);
        d.CollectCoin(DataType.Default, 2);

        Assert.Equal((5f, 2f), (d.GetCoin(DataType.Event), d.GetCoin(DataType.Default)));
        // The shared variables keep the same separation as the stored balances.
        Assert.Equal((5f, 2f), (_h.Scene.Assets.EventCoinValue.Value, _h.Scene.Assets.CoinValue.Value));
    }

    [Fact]
    public void Meat_and_blue_points_change_by_the_amount_and_tickets_read_as_a_float()
    {
        var d = _h.Data;
        d.SetMeat(10);
        d.UpdateMeat(-3);
        d.CollectBluePoint(5);
        d.SpendBluePoint(2);
        d.PurchaseTicket(3);

        // Meat is set to 10 and changed by -3, giving 7; blue points go up 5 and down 2, giving 3.
        Assert.Equal(7f, d.GetMeat());
        Assert.Equal(3f, d.GetBluePoint());
        // IsType wants the exact type, so a getter that answered the stored int would fail here.
        Assert.IsType<float>(d.GetTicketRewardAds());
        Assert.Equal(3f, _h.Scene.Assets.TicketValue.Value);
    }

    /// <summary>
    /// Each row puts a field at its top directly, credits it through the data manager and tells how
    /// to read it back. Unchecked, an int would wrap to a negative number and float.MaxValue
    /// doubled would become infinity. Tickets are read from the field, because the getter's float
    /// cannot hold int.MaxValue exactly.
    /// </summary>
    public static TheoryData<string, Action<DataManager>, Func<DataManager, object>, object> CreditsAtTheTop() => new()
    {
        { "tickets", d => { d._data.TicketRewardAds = int.MaxValue; d.PurchaseTicket(173); }, d => d._data.TicketRewardAds, int.MaxValue },
        { "coins", d => { d._data.Coin = float.MaxValue; d.CollectCoin(DataType.Default, float.MaxValue); }, d => d.GetCoin(DataType.Default), float.MaxValue },
        { "event coins", d => { d._dataEvent.Coin = float.MaxValue; d.CollectCoin(DataType.Event, float.MaxValue); }, d => d.GetCoin(DataType.Event), float.MaxValue },
        { "gems", d => { d._data.Gem = float.MaxValue; d.CollectGem(float.MaxValue); }, d => d.GetGem(), float.MaxValue },
        { "meat", d => { d._data.Meat = float.MaxValue; d.UpdateMeat(float.MaxValue); }, d => d.GetMeat(), float.MaxValue },
        { "score", d => { d._dataEvent.PlayerScore = float.MaxValue; d.UpdatePlayerScore(float.MaxValue); }, d => d.GetPlayerScoreEvent(), float.MaxValue },
        { "card pieces", d => { d._data.DataCards = [new DataCard(0) { Piece = int.MaxValue }]; d.AddCard(0, out _); }, d => d._data.DataCards[0].Piece, int.MaxValue },
        { "food claims", d => { d._data.CurrentFoodGetByRewardAds = int.MaxValue; d.UpdateCurrentFoodGetByRewardAds(); }, d => d.GetCurrentFoodGetByRewardAds(), int.MaxValue },
        { "event battles", d => { d._dataEvent.BattleCount = int.MaxValue; d.UpdateBattleEventCount(); }, d => d.GetBattleEventCount(), int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(CreditsAtTheTop))]
    public void A_credit_past_the_largest_value_a_field_holds_stops_there_and_is_saved_so(string what, Action<DataManager> credit,
        Func<DataManager, object> read, object top)
    {
        credit(_h.Data);
        _h.Data.SaveData();

        // Equals on boxed values compares type as well as number, so an int top does not match a
        // float reading.
        Assert.True(top.Equals(read(_h.Data)), what);
        // The relaunch loads what was just saved, so the top value must also pass the load
        // unchanged.
        var next = _h.Relaunch();
        Assert.True(top.Equals(read(next.Data)), what);
    }
}
