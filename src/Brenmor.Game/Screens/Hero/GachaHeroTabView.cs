using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The hero tab's nodes: three slots either side of the hero's picture (armour, weapon and ring on the left; helmet,
/// neck and belt on the right), the hero button under the picture, the filter row and the item grid.
/// </summary>
internal static class GachaHeroTabView
{
    public const float SlotGap = 16f;
    public const float HeroPanelWidth = 560f;
    public const float TopHeight = 3f * EquipmentUI.SlotSize + 2f * SlotGap;
    public const float FilterY = TopHeight + 14f;
    public const float FilterHeight = 104f;
    public const float FilterWidth = 140f;
    public const float GridY = FilterY + FilterHeight + 12f;
    public const int GridColumns = 6;
    public const float GridCellWidth = EquipmentUI.TileWidth;
    public const float GridCellHeight = EquipmentUI.TileHeight;
    public const string NoEquipmentText = "No equipment yet.\nWin boss dungeon battles to find some.";
    public static readonly Color4 FilterColor = ScreenLook.Hex("#3A4C6E");
    public static readonly Color4 HeroButtonColor = ScreenLook.Hex("#4CC26B");

    /// <summary>The art of an empty slot and of a filter, by slot type.</summary>
    public static string SlotLook(TypeEquipment slot) => "Slot" + slot;

    public static void Build(GachaHeroTab tab, UiNode view, ScreenContext context)
    {
        var left = new[] { TypeEquipment.Armor, TypeEquipment.Weapon, TypeEquipment.Ring };
        var right = new[] { TypeEquipment.Helmet, TypeEquipment.Neck, TypeEquipment.Belt };
        for (var i = 0; i < 3; i++)
        {
            Slot(tab, view, left[i], Anchor.TopLeft, 30f, i);
            Slot(tab, view, right[i], Anchor.TopRight, -30f, i);
        }
        BuildHero(tab, view);
        BuildFilters(tab, view);
        BuildGrid(tab, view);
        tab._popupUpgradeEquipment = PopupUpgradeEquipment.Create(context);
        tab._popupUpgradeHero = PopupUpgradeHero.Create(context);
    }

    private static void Slot(GachaHeroTab tab, UiNode view, TypeEquipment slot, Anchor anchor, float x, int row)
    {
        var widget = new EquipmentUI(EquipmentUIType.Using, "EquipmentSlot" + slot, slot, SlotLook(slot));
        view.Add(widget.View).Place(anchor, x, row * (EquipmentUI.SlotSize + SlotGap), EquipmentUI.SlotSize, EquipmentUI.SlotSize);
        switch (slot)
        {
            case TypeEquipment.Armor: tab._equipmentUIArmor = widget; break;
            case TypeEquipment.Weapon: tab._equipmentUIWeapon = widget; break;
            case TypeEquipment.Ring: tab._equipmentUIRing = widget; break;
            case TypeEquipment.Helmet: tab._equipmentUIHelmet = widget; break;
            case TypeEquipment.Neck: tab._equipmentUINeck = widget; break;
            default: tab._equipmentUIBelt = widget; break;
        }
    }

    private static void BuildHero(GachaHeroTab tab, UiNode view)
    {
        var panel = view.Add(ScreenLook.Panel("HeroPanel", ScreenLook.PanelDarkColor).Place(Anchor.Top, 0f, 0f, HeroPanelWidth, TopHeight));
        panel.Add(Widgets.Image("HeroGlow", "glow", ScreenLook.GoldColor.WithAlpha(0.35f)).Place(Anchor.Center, 0f, -66f, 380f, 380f)).PassThrough();
        panel.Add(Widgets.Image("HeroGround", ScreenLook.CircleSprite, ScreenLook.OutlineColor.WithAlpha(0.5f))
            .Place(Anchor.Center, 0f, 68f, 260f, 50f)).PassThrough();
        tab._heroPreview = panel.Add(Widgets.RenderImage("HeroPreview", "").Place(Anchor.Center, 0f, -66f, 330f, 330f));
        tab._heroPreview.PassThrough();

        var button = panel.Add(Widgets.Button("ButtonOpenPopupUpgradeHero", ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor)
            .Place(Anchor.Bottom, 0f, -22f, 340f, 110f));
        button.Sliced = true;
        button.SliceSize = 34f;
        button.Add(Widgets.Panel("HeroButtonFill", ScreenLook.RoundedSprite, HeroButtonColor, 28f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        button.Add(Widgets.Label("HeroButtonText", "Hero", 54f, ScreenLook.TextColor, FontWeight.Bold).Stretch()).PassThrough();
        var able = button.Add(Widgets.Image("HeroButtonAbleUpgrade", "UpgradeMark").Place(Anchor.TopRight, 16f, -16f, 70f, 70f).Hidden());
        able.PassThrough();
        tab._buttonOpenPopupUpgradeHero = new ButtonAnimation(button, tab.OpenPopupUpgradeHero)
        {
            _typeVisualAbleUpgrade = TypeVisualAbleUpgrade.Icon,
            _iconAbleUpgrade = able,
        };
    }

    private static void BuildFilters(GachaHeroTab tab, UiNode view)
    {
        var count = GachaHeroTab.FilterTypes.Count;
        var row = view.Add(Widgets.Row("EquipmentFilters", 8f).Place(Anchor.Top, 0f, FilterY, count * FilterWidth + (count - 1) * 8f, FilterHeight));
        tab._buttonSearchEquipmentType = new ButtonAnimation[count];
        tab._activeSearchEquipmentType = new UiNode[count];
        Action[] actions =
        [
            tab.UpdateEquipmentUIByAll, tab.UpdateEquipmentUIByHelmet, tab.UpdateEquipmentUIByArmor, tab.UpdateEquipmentUIByWeapon,
            tab.UpdateEquipmentUIByNeck, tab.UpdateEquipmentUIByBelt, tab.UpdateEquipmentUIByRing,
        ];
        for (var i = 0; i < count; i++)
        {
            var type = GachaHeroTab.FilterTypes[i];
            var name = "ButtonFilter" + (type?.ToString() ?? "All");
            var button = row.Add(Widgets.Button(name, ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor).Sized(FilterWidth, FilterHeight));
            button.Sliced = true;
            button.SliceSize = 28f;
            button.Add(Widgets.Panel(name + "Fill", ScreenLook.RoundedSprite, FilterColor, 22f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
            tab._activeSearchEquipmentType[i] = button.Add(Widgets.Panel(name + "Active", ScreenLook.RoundedSprite, Theme.Action, 22f)
                .Stretch(6f, 6f, 6f, 6f).Hidden()).PassThrough();
            if (type is { } slot)
            {
                var icon = button.Add(Widgets.Image(name + "Icon", SlotLook(slot)).Stretch(24f, 12f, 24f, 12f)).PassThrough();
                icon.PreserveAspect = true;
            }
            else button.Add(Widgets.Label(name + "Text", "All", 46f, ScreenLook.TextColor, FontWeight.Bold).Stretch()).PassThrough();
            tab._buttonSearchEquipmentType[i] = new ButtonAnimation(button, actions[i]);
        }
    }

    private static void BuildGrid(GachaHeroTab tab, UiNode view)
    {
        var back = view.Add(ScreenLook.Panel("EquipmentListPanel", ScreenLook.PanelDarkColor).Stretch(24f, GridY, 24f, 0f));
        back.RaycastTarget = true;
        var scroll = back.Add(new UiScrollView("EquipmentScroll").Stretch(12f, 14f, 12f, 14f));
        scroll.Content.Layout = new GridLayout
        {
            CellSize = new Vector2(GridCellWidth, GridCellHeight),
            Columns = GridColumns,
            Spacing = 12f,
            RowSpacing = 14f,
            Align = LayoutAlign.Center,
            FitContent = true,
            Padding = new UiPadding(0f, 6f, 0f, 6f),
        };
        tab._scrollEquipment = scroll;
        tab._contentEquipmentHolder = scroll.Content;
        var empty = back.Add(Widgets.Label("NoEquipmentText", NoEquipmentText, 44f, ScreenLook.TextColor.WithAlpha(0.7f)).Stretch(30f, 0f, 30f, 0f));
        empty.Wrap = true;
        empty.PassThrough();
        tab._boxNoEquipment = empty;
    }
}
