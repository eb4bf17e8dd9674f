/*
 * Checks the event shop: advert cards with their limited window, the text for the time left, and
 * bought cards. Tests open the shop tab, tap a card by its index in the offer list, and read the
 * event purse, the tickets and the button's text. Two advert grants fit in a window of twelve
 * hours, counted from a time kept in the store. A ticket pays in place of an advert, while bought
 * cards go through a purchase gate. Tickets and gates are arranged before the shop opens.
 */
using Brenmor.Engine.Ui;
using Brenmor.Tests.LiveOps;

namespace Brenmor.Tests.Screens.Event;

public sealed class EventShopTabTests
{
    private static GameHarness AtShop(Action<GameHarness>? arrange = null)
    {
        var h = EventScreens.StartAtTimeline1(arrange);
        h.OpenEvent();
        h.Tap("TabEventShop");
        return h.StepSeconds(0.4);
    }

    private static string Price(GameHarness h, int card) => h.Node<UiLabel>("EventShopCard" + card + "BuyText").Text;

    private static bool Notice(GameHarness h) => h.Node<UiNode>("TabEventShopNotice").Active;

    private static float Coins(int card) => EventShopOffer.Cards[card].Coins;

    /// <summary>
    /// The index is the position in the full offer list, so it still holds when another card is
    /// hidden. A reward that is not listed would give -1, which names no card.
    /// </summary>
    private static int Card(PurchaseRewardType reward) => EventShopOffer.Cards.Select(c => c.Reward).ToList().IndexOf(reward);

    /// <summary>
    /// A withheld card stays in the tree but inactive, so the flag is read and not the node's
    /// presence.
    /// </summary>
    private static bool Offered(GameHarness h, PurchaseRewardType reward) => h.Node<UiNode>("EventShopCard" + Card(reward)).Active;

    /// <summary>
    /// Asks the card directly, so the text is worked out at the call and no frame has to run after
    /// the clock or the store changes.
    /// </summary>
    private static string TimeLeft(GameHarness h) => h.Event().Shop.Cards[0].GetTimeRemainToGetCoinReward();

    private static GameHarness Buy(GameHarness h, int card)
    {
        h.Tap("EventShopCard" + card + "Buy");
        return h.StepSeconds(0.4);
    }

    [Fact]
    public void A_held_ticket_pays_for_an_advert_card_twice_in_a_window_then_the_card_shows_the_time_left()
    {
        // Three tickets pay for both grants and leave one, so the third tap is stopped by the
        // window and not by a lack of tickets.
        var h = AtShop(h => h.Data.PurchaseTicket(3));
        Assert.Equal(PopupEventCardPurchaseShop.TicketPrice + "2/2", Price(h, 0));
        Assert.True(Notice(h));

        Buy(h, 0);
        Assert.Equal(Coins(0), h.Data.GetCoin(DataType.Event));
        Assert.Equal(2f, h.Data.GetTicketRewardAds());
        Assert.Equal(PopupEventCardPurchaseShop.TicketPrice + "1/2", Price(h, 0));

        // The minute tells the two grants apart: counted from the first, the time left would read
        // 11h 58m.
        h.StepSeconds(60);
        Buy(h, 0);
        // Counted from the second grant, a moment ago.
        Assert.Equal("11h 59m", Price(h, 0));
        Assert.False(Notice(h));

        // A third tap in the window does nothing.
        Buy(h, 0);
        Assert.Equal(2 * Coins(0), h.Data.GetCoin(DataType.Event));
        Assert.Equal(1f, h.Data.GetTicketRewardAds());
    }

    [Fact]
    public void Without_a_ticket_the_advert_card_pays_when_the_advert_does()
    {
        var h = AtShop();
        var advert = new RewardedAdvert(h);
        // With no ticket held, the tap leaves the purse at zero; the coins wait for the advert to
        // pay, and the grant then counts as one of the window's two.
        Buy(h, 1);
        Assert.Equal(0f, h.Data.GetCoin(DataType.Event));

        advert.Pay();
        h.StepSeconds(0.2);
        Assert.Equal(Coins(1), h.Data.GetCoin(DataType.Event));
        Assert.Equal(1, h.Data.GetCurrentCoinGetByRewardAds(DataType.Event));
    }

    [Theory]
    [InlineData("3/14/2026 4:30:00 AM", "01h 30m")]
    [InlineData("3/14/2026 3:00:30 AM", "30s")]
    [InlineData("3/14/2026 3:09:59 AM", "09m 59s")]
    [InlineData("3/14/2026 2:00:00 AM", "")]
    public void The_time_left_reads_in_hours_minutes_or_seconds(string lastGrant, string shown)
    {
        var h = AtShop();
        var clock = h.Clock;
        h.Data.Services.Store.SetString(PreferenceKeys.LastTimeGetCoinEventReward, lastGrant);
        // The window ends twelve hours after the last grant. At 15:00, a grant at 4:30 runs until
        // 16:30 and leaves 01h 30m, one at 3:00:30 leaves 30s, and one at 2:00 ended an hour ago
        // and gives an empty text.
        clock.SetNow(new DateTime(2026, 3, 14, 15, 0, 0));
        Assert.Equal(shown, TimeLeft(h));
    }

    [Fact]
    public void An_unreadable_window_start_is_reported_and_shows_no_time_left()
    {
        var h = AtShop();
        // The expected error is registered before the call that reports it, and its text ends with
        // the unreadable value itself.
        h.ExpectErrors("PopupEventCardPurchaseShop.GetTimeRemainToGetCoinReward date xx");
        h.Data.Services.Store.SetString(PreferenceKeys.LastTimeGetCoinEventReward, "xx");
        Assert.Equal("", TimeLeft(h));
    }

    [Fact]
    public void Bought_cards_grant_from_their_button_and_the_speed_boost_card_leaves_once_owned()
    {
        var h = AtShop();
        // The player owns no-ads already, so its card is not offered.
        Assert.False(Offered(h, PurchaseRewardType.NoAds));
        Assert.True(Offered(h, PurchaseRewardType.BoostSpeed));

        Buy(h, 2);
        Assert.Equal(Coins(2), h.Data.GetCoin(DataType.Event));

        Buy(h, Card(PurchaseRewardType.BoostSpeed));
        Assert.True(h.Data.GetBoostSpeedForever());
        Assert.False(Offered(h, PurchaseRewardType.BoostSpeed));
    }

    [Fact]
    public void Bought_cards_say_Get_and_grant_nothing_when_the_purchase_gate_refuses()
    {
        // The gate is put in place before the shop opens, and it records the product asked for
        // even when it refuses.
        var gate = new Shop.ShopWorld.RecordingGate { Refuse = true };
        var h = AtShop(h => h.Loop.Services.Set<IPurchaseGate>(gate));
        Assert.Equal(ShopLook.MoneyLabel, Price(h, 2));

        Buy(h, 2);
        Buy(h, Card(PurchaseRewardType.BoostSpeed));
        Assert.Equal(0f, h.Data.GetCoin(DataType.Event));
        Assert.False(h.Data.GetBoostSpeedForever());
        // Both ids, in the order of the taps, show that each purchase reached the gate, so nothing
        // was granted because of the refusal and not because a tap missed.
        Assert.Equal(["event_coin_chest", "event_boost_speed"], gate.Asked);
    }
}
