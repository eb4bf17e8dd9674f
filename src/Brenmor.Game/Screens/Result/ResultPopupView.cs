/*
 * Builds the node tree of a result popup once, in the constructor, and exposes the parts that
 * PopupVictoryDefeat fills and switches. The popup starts hidden, with the burst's slot added
 * before the panel so that it lies beneath. A boss dungeon view hides the reward pill and gets
 * meat and item boxes in its place; any other view leaves those null or empty. Showing, texts,
 * sprites and taps are left to the popup class.
 */
using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Result;

/// <summary>
/// The nodes of one result popup: the slot the result's burst plays in, a panel with the reward line (or the event's),
/// the collect button with its label, the home button, and the boss dungeon's meat and item boxes.
/// </summary>
public sealed class ResultPopupView
{
    /// <summary>
    /// The burst's ribbon starts at 700 and is 190 tall, ending at 890, so the panel covers its
    /// last 10 units and the two look joined.
    /// </summary>
    public const float PanelTop = 880f;
    public const float PanelWidth = 900f;
    public const float PanelHeight = 700f;
    public const string HomeLabel = "Home";
    /// <summary>
    /// Also the most items the popup can show, as further drops get no box. Keep it a multiple of
    /// GridColumns, because the row count is a whole-number division.
    /// </summary>
    public const int EquipmentBoxes = 6;

    private const float PanelCorner = 56f;
    private const float InnerInset = 10f;
    private const float InnerCorner = 48f;
    private const float PillTop = 80f;
    private const float PillWidth = 600f;
    private const float PillHeight = 150f;
    private const float PillCorner = 50f;
    private const float LineSize = 84f;
    private const float LineInset = 20f;
    private const float CollectWidth = 640f;
    private const float CollectHeight = 170f;
    /// <summary>
    /// Measured from the bottom edge, negative going up: -230 leaves room beneath for the home
    /// button, which the boss dungeon does not show.
    /// </summary>
    private const float CollectBottom = -230f;
    // The boss dungeon's boxes take the middle, so its collect button sits lower.
    private const float CollectBottomBoss = -60f;
    private const float CollectSlice = 50f;
    private const float CollectTextSize = 72f;
    private const float HomeBottom = -50f;
    private const float HomeWidth = 420f;
    private const float HomeHeight = 130f;
    private const float HomeSlice = 44f;
    /// <summary>
    /// The meat box spans 50 to 180 from the top of the inner panel, which leaves 40 units before
    /// the item grid at 220.
    /// </summary>
    private const float MeatTop = 50f;
    private const float MeatWidth = 300f;
    private const float MeatHeight = 130f;
    private const float BoxCorner = 30f;
    private const float MeatIconInset = 20f;
    private const float MeatIconSize = 96f;
    /// <summary>
    /// The icon ends at 20 + 96 = 116, so the text starts 4 units after it. Widening the icon means
    /// moving this too.
    /// </summary>
    private const float MeatTextLeft = 120f;
    private const float MeatTextRight = 10f;
    private const float MeatTextSize = 64f;
    private const int GridColumns = 3;
    private const float CellWidth = 230f;
    private const float CellHeight = 150f;
    private const float CellGap = 20f;
    private const float GridTop = 220f;
    /// <summary>
    /// With these insets the icon gets 170 by 130 units of a 230 by 150 cell, and the rarity frame
    /// shows all round it.
    /// </summary>
    private const float ItemInsetX = 30f;
    private const float ItemInsetY = 10f;

    public ResultPopupView(string name, bool bossDungeon)
    {
        Popup = Widgets.Popup(name);
        Popup.Active = false;
        // Leaving is a choice of the buttons; Escape is swallowed so it cannot skip the reward.
        Popup.ClosesOnEscape = false;
        OverlaySlot = Popup.Add(Widgets.Node("OverlaySlot").Stretch().PassThrough());
        Panel = Popup.Add(Widgets.Panel("ResultPanel", Theme.RoundedSprite, Theme.ResultRim, PanelCorner)
            .Place(Anchor.Top, 0f, PanelTop, PanelWidth, PanelHeight).CatchTaps());
        var inner = Panel.Add(Widgets.Panel("ResultPanelInner", Theme.RoundedSprite, Theme.ResultPanel, InnerCorner)
            .Stretch(InnerInset, InnerInset, InnerInset, InnerInset));
        var pill = inner.Add(Widgets.Panel("RewardPill", Theme.RoundedSprite, Theme.RewardPill, PillCorner)
            .Place(Anchor.Top, 0f, PillTop, PillWidth, PillHeight));
        // This label and the event's fill the same space in the pill; ShowRewardLine keeps one
        // active at a time, or their texts would overlap.
        TextCoinCollect = pill.Add(Widgets.Label("RewardLine", "", LineSize, Theme.Text, FontWeight.Bold).Stretch(LineInset, 0f, LineInset, 0f));
        TextCoinCollectEvent = pill.Add(Widgets.Label("RewardLineEvent", "", LineSize, Theme.Text, FontWeight.Bold)
            .Stretch(LineInset, 0f, LineInset, 0f));
        if (bossDungeon)
        {
            // The pill spans 80 to 230 and would lie under the meat box and the top of the grid.
            // It is hidden, not left out, so both reward labels exist in every view.
            pill.Active = false;
            (BoxMeat, TextMeatReward) = BuildMeat(inner);
            (BoxEquipment, IconEquipment, IconRarityEquipment) = BuildEquipment(inner);
        }
        Collect = inner.Add(Widgets.Button("Collect", Theme.RoundedSprite, color: Theme.Confirm)
            .Place(Anchor.Bottom, 0f, bossDungeon ? CollectBottomBoss : CollectBottom, CollectWidth, CollectHeight));
        Collect.Sliced = true;
        Collect.SliceSize = CollectSlice;
        CollectText = Collect.Add(Widgets.Label("CollectText", "", CollectTextSize, Theme.Text, FontWeight.Bold)
            .Stretch(LineInset, 0f, LineInset, 0f));
        // Hangs on the outer panel, not the inner one, so its offset is measured from the rim's
        // bottom edge.
        BackHome = Panel.Add(Widgets.Button("BackHome", Theme.RoundedSprite, color: Theme.Secondary)
            .Place(Anchor.Bottom, 0f, HomeBottom, HomeWidth, HomeHeight));
        BackHome.Sliced = true;
        BackHome.SliceSize = HomeSlice;
        BackHome.Add(Widgets.Label("BackHomeText", HomeLabel, Theme.ButtonTextSize, Theme.Text, FontWeight.Bold).Stretch());
        // OpenPopup hides it again each time and, in the campaign, brings it in after the delay.
        BackHome.Active = false;
        Opening = PopupOpening.Attach(Popup, Panel);
    }

    public UiPopup Popup { get; }
    /// <summary>Where the victory or defeat burst plays, under the panel.</summary>
    public UiNode OverlaySlot { get; }
    public UiNode Panel { get; }
    public UiLabel TextCoinCollect { get; }
    public UiLabel TextCoinCollectEvent { get; }
    public UiButton Collect { get; }
    public UiLabel CollectText { get; }
    public UiButton BackHome { get; }
    public UIAnimationSector Opening { get; }
    /// <summary>
    /// Null unless the view was built for the boss dungeon, as is the text below; callers must
    /// check both.
    /// </summary>
    public UiNode? BoxMeat { get; }
    public UiLabel? TextMeatReward { get; }
    /// <summary>
    /// The three arrays run in step: index i is the same item's box, icon and frame. They are empty
    /// outside the boss dungeon, so loops over them do nothing.
    /// </summary>
    public UiNode[] BoxEquipment { get; } = [];
    public UiImage[] IconEquipment { get; } = [];
    public UiImage[] IconRarityEquipment { get; } = [];

    private static (UiNode Box, UiLabel Text) BuildMeat(UiNode inner)
    {
        var meat = inner.Add(Widgets.Panel("BoxMeat", Theme.RoundedSprite, Theme.ResultBox, BoxCorner)
            .Place(Anchor.Top, 0f, MeatTop, MeatWidth, MeatHeight));
        meat.Add(Widgets.Image("MeatIcon", "Meat").Place(Anchor.Left, MeatIconInset, 0f, MeatIconSize, MeatIconSize).WithPivot(0f, 0.5f));
        var text = meat.Add(Widgets.Label("MeatText", "", MeatTextSize, Theme.Text, FontWeight.Bold).Stretch(MeatTextLeft, 0f, MeatTextRight, 0f));
        return (meat, text);
    }

    // Two rows of three item boxes, each an icon on the frame of its rarity; hidden until an item fills it.
    private static (UiNode[] Boxes, UiImage[] Icons, UiImage[] Frames) BuildEquipment(UiNode inner)
    {
        // Six boxes in three columns give 2 rows, so the grid is 3 x 230 + 2 x 20 = 730 wide and 2
        // x 150 + 20 = 320 tall. Seven boxes would still give 2 rows, and the height would miss
        // the third.
        var rows = EquipmentBoxes / GridColumns;
        var grid = inner.Add(Widgets.Grid("EquipmentBoxes", new Vector2(CellWidth, CellHeight), GridColumns, CellGap, CellGap)
            .Place(Anchor.Top, 0f, GridTop, GridColumns * CellWidth + (GridColumns - 1) * CellGap, rows * CellHeight + (rows - 1) * CellGap));
        // Fewer items than a row holds sit in the middle.
        ((GridLayout)grid.Layout!).Align = LayoutAlign.Center;
        var boxes = new UiNode[EquipmentBoxes];
        var icons = new UiImage[EquipmentBoxes];
        var frames = new UiImage[EquipmentBoxes];
        for (var i = 0; i < EquipmentBoxes; i++)
        {
            var box = boxes[i] = grid.Add(Widgets.Node("BoxEquipment" + i));
            // The frame is added before the icon, so the icon is drawn on top of it.
            frames[i] = box.Add(Widgets.Image("EquipmentRarity" + i, Theme.RoundedSprite).Stretch());
            icons[i] = box.Add(Widgets.Image("EquipmentIcon" + i, "Sword").Stretch(ItemInsetX, ItemInsetY, ItemInsetX, ItemInsetY));
            // Item pictures differ in shape; this keeps their proportions instead of stretching
            // them to the cell.
            icons[i].PreserveAspect = true;
            box.Active = false;
        }
        return (boxes, icons, frames);
    }
}
