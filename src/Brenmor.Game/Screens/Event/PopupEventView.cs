using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Event;

/// <summary>
/// The event popup's frame: a full-screen popup over the event's battlefield with its header (event coins and the
/// exit), the tab area and, at the foot, the three tab buttons with their selected looks and notice dots; and the
/// notice dot on the home screen's event button.
/// </summary>
public sealed class PopupEventView
{
    public const float TabBarHeight = 190f;
    public const float TabAreaTop = HeaderView.Top + HeaderView.Height + 30f;
    public static readonly string[] TabNames = ["TabEventRanking", "TabEventUpgrade", "TabEventShop"];
    private static readonly string[] TabLabels = ["Ranking", "Upgrade", "Shop"];
    private static readonly string[] TabIcons = ["EventIcon", "TabUpgrade", "TabShop"];
    private const float Inset = 24f;
    private const float TabGap = 18f;
    private const float TabBarGap = 12f;
    private const float TabIconSize = 100f;
    private const float TabIconTop = 14f;
    private const float TabLabelSize = 40f;
    private const float TabLabelHeight = 52f;
    private const float TabLabelBottom = -10f;
    private const float DotSize = 44f;
    private const float SectionIn = 0.25f;
    private const float SectionOut = 0.2f;

    /// <param name="eventButton">The home screen's event button, which gets the popup's dot; none leaves it out.</param>
    public PopupEventView(UiNode? eventButton)
    {
        Root = Widgets.Popup(nameof(PopupEvent));
        Root.Active = false;
        // The event's castle and scenery show through around the panels.
        Root.DimColor = Color4.Black.WithAlpha(0.25f);
        // The main header's pills lie underneath; the event's own header covers them.
        Root.Add(Widgets.Box("EventHeaderBackdrop", Theme.Backdrop).Band(Anchor.Top, 0f, HeaderView.Top + HeaderView.Height + 12f)).CatchTaps();
        Header = new PopupEventHeaderView(Root);
        TabArea = Root.Add(Widgets.Node("EventTabArea").Stretch(Inset, TabAreaTop, Inset, Theme.BannerHeight + TabBarHeight + Inset));
        Root.Add(Widgets.Box("EventBannerStrip", Theme.Neutral).Band(Anchor.Bottom, 0f, Theme.BannerHeight)).CatchTaps();
        var bar = Root.Add(Widgets.Row("EventTabBar", spacing: TabGap)
            .Band(Anchor.Bottom, -Theme.BannerHeight - TabBarGap, TabBarHeight - TabBarGap, Inset, Inset));
        for (var i = 0; i < TabNames.Length; i++) (TabButtons[i], SelectedLooks[i], Dots[i]) = Tab(bar, i);
        // The tabs step aside while an event battle runs.
        OutOfBattle = new UIAnimationSector(TabArea, SectionIn, SectionOut, UIAnimation.Fade(TabArea));
        OpenEventDot = eventButton?.Add(ScreenLook.NoticeDot("ButtonEventNotice").Place(Anchor.TopRight, 10f, -10f, DotSize, DotSize).Hidden())
            .PassThrough();
    }

    public UiPopup Root { get; }
    public PopupEventHeaderView Header { get; }
    public UiNode TabArea { get; }
    public ButtonAnimation[] TabButtons { get; } = new ButtonAnimation[3];
    /// <summary>Shown on the open tab's button.</summary>
    public UiNode[] SelectedLooks { get; } = new UiNode[3];
    public UiNode[] Dots { get; } = new UiNode[3];
    public UIAnimationSector OutOfBattle { get; }
    /// <summary>The dot on the home screen's event button.</summary>
    public UiNode? OpenEventDot { get; }

    // One tab button: a dark tile that turns the event's blue while its tab is open, its icon, its label and its dot.
    private static (ButtonAnimation, UiNode, UiNode) Tab(UiNode bar, int i)
    {
        var name = TabNames[i];
        var tab = ThemeButton.Build(bar, name, TabLabels[i], ButtonStyle.Wide(Theme.PanelDark, TabLabelSize) with { CanDim = false });
        var button = tab.Button.Flex(1f);
        var rim = Theme.PanelRim;
        var selected = button.Add(Widgets.Panel(name + "Selected", Theme.RoundedSprite, Theme.EventBlue, Theme.ButtonCorner)
            .Stretch(rim, rim, rim, rim).Hidden()).PassThrough();
        button.Add(Widgets.Image(name + "Icon", TabIcons[i]).Place(Anchor.Top, 0f, TabIconTop, TabIconSize, TabIconSize)).PassThrough();
        // The label sits at the foot, over the selected look and the icon.
        tab.Text.Band(Anchor.Bottom, TabLabelBottom, TabLabelHeight);
        tab.Text.SetAsLastSibling();
        var dot = button.Add(ScreenLook.NoticeDot(name + "Notice").Place(Anchor.TopRight, 8f, -8f, DotSize, DotSize).Hidden()).PassThrough();
        return (tab.Animated(), selected, dot);
    }
}
