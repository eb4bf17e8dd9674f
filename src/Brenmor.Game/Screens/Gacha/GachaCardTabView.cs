using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor;

/// <summary>The card tab's nodes: the summon panel (title, rates button, the two summon buttons) over the scrolling card grid.</summary>
public static class GachaCardTabView
{
    public const float PanelHeight = 330f;
    public const int GridColumns = 5;
    public const float GridSpacing = 14f;
    public static readonly Color4 GemButtonColor = ScreenLook.Hex("#D0309E");

    public static void Build(GachaCardTab tab, UiNode area, ScreenContext context)
    {
        var page = area.Add(Widgets.Node("CardTab").Stretch());
        tab.SetView(page);

        var panel = page.Add(ScreenLook.Panel("CardSummonPanel", ScreenLook.PanelDarkColor).Place(Anchor.Top, 0f, 0f, 1032f, PanelHeight));
        panel.RaycastTarget = true;
        var title = panel.Add(Widgets.Label("CardSummonTitle", "Card Summon", 56f, ScreenLook.TitleColor, FontWeight.Bold)
            .Place(Anchor.TopLeft, 36f, 26f, 600f, 70f));
        title.HorizontalAlign = HorizontalAlign.Left;
        title.PassThrough();
        var rates = panel.Add(Widgets.Button("ButtonSummonRates", ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor)
            .Place(Anchor.TopRight, -30f, 22f, 200f, 80f));
        rates.Sliced = true;
        rates.SliceSize = 30f;
        rates.Add(Widgets.Panel("SummonRatesFill", ScreenLook.RoundedSprite, ScreenLook.PanelColor, 24f).Stretch(5f, 5f, 5f, 5f)).PassThrough();
        rates.Add(Widgets.Label("SummonRatesText", "Rates", 40f, ScreenLook.TextColor, FontWeight.Bold).Stretch()).PassThrough();
        tab._summoningRateVisual = SummoningRateVisual.Create(context);
        _ = new ButtonAnimation(rates, () => tab._summoningRateVisual.OpenPopup());

        var buttons = panel.Add(Widgets.Row("CardSummonButtons", 36f).Place(Anchor.Bottom, 0f, -34f, 956f, 180f));
        var one = new SummonButton(buttons, "ButtonSummonCardOne", "Summon x1", GemPrice(CardSummon.PriceOneTime), GemButtonColor, 460f, 180f);
        var ten = new SummonButton(buttons, "ButtonSummonCardTen", "Summon x10", GemPrice(CardSummon.PriceTenTime), GemButtonColor, 460f, 180f);
        (tab._buttonGachaOneTime, tab._textSummonCardPriceOneTime) = (one.Button, one.Price);
        (tab._buttonGachaTenTime, tab._textSummonCardPriceTenTime) = (ten.Button, ten.Price);
        tab._buttonGachaOneTime.ActionOnClick(tab.SummonOneTime);
        tab._buttonGachaTenTime.ActionOnClick(tab.SummonTenTime);

        var gridTop = PanelHeight + 16f;
        page.Add(ScreenLook.Panel("CardGridPanel", ScreenLook.PanelDarkColor).Stretch(24f, gridTop, 24f, 0f)).CatchTaps();
        var scroll = page.Add(Widgets.ScrollView("CardGrid").Stretch(36f, gridTop + 16f, 36f, 12f));
        scroll.Content.Layout = new GridLayout
        {
            CellSize = new Vector2(Card.Width, Card.Height), Columns = GridColumns, Spacing = GridSpacing, RowSpacing = GridSpacing,
            Align = LayoutAlign.Center, FitContent = true, Padding = new UiPadding(0f, 8f, 0f, 8f),
        };
        tab._scrollRectCardUI = scroll;
        tab._contentCardUIHolder = scroll.Content;
        var empty = page.Add(Widgets.Label("BoxNoCard", "No cards yet.\nSummon to start your collection!", 48f, ScreenLook.TextColor.WithAlpha(0.8f),
            FontWeight.Bold).Stretch(60f, gridTop + 60f, 60f, 60f).Hidden());
        empty.Wrap = true;
        empty.PassThrough();
        tab._boxNoCard = empty;

        tab._popupPlayGacha = PopupPlayGacha.Create(context);
        tab._popupUpgradeCard = PopupUpgradeCard.Create(context);
    }

    public static string GemPrice(float price) => "<sprite name=\"Gem\"> " + Constant.ConvertNumberShop(price);
}
