/*
 * Builds the not-enough-coins popup in the constructor, with Pack called once per coin pack so the
 * two cards differ only in name, side, icons and price. Prices are written here because they are
 * fixed; the coins needed and each pack's coins start empty, since PopupPurchaseCoin fills them in
 * later, the pack amounts by the age at each opening.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Shop;

/// <summary>The not-enough-coins popup's nodes: the offer frame, the coins still needed, and the two gem-paid coin packs side by side.</summary>
public sealed class PopupPurchaseCoinView
{
    public const string Title = "Not Enough Coins";
    public const string Hint = "Trade gems for coins:";
    private const float Width = 920f;
    private const float Height = 1000f;
    private const float NeedTop = 170f;
    private const float NeedWidth = 620f;
    private const float NeedHeight = 110f;
    private const float HintTop = 310f;
    private const float HintHeight = 70f;
    /// <summary>
    /// Distance of each card's centre from the panel's middle: cards 380 wide span 20 to 400 on
    /// either side, leaving 40 between them and 60 to the panel's edge.
    /// </summary>
    private const float PackX = 210f;
    private const float PackTop = 400f;
    private const float PackWidth = 380f;
    private const float PackHeight = 520f;
    private const float IconSize = 150f;
    /// <summary>
    /// Less than IconSize, so neighbouring coins overlap by 90 and read as a pile.
    /// </summary>
    private const float IconStep = 60f;
    private const float BuyWidth = 300f;
    private const float BuyHeight = 110f;
    private const float BuyBottom = -30f;

    public PopupPurchaseCoinView()
    {
        Frame = new OfferPopupView(nameof(PopupPurchaseCoin), Title, Width, Height, Theme.Panel);
        var panel = Frame.Panel;
        var need = panel.Add(ScreenLook.Panel("CoinNeedPill", Theme.PanelDark, 40f).Place(Anchor.Top, 0f, NeedTop, NeedWidth, NeedHeight));
        CoinNeed = need.Add(Widgets.Label("CoinNeed", "", 60f, Theme.Title, FontWeight.Bold).Stretch(20f, 0f, 20f, 0f));
        CoinNeed.PassThrough();
        panel.Add(Widgets.Label("CoinNeedHint", Hint, 46f, Theme.Text).Band(Anchor.Top, HintTop, HintHeight)).PassThrough();
        (BuyOne, AmountOne, PriceOne) = Pack(panel, "One", -PackX, 1);
        (BuyTwo, AmountTwo, PriceTwo) = Pack(panel, "Two", PackX, 2);
    }

    public OfferPopupView Frame { get; }
    public UiLabel CoinNeed { get; }
    public ButtonAnimation BuyOne { get; }
    public ButtonAnimation BuyTwo { get; }
    public UiLabel AmountOne { get; }
    public UiLabel AmountTwo { get; }
    public UiLabel PriceOne { get; }
    public UiLabel PriceTwo { get; }

    // Pack 1 shows two coins, pack 2 three with the middle one raised.
    private static (ButtonAnimation, UiLabel, UiLabel) Pack(UiNode panel, string name, float x, int pack)
    {
        var box = panel.Add(ScreenLook.Panel("CoinPack" + name, Theme.Card, 34f).Place(Anchor.Top, x, PackTop, PackWidth, PackHeight));
        for (var i = 0; i < pack + 1; i++)
        {
            // Centres the pile: pack 1 puts its coins at -30 and 30, pack 2 at -60, 0 and 60. The
            // 2f matters, as whole-number division would turn 1 / 2 into 0 and push pack 1 to 0
            // and 60.
            var icon = box.Add(Widgets.Image("CoinPackIcon" + name + i, "Coin")
                .Place(Anchor.Top, (i - pack / 2f) * IconStep, pack == 2 && i == 1 ? 40f : 60f, IconSize, IconSize));
            icon.PassThrough();
        }
        var amount = box.Add(Widgets.Label("CoinPackAmount" + name, "", 58f, Theme.Title, FontWeight.Bold).Band(Anchor.Top, 240f, 90f, 14f, 14f));
        amount.PassThrough();
        var buy = ShopLook.Buy(box, "BuyCoin" + name, Theme.Gem, 54f).Place(Anchor.Bottom, 0f, BuyBottom, BuyWidth, BuyHeight);
        // Taken from the same GemCoinPack.Price that Buy charges, so label and cost agree: 50 and
        // 300.
        buy.Text.Text = "<sprite name=\"Gem\"> " + GemCoinPack.Price(pack).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Dimming shows when PopupPurchaseCoin makes the button not interactable; the price label
        // is returned as well so that it can be coloured.
        return (buy.Animated(dimWhileNotInteractable: true), amount, buy.Text);
    }
}
