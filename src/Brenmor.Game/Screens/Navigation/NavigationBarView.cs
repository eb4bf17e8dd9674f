/*
 * Builds the tab bar's node tree once, in its constructor, and hands the pieces out through
 * read-only properties. Each row of TabLooks goes through Tab, which assembles one button with its
 * layers and wraps them in a NavigationTab. NavigationBar takes over the results and makes the
 * later changes itself: locks, growth and highlight colour. A tap travels back through the
 * callback given to the constructor, carrying the tab's type.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Navigation;

/// <summary>The tab bar's nodes along the bottom of the screens: one tab per screen, each with its notice dot.</summary>
internal sealed class NavigationBarView
{
    public const float BarHeight = 200f;
    public const float IconSize = 110f;
    private const float LockSize = 90f;
    // Icons sit above the middle, leaving the foot to the label.
    private const float IconRise = -22f;
    private const float TabSide = 3f;
    private const float TabTop = 6f;
    private const float TabCorner = 20f;
    private const float HighlightInset = 4f;
    private const float SelectedTop = 4f;
    private const float SelectedHeight = 10f;
    private const float SelectedSide = 30f;
    private const float SelectedCorner = 6f;
    /// <summary>
    /// Negative offsets lift from the bottom: the label spans 14 to 58 above the foot. In a button
    /// 194 high (200 less TabTop) the icon's lower edge is at 97 + 22 - 55 = 64, so the two don't
    /// overlap.
    /// </summary>
    private const float LabelBottom = -14f;
    private const float LabelHeight = 44f;
    private const float LabelSize = 34f;
    private const float DotSize = 44f;
    private const float DotRight = -30f;
    private const float DotTop = 22f;

    /// <summary>
    /// The row count sizes both arrays and the type's number indexes them, so types must be
    /// distinct and number from 0 without gaps; a larger value would throw.
    /// </summary>
    private static readonly (NavigationBarType Type, string Label, string Icon)[] TabLooks =
    [
        (NavigationBarType.Battle, "Home", "TabHome"),
        (NavigationBarType.Upgrade, "Upgrade", "TabUpgrade"),
        (NavigationBarType.Gacha, "Support", "TabSupport"),
        (NavigationBarType.Shop, "Shop", "TabShop"),
        (NavigationBarType.Dungeon, "Dungeon", "TabDungeon"),
    ];

    /// <summary>Makes the bar under <paramref name="parent"/>; a tab's tap calls <paramref name="onTab"/> with its type.</summary>
    public NavigationBarView(UiNode parent, Constant constant, Action<NavigationBarType> onTab)
    {
        Holder = parent.Add(Widgets.Node("NavigationBarHolder").Stretch());
        Holder.BlocksInput = true;
        // At the screens' bottom, which the banner-aware layout raises above the advert's strip.
        var row = Holder.Add(Widgets.Row("TabBar", spacing: 0f).Band(Anchor.Bottom, 0f, BarHeight)).CatchTaps();
        // Left out of the row's layout, or the backing would take a share of the width beside the
        // tabs.
        row.Add(Widgets.Box("TabBarBack", Theme.Outline).Stretch()).IgnoreLayout = true;
        Tabs = new NavigationTab[TabLooks.Length];
        NoticeDots = new UiNode[TabLooks.Length];
        foreach (var (type, label, icon) in TabLooks)
        {
            var i = (int)type;
            Tabs[i] = Tab(row, type, label, icon, constant, () => onTab(type));
            // Hangs on the layout element rather than the button, and lets taps through to the
            // button beneath.
            NoticeDots[i] = Tabs[i].Layout.Add(ScreenLook.NoticeDot("NoticeDot" + label).Place(Anchor.TopRight, DotRight, DotTop, DotSize, DotSize).Hidden())
                .PassThrough();
        }
    }

    public UiNode Holder { get; }
    /// <summary>The tabs in the order of <see cref="NavigationBarType"/>.</summary>
    public NavigationTab[] Tabs { get; }
    /// <summary>Each tab's notice dot, in the same order.</summary>
    public UiNode[] NoticeDots { get; }

    private static NavigationTab Tab(UiNode row, NavigationBarType type, string label, string icon, Constant constant, Action onTap)
    {
        // Equal flex gives five tabs a fifth each; when one grows to 1.5 it takes 1.5 / 5.5, about
        // 27%, and the others about 18%.
        var layout = row.Add(Widgets.Node("Tab" + label).Flex(1f));
        var button = layout.Add(Widgets.Button("Tab" + label + "Button", null).Stretch(TabSide, TabTop, TabSide, 0f));
        var hidden = button.Add(Widgets.Panel("Hidden", Theme.RoundedSprite, Theme.PanelDark, TabCorner).Stretch()).PassThrough();
        var highlight = button.Add(Widgets.Panel("Highlight", Theme.RoundedSprite, constant.HiddenNavigationBar, TabCorner)
            .Stretch(HighlightInset, HighlightInset, HighlightInset, HighlightInset));
        highlight.PassThrough();
        var enable = button.Add(Widgets.Panel("Selected", Theme.RoundedSprite, Theme.Gold, SelectedCorner)
            .Band(Anchor.Top, SelectedTop, SelectedHeight, SelectedSide, SelectedSide).Hidden()).PassThrough();
        var iconImage = button.Add(Widgets.Image("Icon", icon).Place(Anchor.Center, 0f, IconRise, IconSize, IconSize)).PassThrough();
        iconImage.PreserveAspect = true;
        // Shares the icon's centre, since SetLocked shows one and hides the other; starting hidden
        // matches AbleClick starting true.
        var lockIcon = button.Add(Widgets.Image("Lock", "Lock").Place(Anchor.Center, 0f, IconRise, LockSize, LockSize).Hidden()).PassThrough();
        var text = button.Add(Widgets.Label("Label", label, LabelSize, Theme.Text, FontWeight.Bold).Band(Anchor.Bottom, LabelBottom, LabelHeight)).PassThrough();
        var animation = new ButtonAnimation(button, onTap, ButtonType.Static);
        return new NavigationTab(type, animation, layout, highlight, hidden, iconImage, lockIcon, enable, text);
    }
}
