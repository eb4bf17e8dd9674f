/*
 * Lays out the card tab once, in the constructor, and keeps as properties the nodes that are used
 * later. GachaCardTab.Build makes it, takes Page as the tab's view, links the buttons to their
 * handlers and later puts the owned cards' tiles into Grid.Content. No tap is handled and no
 * player data is read here: the price texts come from CardSummon's constants, and the empty-grid
 * text stays hidden until the tab's grid rebuild finds no owned card.
 */
using System.Numerics;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor.Screens.Gacha;

/// <summary>The card tab's nodes: the summon panel (title, rates button, the two summon buttons) over the scrolling card grid.</summary>
public sealed class GachaCardTabView
{
    public const float PanelHeight = 330f;
    public const int GridColumns = 5;
    public const float GridSpacing = 14f;
    public const string NoCardText = "No cards yet.\nSummon to start your collection!";

    private const float PanelWidth = 1032f;
    private const float TitleInset = 36f;
    private const float TitleTop = 26f;
    private const float TitleWidth = 600f;
    private const float TitleHeight = 70f;
    private const float TitleSize = 56f;
    private const float RatesInset = 30f;
    private const float RatesTop = 22f;
    private const float RatesWidth = 200f;
    private const float RatesHeight = 80f;
    private const float RatesRim = 5f;
    private const float RatesCorner = 24f;
    private const float RatesSlice = 30f;
    private const float RatesTextSize = 40f;
    private const float SummonGap = 36f;
    private const float SummonBottom = 34f;
    private const float SummonWidth = 460f;
    private const float SummonHeight = 180f;
    private const float GridGap = 16f;
    private const float GridMargin = 24f;
    private const float GridInset = 12f;
    private const float GridTopInset = 16f;
    private const float GridPadding = 8f;
    private const float NoCardInset = 60f;
    private const float NoCardSize = 48f;
    private const float NoCardAlpha = 0.8f;

    public GachaCardTabView(UiNode area)
    {
        Page = area.Add(Widgets.Node("CardTab").Stretch());
        var panel = Page.Add(ScreenLook.Panel("CardSummonPanel", Theme.PanelDark).Place(Anchor.Top, 0f, 0f, PanelWidth, PanelHeight).CatchTaps());
        var title = panel.Add(Widgets.Label("CardSummonTitle", "Card Summon", TitleSize, Theme.Title, FontWeight.Bold)
            .Place(Anchor.TopLeft, TitleInset, TitleTop, TitleWidth, TitleHeight));
        title.HorizontalAlign = HorizontalAlign.Left;
        title.PassThrough();
        var rates = new ButtonStyle(Theme.Panel, RatesTextSize)
        {
            Rim = RatesRim, Corner = RatesCorner, Slice = RatesSlice, TextInset = 0f, CanDim = false,
        };
        Rates = ThemeButton.Build(panel, "ButtonSummonRates", "Rates", rates).Place(Anchor.TopRight, -RatesInset, RatesTop, RatesWidth, RatesHeight)
            .Animated();

        // Two buttons of 460 and one gap of 36 make 956, so the centred row leaves 38 clear on
        // each side of the 1032 panel. A wider SummonWidth needs this sum checked against
        // PanelWidth.
        var buttons = panel.Add(Widgets.Row("CardSummonButtons", SummonGap)
            .Place(Anchor.Bottom, 0f, -SummonBottom, 2f * SummonWidth + SummonGap, SummonHeight));
        SummonOne = new SummonButton(buttons, "ButtonSummonCardOne", "Summon x1", GemPrice(CardSummon.PriceOneTime), Theme.GemSummon,
            SummonWidth, SummonHeight);
        SummonTen = new SummonButton(buttons, "ButtonSummonCardTen", "Summon x10", GemPrice(CardSummon.PriceTenTime), Theme.GemSummon,
            SummonWidth, SummonHeight);

        // 330 + 16 = 346. The grid's panel, the scroll view and the empty-grid text all measure
        // their top from here, so a new PanelHeight moves the three together.
        var gridTop = PanelHeight + GridGap;
        Page.Add(ScreenLook.Panel("CardGridPanel", Theme.PanelDark).Stretch(GridMargin, gridTop, GridMargin, 0f)).CatchTaps();
        Grid = Page.Add(Widgets.ScrollView("CardGrid").Stretch(GridMargin + GridInset, gridTop + GridTopInset, GridMargin + GridInset, GridInset));
        // The layout sets the tiles in rows of five, and FitContent sizes the content to them. The
        // tab therefore resets the scroll position after it has filled the tiles.
        Grid.Content.Layout = new GridLayout
        {
            CellSize = new Vector2(Card.Width, Card.Height), Columns = GridColumns, Spacing = GridSpacing, RowSpacing = GridSpacing,
            Align = LayoutAlign.Center, FitContent = true, Padding = new UiPadding(0f, GridPadding, 0f, GridPadding),
        };
        NoCard = Page.Add(Widgets.Label("BoxNoCard", NoCardText, NoCardSize, Theme.Text.WithAlpha(NoCardAlpha), FontWeight.Bold)
            .Stretch(NoCardInset, gridTop + NoCardInset, NoCardInset, NoCardInset).Hidden());
        NoCard.Wrap = true;
        NoCard.PassThrough();
    }

    /// <summary>The tab's page, shown while the tab is.</summary>
    public UiNode Page { get; }
    public ButtonAnimation Rates { get; }
    public SummonButton SummonOne { get; }
    public SummonButton SummonTen { get; }
    /// <summary>The grid of owned cards; its content holds the tiles.</summary>
    public UiScrollView Grid { get; }
    public UiLabel NoCard { get; }

    /// <summary>
    /// The sprite tag puts the gem icon before the number in the label's rich text. The summon
    /// buttons pass the same constants that GachaCardTab compares the gems with, so the shown price
    /// and the test agree.
    /// </summary>
    public static string GemPrice(float price) => "<sprite name=\"Gem\"> " + Constant.ConvertNumberShop(price);
}
