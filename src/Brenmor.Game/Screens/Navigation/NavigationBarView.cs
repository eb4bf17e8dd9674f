using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>Builds the tab bar along the bottom of the screens.</summary>
internal static class NavigationBarView
{
    public const float BarHeight = 200f;
    public const float IconSize = 110f;

    private static readonly (NavigationBarType Type, string Label, string Icon)[] TabLooks =
    [
        (NavigationBarType.Battle, "Home", "TabHome"),
        (NavigationBarType.Upgrade, "Upgrade", "TabUpgrade"),
        (NavigationBarType.Gacha, "Support", "TabSupport"),
        (NavigationBarType.Shop, "Shop", "TabShop"),
        (NavigationBarType.Dungeon, "Dungeon", "TabDungeon"),
    ];

    /// <summary>Makes the bar under <paramref name="parent"/>; returns its holder.</summary>
    public static UiNode Build(NavigationBar bar, UIManager manager, UiNode parent, ScreenContext context)
    {
        var holder = parent.Add(Widgets.Node("NavigationBarHolder").Stretch());
        holder.BlocksInput = true;
        // At the screens' bottom, which the banner-aware layout raises above the advert's strip.
        var row = holder.Add(Widgets.Row("TabBar", spacing: 0f).Band(Anchor.Bottom, 0f, BarHeight)).CatchTaps();
        row.Add(Widgets.Box("TabBarBack", ScreenLook.OutlineColor).Stretch()).IgnoreLayout = true;
        var tabs = new NavigationTab[TabLooks.Length];
        var dots = new UiNode[TabLooks.Length];
        foreach (var (type, label, icon) in TabLooks)
        {
            var i = (int)type;
            tabs[i] = Tab(row, type, label, icon, context, () => OnTab(bar, type));
            dots[i] = tabs[i].Layout.Add(ScreenLook.NoticeDot("NoticeDot" + label).Place(Anchor.TopRight, -30f, 22f, 44f, 44f).Hidden()).PassThrough();
        }
        bar._tabs = tabs;
        manager.NoticeNavigationBar = dots;
        return holder;
    }

    // The tab plays its click at once and opens (the shop first scrolls back to its top).
    private static void OnTab(NavigationBar bar, NavigationBarType type)
    {
        SoundManager.Instance.PlayButtonClickSoundTapDown();
        switch (type)
        {
            case NavigationBarType.Battle: bar.OpenBattleUI(); break;
            case NavigationBarType.Upgrade: bar.OpenUpgradeUI(); break;
            case NavigationBarType.Gacha: bar.OpenGachaUI(); break;
            case NavigationBarType.Shop:
                bar._screens.Shop.ScrollToCoin(-1);
                bar.OpenShopUI();
                break;
            default: bar.OpenDungeonUI(); break;
        }
    }

    private static NavigationTab Tab(UiNode row, NavigationBarType type, string label, string icon, ScreenContext context, Action onTap)
    {
        var c = context.Constant;
        var layout = row.Add(Widgets.Node("Tab" + label).Flex(1f));
        var button = layout.Add(Widgets.Button("Tab" + label + "Button", null).Stretch(3f, 6f, 3f, 0f));
        var hidden = button.Add(Widgets.Panel("Hidden", ScreenLook.RoundedSprite, ScreenLook.PanelDarkColor, 20f).Stretch()).PassThrough();
        var highlight = button.Add(Widgets.Panel("Highlight", ScreenLook.RoundedSprite, c.HiddenNavigationBar, 20f).Stretch(4f, 4f, 4f, 4f));
        highlight.PassThrough();
        var enable = button.Add(Widgets.Panel("Selected", ScreenLook.RoundedSprite, ScreenLook.GoldColor, 6f).Band(Anchor.Top, 4f, 10f, 30f, 30f)
            .Hidden()).PassThrough();
        var iconImage = button.Add(Widgets.Image("Icon", icon).Place(Anchor.Center, 0f, -22f, IconSize, IconSize)).PassThrough();
        iconImage.PreserveAspect = true;
        var lockIcon = button.Add(Widgets.Image("Lock", "Lock").Place(Anchor.Center, 0f, -22f, 90f, 90f).Hidden()).PassThrough();
        var text = button.Add(Widgets.Label("Label", label, 34, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Bottom, -14f, 44f)).PassThrough();
        var animation = new ButtonAnimation(button, onTap, ButtonType.Static);
        return new NavigationTab(type, animation, layout, highlight, hidden, iconImage, lockIcon, enable, text);
    }
}
