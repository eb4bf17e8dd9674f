using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The event popup's frame: a full-screen popup over the event's battlefield with its header (event coins and the
/// exit), the tab area and, at the foot, the three tab buttons with their selected looks and notice dots.
/// </summary>
public sealed class PopupEventView
{
    public const float TabBarHeight = 190f;
    public const float TabAreaTop = HeaderView.Top + HeaderView.Height + 30f;
    public static readonly string[] TabNames = ["TabEventRanking", "TabEventUpgrade", "TabEventShop"];
    private static readonly string[] TabLabels = ["Ranking", "Upgrade", "Shop"];
    private static readonly string[] TabIcons = ["EventIcon", "TabUpgrade", "TabShop"];

    public PopupEventView(PopupEventHeaderUI header)
    {
        Root = Widgets.Popup(nameof(PopupEvent));
        Root.Active = false;
        // The event's castle and scenery show through around the panels.
        Root.DimColor = Color4.Black.WithAlpha(0.25f);
        BuildHeader(header);
        TabArea = Root.Add(Widgets.Node("EventTabArea").Stretch(24f, TabAreaTop, 24f, ScreenLook.BannerHeight + TabBarHeight + 24f));
        Banner = Root.Add(Widgets.Box("EventBannerStrip", ScreenLook.BannerColor).Band(Anchor.Bottom, 0f, ScreenLook.BannerHeight)).CatchTaps();
        var bar = Root.Add(Widgets.Row("EventTabBar", spacing: 18f).Band(Anchor.Bottom, -ScreenLook.BannerHeight - 12f, TabBarHeight - 12f, 24f, 24f));
        for (var i = 0; i < TabNames.Length; i++) (TabButtons[i], SelectedLooks[i], Dots[i]) = Tab(bar, i);
    }

    public UiPopup Root { get; }
    public UiLabel Countdown { get; private set; } = null!;
    public UiNode TabArea { get; }
    public UiNode Banner { get; }
    public UiButton[] TabButtons { get; } = new UiButton[3];
    /// <summary>Shown on the open tab's button.</summary>
    public UiNode[] SelectedLooks { get; } = new UiNode[3];
    public UiNode[] Dots { get; } = new UiNode[3];

    private void BuildHeader(PopupEventHeaderUI header)
    {
        // The main header's pills lie underneath; the event's own header covers them.
        Root.Add(Widgets.Box("EventHeaderBackdrop", ScreenLook.BackdropColor).Band(Anchor.Top, 0f, HeaderView.Top + HeaderView.Height + 12f)).CatchTaps();
        var view = Root.Add(Widgets.Node("PopupEventHeaderUI").Band(Anchor.Top, HeaderView.Top, HeaderView.Height, 24f, 24f));
        var pill = view.Add(ScreenLook.Panel("EventCoinPlaceholder", ScreenLook.PanelDarkColor, 50f).Place(Anchor.Left, 30f, 0f, 330f, 122f)
            .WithPivot(0f, 0.5f));
        header._coinIcon = pill.Add(Widgets.Image("EventCoinIcon", "CoinEvent").Place(Anchor.Left, -26f, 0f, 110f, 110f).WithPivot(0f, 0.5f)).PassThrough();
        header._textCoin = pill.Add(Widgets.Label("TextEventCoin", "0", 48f, ScreenLook.TextColor, FontWeight.Bold).Stretch(84f, 0f, 58f, 0f));
        header._textCoin.AutoSize = true;
        header._textCoin.MinFontSize = 28f;
        var plus = pill.Add(Widgets.Button("EnterShopEventCoin", ScreenLook.CircleSprite, color: ScreenLook.OutlineColor).Place(Anchor.Right, 22f, 0f, 72f, 72f));
        plus.Add(Widgets.Image("EventPlusFill", ScreenLook.CircleSprite, ScreenLook.Hex("#4CC26B")).Stretch(5f, 5f, 5f, 5f)).PassThrough();
        plus.Add(Widgets.Label("EventPlus", "+", 54f, ScreenLook.TextColor, FontWeight.Bold).Stretch(0f, -6f, 0f, 0f)).PassThrough();
        header._enterShopCoin = new ButtonAnimation(plus);
        header._coinPlaceholder = pill;

        var title = view.Add(ScreenLook.Panel("EventTitlePill", EventLook.EventBlue, 50f).Place(Anchor.Center, 40f, 0f, 360f, 122f)).PassThrough();
        title.Add(Widgets.Label("EventTitle", "EVENT", 46f, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Top, 10f, 56f));
        // Time left of the event's three days.
        Countdown = title.Add(Widgets.Label("EventCountdown", "", 38f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 62f, 48f));

        var exit = view.Add(Widgets.Button("ButtonExitEvent", ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor).Place(Anchor.Right, 0f, 0f, 200f, 116f)
            .WithPivot(1f, 0.5f));
        exit.Sliced = true;
        exit.SliceSize = 40f;
        exit.Add(Widgets.Panel("ExitEventFill", ScreenLook.RoundedSprite, ScreenLook.CloseColor, 34f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        exit.Add(Widgets.Label("ExitEventText", "EXIT", 50f, ScreenLook.TextColor, FontWeight.Bold).Stretch()).PassThrough();
        header._buttonExitEvent = new ButtonAnimation(exit);
        header._view = view;
    }

    // One tab button: a dark tile that turns the event's blue while its tab is open, its icon, its label and its dot.
    private static (UiButton, UiNode, UiNode) Tab(UiNode bar, int i)
    {
        var button = bar.Add(Widgets.Button(TabNames[i], ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor).Flex(1f));
        button.Sliced = true;
        button.SliceSize = 40f;
        button.Add(Widgets.Panel(TabNames[i] + "Fill", ScreenLook.RoundedSprite, ScreenLook.PanelDarkColor, 34f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        var selected = button.Add(Widgets.Panel(TabNames[i] + "Selected", ScreenLook.RoundedSprite, EventLook.EventBlue, 34f)
            .Stretch(6f, 6f, 6f, 6f).Hidden()).PassThrough();
        button.Add(Widgets.Image(TabNames[i] + "Icon", TabIcons[i]).Place(Anchor.Top, 0f, 14f, 100f, 100f)).PassThrough();
        button.Add(Widgets.Label(TabNames[i] + "Label", TabLabels[i], 40f, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Bottom, -10f, 52f))
            .PassThrough();
        var dot = button.Add(ScreenLook.NoticeDot(TabNames[i] + "Notice").Place(Anchor.TopRight, 8f, -8f, 44f, 44f).Hidden()).PassThrough();
        return (button, selected, dot);
    }
}
