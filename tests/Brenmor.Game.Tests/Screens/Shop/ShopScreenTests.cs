/*
 * Exercises the shop screen: card labels, purchases by gems, tickets, adverts and money, the
 * refill of free claims, pack expiry and list scrolling. ShopWorld starts a veteran player with a
 * chosen wallet and age, and its Buy scrolls to the card's section, taps the button and runs
 * frames until the press has taken effect. Money purchases pass the recording gate, while gem
 * purchases and free claims do not. Tests then compare DataManager values and node states, and
 * several relaunch the game to separate what is saved from what lasts only for the run.
 */
using Brenmor.Engine.Ui;
using Brenmor.Engine.Text;

namespace Brenmor.Tests.Screens.Shop;

public class ShopScreenTests
{
    /// <summary>
    /// The marks end in two spaces that belong to the label text, so the comparisons below depend
    /// on them.
    /// </summary>
    private const string AdsMark = "<size=65><sprite name=\"Ads\"></size>  ";
    private const string TicketMark = "<size=65><sprite name=\"Ticket\"></size>  ";

    /// <summary>
    /// Coins grow by a factor of 8 per age: at age 2 the factor is 64, so 250 and 1750 become 16000
    /// and 112000. Unlike the coin popup, the cards write 1750 in full and keep one decimal for
    /// millions, as in 8.2m.
    /// </summary>
    [Theory]
    [InlineData(0, "250", "1750")]
    [InlineData(2, "16000", "112000")]
    [InlineData(5, "8.2m", "57.3m")]
    public void The_gem_paid_coin_cards_show_their_coins_by_age(int age, string one, string two)
    {
        var w = new ShopWorld(age);
        Assert.Equal(one, w.Amount("CoinGem1").Text);
        Assert.Equal(two, w.Amount("CoinGem2").Text);
        // The free amount is 100 times the same factor, for example 6400 at age 2. The expected
        // text comes from the game's own formatter, so this line checks the amount and not the
        // format.
        Assert.Equal(Constant.ConvertNumberShop(100f * MathF.Pow(8f, age)), w.Amount("CoinFree").Text);
    }

    /// <summary>
    /// Starting from 400 gems, the first card leaves 350 and the second leaves 100. The gate must
    /// stay unasked because no money is involved.
    /// </summary>
    [Theory]
    [InlineData("CoinGem1", 50f, 16000f)]
    [InlineData("CoinGem2", 300f, 112000f)]
    public void At_age_2_gems_buy_coins_and_both_wallets_are_saved_together(string card, float price, float coins)
    {
        var w = new ShopWorld(age: 2, gems: 400f);
        var before = w.Data.GetCoin(DataType.Default);
        w.Buy(card);
        Assert.Equal((400f - price, before + coins), (w.Data.GetGem(), w.Data.GetCoin(DataType.Default)));
        Assert.Empty(w.Gate.Asked);

        var next = w.H.Relaunch();
        // Both sides of the trade are read back after a relaunch: saving only one would lose gems
        // or give coins for nothing.
        Assert.Equal((400f - price, before + coins), (next.Data.GetGem(), next.Data.GetCoin(DataType.Default)));
    }

    [Fact]
    public void A_gem_paid_card_with_too_few_gems_does_nothing_and_shows_its_price_in_red()
    {
        var w = new ShopWorld(gems: 120f);
        var coins = w.Data.GetCoin(DataType.Default);
        // With 120 gems the 50-gem price keeps the normal text colour and the 300-gem price turns
        // to the short colour.
        Assert.Equal(Theme.Text, w.Price("CoinGem1").Color);
        Assert.Equal(Theme.Short, w.Price("CoinGem2").Color);
        w.Buy("CoinGem2");
        Assert.Equal((120f, coins), (w.Data.GetGem(), w.Data.GetCoin(DataType.Default)));
    }

    [Fact]
    public void A_held_ticket_pays_a_free_claim_at_once_with_no_advert_and_the_label_then_shows_the_advert_mark()
    {
        var w = new ShopWorld(tickets: 1);
        var advert = w.Advert();
        var card = w.Card("CoinFree");
        // The number before the slash is the claims left in the period. The mark shows how the
        // next claim is paid, so it changes from ticket to advert once the only ticket is spent.
        Assert.Equal(TicketMark + "2/2", w.Price("CoinFree").Text);
        var coins = w.Data.GetCoin(DataType.Default);

        w.Buy("CoinFree");

        Assert.Empty(advert.Asked);
        Assert.Equal(0f, w.Data.GetTicketRewardAds());
        Assert.Equal(coins + 100f, w.Data.GetCoin(DataType.Default));
        Assert.Equal(1, w.Data.GetCurrentCoinGetByRewardAds(DataType.Default));
        Assert.Equal(AdsMark + "1/2", w.Price("CoinFree").Text);
        Assert.True(w.H.Node<UiNode>("NoticeCoinFree").Active);
    }

    [Fact]
    public void Two_watched_adverts_use_up_the_free_gems_and_the_label_counts_down_until_the_period_refills()
    {
        var w = new ShopWorld();
        var card = w.Card("GemFree");
        var advert = w.Advert();
        w.Buy("GemFree");
        Assert.Equal(["Reward:Get Gem Reward"], advert.Asked);
        // Asking for the advert grants nothing yet; the gems come only after it has been paid out.
        Assert.Equal(0f, w.Data.GetGem());
        advert.Pay();
        // The reward waits on the main thread's queue for the next frame.
        w.H.Step();
        Assert.Equal(20f, w.Data.GetGem());

        // The advert has to be made ready again before it can serve another request.
        advert.ReadyAgain();
        w.Buy("GemFree");
        advert.Pay();
        w.H.StepSeconds(1);
        Assert.Equal(40f, w.Data.GetGem());
        // The second claim empties the allowance, so the label changes from a count to the time
        // left. About one second into a 12-hour period that reads 11h 59m, since the minutes are
        // rounded down.
        Assert.Equal("11h 59m", w.Price("GemFree").Text);
        Assert.False(w.H.Node<UiNode>("NoticeGemFree").Active);

        advert.ReadyAgain();
        w.Buy("GemFree");
        // The third tap asks for no advert: the count stays at the two already watched.
        Assert.Equal(2, advert.Asked.Count);

        // After the full 12 hours the test leaves and re-enters the shop, then expects both claims
        // and the notice to be back.
        w.H.Clock.AdvanceSeconds(12 * 3600);
        w.H.Tap("TabHomeButton");
        w.H.StepSeconds(0.3);
        w.EnterShop();
        Assert.Equal(AdsMark + "2/2", w.Price("GemFree").Text);
        Assert.True(w.H.Node<UiNode>("NoticeGemFree").Active);
    }

    /// <summary>
    /// The two largest units that apply are shown. After 8h 53m, 3h 07m remain; after 11h 50m 15s,
    /// 9m 45s remain; below a minute only seconds are left. Less than one whole second, or a period
    /// already over, gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(8 * 3600 + 53 * 60, "03h 07m")]
    [InlineData(11 * 3600 + 50 * 60 + 15, "09m 45s")]
    [InlineData(12 * 3600 - 42, "42s")]
    [InlineData(12 * 3600 - 0.5, "")]
    [InlineData(12 * 3600, "")]
    [InlineData(20 * 3600, "")]
    public void The_time_left_of_a_12_hour_period_reads_in_hours_minutes_or_seconds(double secondsSinceClaim, string text)
    {
        var start = new DateTime(2026, 3, 14, 9, 0, 0);
        Assert.Equal(text, FreeClaim.Remaining(start, 12f, start.AddSeconds(secondsSinceClaim)));
    }

    [Fact]
    public void An_unreadable_claim_time_is_reported_and_counts_from_yesterday_so_the_offer_refills()
    {
        var w = new ShopWorld(enter: false);
        var probe = new Brenmor.Tests.State.ReportProbe(w.H);
        w.H.Store.SetString(PreferenceKeys.LastTimeGetCoinReward, "garbage");
        // An unreadable time is treated as a day ago, which is longer than the 12-hour period, so
        // nothing remains to wait for.
        Assert.Equal("", FreeClaim.Coin.TimeRemaining(w.H.Store, w.H.Clock.Now));
        var report = Assert.IsType<CustomException>(Assert.Single(probe.Crashes));
        Assert.EndsWith(" at CardPurchaseShop.GetTimeRemainToGetCoinReward date garbage", report.Message);
    }

    [Fact]
    public void A_remote_period_that_is_not_a_number_falls_back_to_12_hours()
    {
        // Two tickets pay for both claims without adverts, which brings the card straight to its
        // countdown, where the length of the period can be read.
        var w = new ShopWorld(tickets: 2);
        // A client with no service behind it: it says so, and keeps what it is given.
        w.H.ExpectErrors("remote config dependencies");
        var remote = new Brenmor.Engine.Scenes.SceneObject("Remote", w.H.Loop.ActiveScene).AddComponent<RemoteConfigControl>();
        w.H.Step();
        remote._timeRestoreAdsRewardGem = float.NaN;
        w.Buy("CoinFree");
        w.Buy("CoinFree");
        Assert.Equal("11h 59m", w.Price("CoinFree").Text);
    }

    [Fact]
    public void No_ads_bought_in_the_shop_is_saved_hides_the_banner_at_once_and_a_second_tap_does_nothing()
    {
        var w = new ShopWorld();
        var advert = w.Advert();
        var card = w.Card("NoAds");
        Assert.False(w.Owned("NoAds").Active);
        w.Buy("NoAds");
        Assert.True(w.Data.GetNoAds());
        Assert.True(w.Owned("NoAds").Active);
        Assert.Equal(1, advert.BannerHides);
        Assert.Null(w.H.Ui.FindShown("BannerStrip"));

        // The owned mark has replaced the buy button, so the second attempt calls the card
        // directly. The gate list keeps one entry because an owned flag stops the purchase before
        // the gate.
        card.Purchase();
        Assert.Equal(["NoAds"], w.Gate.Asked);
        Assert.True(w.H.Relaunch().Data.GetNoAds());
    }

    [Fact]
    public void The_packs_grant_their_amounts_and_their_flags_survive_a_restart()
    {
        var w = new ShopWorld();
        w.Buy("BoostSpeed");
        w.Buy("VipPack");
        // The 1000 gems, 20 tickets and no-ads come from the VIP pack, and the lasting speed boost
        // from its own card. The start pack then adds 300 gems and 5 tickets to reach 1300 and 25.
        Assert.Equal((1000f, 20f, true, true), (w.Data.GetGem(), w.Data.GetTicketRewardAds(), w.Data.GetNoAds(), w.Data.GetBoostSpeedForever()));
        Assert.False(w.CardPanel("VipPack").Active);
        var coins = w.Data.GetCoin(DataType.Default);
        w.Buy("StartPack");
        Assert.Equal((coins + 5000f, 1300f, 25f), (w.Data.GetCoin(DataType.Default), w.Data.GetGem(), w.Data.GetTicketRewardAds()));
        Assert.False(w.CardPanel("StartPack").Active);

        var next = w.H.Relaunch();
        Assert.True(next.Data.GetNoAds() && next.Data.GetBoostSpeedForever());
    }

    [Fact]
    public void A_money_purchase_the_gate_refuses_grants_nothing()
    {
        var w = new ShopWorld();
        w.Gate.Refuse = true;
        w.Buy("Gem100");
        w.Buy("Ticket5");
        w.Buy("NoAds");
        // The gate records a product before it answers, so the refused requests are listed too, in
        // tap order.
        Assert.Equal(["Gem100", "Ticket5", "NoAds"], w.Gate.Asked);
        Assert.Equal((0f, 0f, false), (w.Data.GetGem(), w.Data.GetTicketRewardAds(), w.Data.GetNoAds()));
    }

    [Fact]
    public void A_pack_taken_in_the_shop_is_offered_nowhere_for_the_run_and_owned_flags_replace_their_buy_button()
    {
        var w = new ShopWorld(change: d => d.BoostSpeedForever = true);
        Assert.True(w.Owned("BoostSpeed").Active);
        Assert.False(w.H.Node<UiButton>("BuyBoostSpeed").Active);
        Assert.False(w.Owned("NoAds").Active);
        Assert.True(w.H.Node<UiButton>("BuyNoAds").Active);
        w.Buy("VipPack");
        w.Buy("StartPack");
        Assert.False(w.CardPanel("VipPack").Active || w.CardPanel("StartPack").Active);
        w.H.Tap("TabHomeButton");
        w.H.StepSeconds(0.3);
        Assert.Null(w.H.Ui.FindShown("ButtonVipPack"));
        Assert.Null(w.H.Ui.FindShown("ButtonStartPack"));
        var m = w.H.UIManager;
        m.PopupVipPack.OpenPopup();
        m.PopupStartPack.OpenPopup();
        Assert.False(m.PopupVipPack.IsOpen || m.PopupStartPack.IsOpen);

        w.EnterShop();
        Assert.False(w.CardPanel("VipPack").Active || w.CardPanel("StartPack").Active);
        // NoAds was never bought by itself here: the VIP pack granted it, and the card shows it as
        // owned on the next entry.
        Assert.True(w.Owned("NoAds").Active);
        Assert.Null(w.H.Ui.FindShown("BuyNoAds"));

        // Nothing in the save says a pack was taken: the next launch offers both again.
        var next = w.H.Relaunch().StepSeconds(0.3);
        Assert.NotNull(next.Ui.FindShown("ButtonVipPack"));
        Assert.NotNull(next.Ui.FindShown("ButtonStartPack"));
        next.Tap("TabShopButton");
        next.StepSeconds(0.5);
        Assert.True(next.Node<UiNode>("CardVipPack").Active && next.Node<UiNode>("CardStartPack").Active);
    }

    /// <summary>
    /// The card leaves only when both limits are passed: more than 4 battles and more than 3 days.
    /// With 4 battles it stays even after 4 days, although the start pack popup does not open that
    /// early. A missing start time keeps it shown.
    /// </summary>
    [Theory]
    [InlineData(4, 4.0, true)]
    [InlineData(5, 4.0, false)]
    [InlineData(5, 2.0, true)]
    [InlineData(9, null, true)]
    public void The_start_pack_card_leaves_after_4_battles_and_3_days(int battles, double? daysAgo, bool shown)
    {
        var w = new ShopWorld(enter: false);
        w.H.Store.SetInt(PreferenceKeys.BattleBeginner, battles);
        var h = w.H.Relaunch();
        if (daysAgo is { } d) h.Store.SetString(PreferenceKeys.LastTimeStartPackBegin, DateText.Write(h.Clock.Now.AddDays(-d)));
        h.UIManager.NavigationBar.OpenShopUI();
        h.StepSeconds(0.3);
        Assert.Equal(shown, h.Node<UiNode>("CardStartPack").Active);
    }

    [Fact]
    public void An_unreadable_start_pack_time_is_reported_and_counts_as_now()
    {
        var w = new ShopWorld(enter: false);
        var probe = new Brenmor.Tests.State.ReportProbe(w.H);
        w.H.Store.SetString(PreferenceKeys.LastTimeStartPackBegin, "31/31/2026");
        w.EnterShop();
        Assert.True(w.CardPanel("StartPack").Active);
        // Contains is used so that other reports raised on the way into the shop do not fail the
        // test.
        Assert.Contains(probe.Crashes, e => e.Message.EndsWith(" at ShopUIState.EnterState date 31/31/2026", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sections 0, 1 and 2 are tickets, gems and coins, and 5 shows that another number goes to the
    /// top. The list starts at 0.5, away from these targets, so it must move: at 0.1 seconds it is
    /// still under way, and at 0.25 it has arrived.
    /// </summary>
    [Theory]
    [InlineData(0, ShopUIState.ScrollTickets)]
    [InlineData(1, ShopUIState.ScrollGems)]
    [InlineData(2, ShopUIState.ScrollCoins)]
    [InlineData(5, ShopUIState.ScrollTop)]
    public void ScrollToCoin_moves_the_list_over_a_fifth_of_a_second(int section, float position)
    {
        var w = new ShopWorld();
        var list = w.H.Node<UiScrollView>("ShopList");
        list.VerticalPosition = 0.5f;
        w.Shop.ScrollToCoin(section);
        w.H.StepSeconds(0.1);
        Assert.NotEqual(position, list.VerticalPosition, 3);
        w.H.StepSeconds(0.15);
        Assert.Equal(position, list.VerticalPosition, 3);
    }

    [Fact]
    public void The_pack_section_shows_from_the_end_of_the_entry_frame_with_the_list_at_its_top()
    {
        var w = new ShopWorld();
        // The list is first scrolled down to the coins, so finding it at 1, the top, proves that
        // entering the shop resets it.
        w.Shop.ScrollToCoin(2);
        w.H.StepSeconds(0.3);
        w.H.Tap("TabHomeButton");
        w.H.StepSeconds(0.3);
        // The shop is opened by a direct call and not a tap, so no frame runs before the first
        // checks and the state inside the entry frame can be seen.
        w.H.UIManager.NavigationBar.OpenShopUI();
        Assert.False(w.H.Node<UiNode>("SectionPacks").Active);
        Assert.Equal(1f, w.H.Node<UiScrollView>("ShopList").VerticalPosition);
        w.H.Step();
        Assert.True(w.H.Node<UiNode>("SectionPacks").Active);
    }
}
