/*
 * Exercises the offers made outside the shop screen: the coin popup, the start, VIP and no-ads
 * pack popups, and the inline offers. A test builds a ShopWorld without entering the shop, opens a
 * popup through UIManager or a home button, taps buttons by node name, then reads the wallet, the
 * saved flags and the node tree. Taps are followed by StepSeconds because presses and popup
 * animations need frames to run. Pack purchases pass the world's recording gate, which approves by
 * default, and Relaunch starts the game again to show what was saved.
 */
using Brenmor.Engine.Ui;
using Brenmor.Engine.Text;
using Navigate = Brenmor.Screens.Shop.PopupPurchasePack.NavigateToPack;

namespace Brenmor.Tests.Screens.Shop;

public class OfferPopupTests
{
    /// <summary>
    /// The labels are compared whole, so this must match the popup's rich text exactly, trailing
    /// space included.
    /// </summary>
    private const string CoinPrefix = "<voffset=-0.15em><size=60><sprite name=\"Coin\"></size></voffset> ";

    /// <summary>
    /// The amounts are 250 and 1750 times 8 to the power of the age. At age 5 the factor is 32768,
    /// so they become 8,192,000 and 57,344,000, shown as 8.19m and 57.34m.
    /// </summary>
    [Theory]
    [InlineData(0, "250", "1.75k")]
    [InlineData(5, "8.19m", "57.34m")]
    public void The_coin_popup_offers_250_and_1750_coins_times_8_per_age(int age, string one, string two)
    {
        var w = new ShopWorld(age, enter: false);
        var popup = w.H.UIManager.PopupPurchaseCoin;
        // The needed amount is handed over before opening and does not scale with age: 4200 reads
        // 4.2k in both rows.
        popup.SetCoinNeed(4200f);
        popup.OpenPopup();
        Assert.Equal(CoinPrefix + one, w.H.Node<UiLabel>("CoinPackAmountOne").Text);
        Assert.Equal(CoinPrefix + two, w.H.Node<UiLabel>("CoinPackAmountTwo").Text);
        Assert.Equal("<voffset=-0.1em><size=65><sprite name=\"Coin\"></size></voffset> 4.2k", w.H.Node<UiLabel>("CoinNeed").Text);
    }

    /// <summary>
    /// The packs cost 50 and 300 gems, so 120 gems cover only the first. Buying it leaves 120 - 50
    /// = 70 gems and adds 250 coins, the amount for age 0.
    /// </summary>
    [Fact]
    public void With_120_gems_only_the_first_coin_pack_answers_and_buying_it_closes_the_popup()
    {
        var w = new ShopWorld(gems: 120f, enter: false);
        var popup = w.H.UIManager.PopupPurchaseCoin;
        popup.OpenPopup();
        w.H.StepSeconds(0.3);
        // The pack the gems do not cover shows the cannot-act cover and a red price.
        Assert.Equal((true, false), (w.H.Node<UiImage>("BuyCoinTwoDisabled").Active, w.H.Node<UiImage>("BuyCoinTwoFill").Active));
        Assert.Equal(Theme.Short, w.H.Node<UiLabel>("BuyCoinTwoText").Color);
        Assert.False(w.H.Node<UiImage>("BuyCoinOneDisabled").Active);
        var coins = w.Data.GetCoin(DataType.Default);
        w.H.Tap("BuyCoinTwo");
        w.H.StepSeconds(0.3);
        Assert.True(popup.IsOpen);
        Assert.Equal(120f, w.Data.GetGem());

        w.H.Tap("BuyCoinOne");
        w.H.StepSeconds(0.3);
        Assert.False(popup.IsOpen);
        Assert.Equal((70f, coins + 250f), (w.Data.GetGem(), w.Data.GetCoin(DataType.Default)));
        // Reading the gems after a relaunch proves the payment was saved and not just held in
        // memory.
        Assert.Equal(70f, w.H.Relaunch().Data.GetGem());
    }

    /// <summary>
    /// The UIManager property name is also the prefix of the panel's node name, so one string
    /// selects both the popup to open and the node to measure.
    /// </summary>
    [Theory]
    [InlineData(nameof(UIManager.PopupPurchaseCoin))]
    [InlineData(nameof(UIManager.PopupPackNoAds))]
    public void An_offer_popup_pops_its_panel_in_each_time_it_opens(string popup)
    {
        var w = new ShopWorld(enter: false);
        var m = w.H.UIManager;
        Action open = popup == nameof(UIManager.PopupPurchaseCoin) ? m.PopupPurchaseCoin.OpenPopup : m.PopupPackNoAds.OpenPopup;
        // The second pass proves the panel starts small again instead of keeping the full scale
        // the first opening left it with.
        for (var time = 0; time < 2; time++)
        {
            open();
            w.H.Step();
            // A popup hangs in the tree only while shown.
            var panel = w.H.Node<UiNode>(popup + "Panel");
            Assert.True(panel.Scale.X < 1f);
            w.H.StepSeconds(PopupOpening.InSeconds);
            Assert.Equal(1f, panel.Scale.X, 3);
            w.H.Ui.HandleEscape();
            w.H.StepSeconds(0.1);
        }
    }

    /// <summary>
    /// Both conditions must hold: at least 5 battles, and a start less than three days ago. So 4
    /// battles fail even on the first day, and 3.01 days fail even with 5 battles. A null row
    /// stores no start time, and the popup still opens.
    /// </summary>
    [Theory]
    [InlineData(4, 0.0, false)]
    [InlineData(5, 0.0, true)]
    [InlineData(5, 2.99, true)]
    [InlineData(5, 3.01, false)]
    [InlineData(5, null, true)]
    public void The_start_pack_popup_opens_from_the_5th_battle_for_three_days(int battles, double? daysAgo, bool opens)
    {
        var w = new ShopWorld(enter: false);
        w.H.Store.SetInt(PreferenceKeys.BattleBeginner, battles);
        var h = w.H.Relaunch();
        // The start time is written after the relaunch and from the new harness's clock, so its
        // age is measured on the clock of the game under test.
        if (daysAgo is { } d) h.Store.SetString(PreferenceKeys.LastTimeStartPackBegin, DateText.Write(h.Clock.Now.AddDays(-d)));
        h.UIManager.PopupStartPack.OpenPopup();
        Assert.Equal(opens, h.UIManager.PopupStartPack.IsOpen);
    }

    [Fact]
    public void An_unreadable_start_pack_time_is_reported_and_the_offer_counts_as_starting_now()
    {
        var w = new ShopWorld(enter: false);
        // The probe is attached before the popup meets the bad date, so it catches the report. A
        // start of now lies inside the three days, which is why the popup still opens.
        var probe = new Brenmor.Tests.State.ReportProbe(w.H);
        w.H.Store.SetString(PreferenceKeys.LastTimeStartPackBegin, "not a date");
        w.H.UIManager.PopupStartPack.OpenPopup();
        Assert.True(w.H.UIManager.PopupStartPack.IsOpen);
        Assert.EndsWith(" at PopupPurchasePack.OpenPopup date not a date", Assert.Single(probe.Crashes).Message);
    }

    [Fact]
    public void Closing_the_no_ads_popup_leaves_the_pause_and_hands_over_once_to_the_vip_popup()
    {
        var w = new ShopWorld(enter: false, change: d => d.BoostSpeedGame = true);
        var m = w.H.UIManager;
        m.PopupPackNoAds.SetNavigate(Navigate.VipPack);
        m.PopupPackNoAds.OpenPopup();
        // The popup must still answer its close button while the game is paused. Closing returns
        // the time scale to the boosted speed, not to 1, because this save has BoostSpeedGame on.
        Cheating.PauseGame(true);
        w.H.StepSeconds(0.3);
        w.H.Tap("ClosePopupPackNoAds");
        w.H.StepSeconds(0.3);
        Assert.False(m.PopupPackNoAds.IsOpen);
        Assert.True(m.PopupVipPack.IsOpen);
        Assert.Equal(Cheating.BoostedSpeed, w.H.Loop.Time.TimeScale);
        // The hand-over uses up its target. With Navigate back at None, closing the no-ads popup a
        // second time, now by Escape, brings up no VIP popup.
        Assert.Equal(Navigate.None, m.PopupPackNoAds.Navigate);

        w.H.Tap("ClosePopupVipPack");
        w.H.StepSeconds(0.3);
        m.PopupPackNoAds.OpenPopup();
        w.H.Ui.HandleEscape();
        Assert.False(m.PopupVipPack.IsOpen || m.PopupPackNoAds.IsOpen);
    }

    [Fact]
    public void Buying_no_ads_from_its_popup_saves_it_hides_the_banner_and_the_home_buttons_and_the_popup_stays_shut()
    {
        var w = new ShopWorld(enter: false);
        // The advert is set up before the purchase so that it can count the banner being hidden.
        var advert = w.Advert();
        var m = w.H.UIManager;
        m.PopupPackNoAds.OpenPopup();
        w.H.StepSeconds(0.3);
        Assert.NotNull(w.H.Ui.FindShown("ButtonNoAds"));
        w.H.Tap("BuyPopupPackNoAds");
        w.H.StepSeconds(0.3);
        Assert.False(m.PopupPackNoAds.IsOpen);
        Assert.Equal(1, advert.BannerHides);
        Assert.Null(w.H.Ui.FindShown("ButtonNoAds"));
        // Once no-ads is owned, OpenPopup itself declines, so callers need no ownership check of
        // their own.
        m.PopupPackNoAds.OpenPopup();
        Assert.False(m.PopupPackNoAds.IsOpen);
        Assert.True(w.H.Relaunch().Data.GetNoAds());
    }

    /// <summary>
    /// Grants add to the wallet. The start pack gives 5000 coins, 300 gems and 5 tickets; the VIP
    /// pack then adds 1000 gems, 20 tickets and no-ads, making 1300 gems and 25 tickets.
    /// </summary>
    [Fact]
    public void The_start_and_vip_popups_grant_their_shop_cards_amounts()
    {
        var w = new ShopWorld(enter: false);
        var m = w.H.UIManager;
        var coins = w.Data.GetCoin(DataType.Default);
        m.PopupStartPack.OpenPopup();
        w.H.StepSeconds(0.3);
        w.H.Tap("BuyPopupStartPack");
        w.H.StepSeconds(0.3);
        Assert.Equal((coins + 5000f, 300f, 5f), (w.Data.GetCoin(DataType.Default), w.Data.GetGem(), w.Data.GetTicketRewardAds()));

        m.PopupVipPack.OpenPopup();
        w.H.StepSeconds(0.3);
        w.H.Tap("BuyPopupVipPack");
        w.H.StepSeconds(0.3);
        Assert.Equal((1300f, 25f, true), (w.Data.GetGem(), w.Data.GetTicketRewardAds(), w.Data.GetNoAds()));
        // The gate is asked with the popup's name, while the same pack bought from its shop card
        // asks with the card's name, such as StartPack.
        Assert.Equal(["PopupStartPack", "PopupVipPack"], w.Gate.Asked);
    }

    [Fact]
    public void A_pack_taken_from_its_popup_leaves_the_home_buttons_the_shop_and_the_popup()
    {
        var w = new ShopWorld(enter: false);
        var m = w.H.UIManager;
        Assert.NotNull(w.H.Ui.FindShown("ButtonStartPack"));
        w.H.Tap("ButtonStartPack");
        w.H.StepSeconds(0.3);
        w.H.Tap("BuyPopupStartPack");
        w.H.StepSeconds(0.3);
        Assert.Null(w.H.Ui.FindShown("ButtonStartPack"));
        Assert.NotNull(w.H.Ui.FindShown("ButtonVipPack"));
        m.PopupStartPack.OpenPopup();
        Assert.False(m.PopupStartPack.IsOpen);

        w.H.Tap("ButtonVipPack");
        w.H.StepSeconds(0.3);
        w.H.Tap("BuyPopupVipPack");
        w.H.StepSeconds(0.3);
        Assert.Null(w.H.Ui.FindShown("ButtonVipPack"));
        // The hand-over to a taken pack opens nothing.
        m.PopupPackNoAds.SetNavigate(Navigate.VipPack);
        m.PopupPackNoAds.NavigateToOtherPack();
        Assert.False(m.PopupVipPack.IsOpen);

        // The shop is entered last, so its cards must reflect purchases made elsewhere in the same
        // run.
        w.EnterShop();
        Assert.False(w.CardPanel("StartPack").Active || w.CardPanel("VipPack").Active);
    }

    [Fact]
    public void The_inline_offers_hide_once_owned_and_their_flags_are_saved()
    {
        var w = new ShopWorld(enter: false);
        // The offers are built under a host in the screen tree so that Node can find their buttons
        // by name.
        var host = w.H.Ui.Screens.Add(Brenmor.Engine.Ui.Widgets.Column("InlineHost"));
        var noAds = PackPurchaseInline.Build(host, PopupPurchasePack.PurchasePopupType.NoAds, w.Data);
        var boost = PackPurchaseInline.Build(host, PopupPurchasePack.PurchasePopupType.BoostSpeed, w.Data);
        noAds.Reload();
        boost.Reload();
        Assert.True(w.H.Node<UiButton>("InlineNoAds").Active && w.H.Node<UiButton>("InlineBoostSpeed").Active);
        noAds.Purchase();
        boost.Purchase();
        // Purchase is called directly, so the hidden button cannot be what stops it. Three calls
        // leave two names at the gate, because an owned offer returns before asking.
        noAds.Purchase();
        Assert.Equal(["InlineNoAds", "InlineBoostSpeed"], w.Gate.Asked);
        Assert.False(w.H.Node<UiButton>("InlineNoAds").Active || w.H.Node<UiButton>("InlineBoostSpeed").Active);
        var next = w.H.Relaunch();
        Assert.True(next.Data.GetNoAds() && next.Data.GetBoostSpeedForever());
    }
}
