using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Hero;

/// <summary>
/// The hero tab's nodes: a column of three slots either side of the hero's picture (armour, weapon and ring on the
/// left; helmet, neck and belt on the right), the hero button under the picture, the filter row ("ButtonFilterAll",
/// "ButtonFilterHelmet", ... each with its "Active" highlight) and the item grid.
/// </summary>
public sealed class GachaHeroTabView
{
    public const float SlotGap = 12f;
    public const float HeroPanelWidth = 560f;
    public const float TopHeight = 3f * EquipmentUI.SlotSize + 2f * SlotGap;
    public const float FilterY = TopHeight + 12f;
    public const float FilterHeight = 96f;
    public const float FilterWidth = 140f;
    public const float GridY = FilterY + FilterHeight + 10f;
    public const int GridColumns = 6;
    public const float GridCellWidth = EquipmentUI.TileWidth;
    public const float GridCellHeight = EquipmentUI.TileHeight;
    public const string NoEquipmentText = "No equipment yet.\nWin boss dungeon battles to find some.";

    private const float SlotInset = 30f;
    private const float GlowY = -60f;
    private const float GlowSize = 380f;
    private const float GlowAlpha = 0.35f;
    private const float GroundY = 62f;
    private const float GroundWidth = 260f;
    private const float GroundHeight = 50f;
    private const float GroundAlpha = 0.5f;
    private const float PreviewSize = 310f;
    private const float HeroButtonBottom = 22f;
    private const float HeroButtonWidth = 340f;
    private const float HeroButtonHeight = 110f;
    private const float HeroButtonCorner = 28f;
    private const float HeroButtonSlice = 34f;
    private const float HeroButtonTextSize = 54f;
    private const float MarkInset = 16f;
    private const float MarkSize = 70f;
    private const float FilterGap = 8f;
    private const float FilterCorner = 22f;
    private const float FilterSlice = 28f;
    private const float FilterTextSize = 46f;
    private const float GridMargin = 24f;
    private const float ScrollInsetX = 12f;
    // Two whole rows of tiles fit the panel; more scroll.
    private const float ScrollInsetY = 10f;
    private const float GridSpacing = 12f;
    private const float GridRowSpacing = 10f;
    private const float GridPadding = 6f;
    private const float EmptyInset = 30f;
    private const float EmptySize = 44f;
    private const float EmptyAlpha = 0.7f;

    /// <summary>The slots of each column, top to bottom.</summary>
    private static readonly TypeEquipment[] LeftSlots = [TypeEquipment.Armor, TypeEquipment.Weapon, TypeEquipment.Ring];
    private static readonly TypeEquipment[] RightSlots = [TypeEquipment.Helmet, TypeEquipment.Neck, TypeEquipment.Belt];

    public GachaHeroTabView(UiNode area)
    {
        Page = area.Add(Widgets.Node("HeroTab").Stretch());
        SlotColumn(Anchor.TopLeft, SlotInset, "Left", LeftSlots);
        SlotColumn(Anchor.TopRight, -SlotInset, "Right", RightSlots);

        var panel = Page.Add(ScreenLook.Panel("HeroPanel", Theme.PanelDark).Place(Anchor.Top, 0f, 0f, HeroPanelWidth, TopHeight));
        panel.Add(Widgets.Image("HeroGlow", "glow", Theme.Gold.WithAlpha(GlowAlpha)).Place(Anchor.Center, 0f, GlowY, GlowSize, GlowSize)).PassThrough();
        panel.Add(Widgets.Image("HeroGround", Theme.CircleSprite, Theme.Outline.WithAlpha(GroundAlpha))
            .Place(Anchor.Center, 0f, GroundY, GroundWidth, GroundHeight)).PassThrough();
        HeroPreview = panel.Add(Widgets.RenderImage("HeroPreview", "").Place(Anchor.Center, 0f, GlowY, PreviewSize, PreviewSize));
        HeroPreview.PassThrough();
        var hero = new ButtonStyle(Theme.Confirm, HeroButtonTextSize)
        {
            Rim = Theme.PanelRim, Corner = HeroButtonCorner, Slice = HeroButtonSlice, TextInset = 0f, CanDim = false,
        };
        var b = ThemeButton.Build(panel, "ButtonOpenPopupUpgradeHero", "Hero", hero)
            .Place(Anchor.Bottom, 0f, -HeroButtonBottom, HeroButtonWidth, HeroButtonHeight);
        var able = b.Button.Add(Widgets.Image("HeroButtonAbleUpgrade", "UpgradeMark").Place(Anchor.TopRight, MarkInset, -MarkInset, MarkSize, MarkSize).Hidden());
        able.PassThrough();
        // The mark shows while the meat pays for a level.
        OpenHero = b.Animated();
        OpenHero.UseAbleLook(TypeVisualAbleUpgrade.Icon, icon: able);

        var count = GachaHeroTab.FilterTypes.Count;
        var row = Page.Add(Widgets.Row("EquipmentFilters", FilterGap).Place(Anchor.Top, 0f, FilterY, count * FilterWidth + (count - 1) * FilterGap, FilterHeight));
        Filters = new ButtonAnimation[count];
        FilterActive = new UiNode[count];
        for (var i = 0; i < count; i++) Filter(row, i);

        var back = Page.Add(ScreenLook.Panel("EquipmentListPanel", Theme.PanelDark).Stretch(GridMargin, GridY, GridMargin, 0f).CatchTaps());
        Grid = back.Add(new UiScrollView("EquipmentScroll").Stretch(ScrollInsetX, ScrollInsetY, ScrollInsetX, ScrollInsetY));
        Grid.Content.Layout = new GridLayout
        {
            CellSize = new Vector2(GridCellWidth, GridCellHeight),
            Columns = GridColumns,
            Spacing = GridSpacing,
            RowSpacing = GridRowSpacing,
            Align = LayoutAlign.Center,
            FitContent = true,
            Padding = new UiPadding(0f, GridPadding, 0f, GridPadding),
        };
        NoEquipment = back.Add(Widgets.Label("NoEquipmentText", NoEquipmentText, EmptySize, Theme.Text.WithAlpha(EmptyAlpha)).Stretch(EmptyInset, 0f, EmptyInset, 0f));
        NoEquipment.Wrap = true;
        NoEquipment.PassThrough();
    }

    /// <summary>The tab's page, shown while the tab is.</summary>
    public UiNode Page { get; }
    /// <summary>The six slot widgets ("EquipmentSlotWeapon", ...).</summary>
    public Dictionary<TypeEquipment, EquipmentUI> Slots { get; } = [];
    /// <summary>The hero's picture (the hero's figure, drawn by the host under its look's name).</summary>
    public UiRenderImage HeroPreview { get; }
    public ButtonAnimation OpenHero { get; }
    /// <summary>One per entry of <see cref="GachaHeroTab.FilterTypes"/>, with its highlight.</summary>
    public ButtonAnimation[] Filters { get; }
    public UiNode[] FilterActive { get; }
    /// <summary>The grid of owned items; its content holds the tiles.</summary>
    public UiScrollView Grid { get; }
    public UiLabel NoEquipment { get; }

    /// <summary>The art of an empty slot and of a filter, by slot type.</summary>
    public static string SlotLook(TypeEquipment slot) => "Slot" + slot;

    private void SlotColumn(Anchor side, float x, string name, TypeEquipment[] slots)
    {
        var column = Page.Add(Widgets.Column("EquipmentSlots" + name, SlotGap).Place(side, x, 0f, EquipmentUI.SlotSize, TopHeight));
        foreach (var slot in slots)
        {
            var widget = new EquipmentUI(EquipmentUIType.Using, "EquipmentSlot" + slot, slot, SlotLook(slot));
            column.Add(widget.View);
            Slots[slot] = widget;
        }
    }

    private void Filter(UiNode row, int index)
    {
        var type = GachaHeroTab.FilterTypes[index];
        var name = "ButtonFilter" + (type?.ToString() ?? "All");
        var style = new ButtonStyle(Theme.Tile, FilterTextSize)
        {
            Rim = Theme.PanelRim, Corner = FilterCorner, Slice = FilterSlice, TextInset = 0f, CanDim = false,
        };
        var b = ThemeButton.Build(row, name, type is null ? "All" : "", style).Sized(FilterWidth, FilterHeight);
        var rim = Theme.PanelRim;
        // The highlight lies over the face, under the caption.
        FilterActive[index] = b.Button.Insert(b.Button.Children.Count - 1,
            Widgets.Panel(name + "Active", Theme.RoundedSprite, Theme.Action, FilterCorner).Stretch(rim, rim, rim, rim).Hidden()).PassThrough();
        if (type is { } slot)
        {
            var icon = b.Button.Add(Widgets.Image(name + "Icon", SlotLook(slot)).Stretch(24f, 12f, 24f, 12f)).PassThrough();
            icon.PreserveAspect = true;
        }
        Filters[index] = b.Animated();
    }
}
