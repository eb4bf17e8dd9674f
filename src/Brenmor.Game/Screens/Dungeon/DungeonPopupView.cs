/*
 * Lays out the popup for one dungeon mode, all of it in the constructor, and then keeps the
 * handles through which it changes. Nodes are added from back to front: the background button
 * first, the panel over it, and the panel's contents after that. The static MarkX and MarkerX work
 * out positions from the same mark size and spacing the row is built with, so the marker and the
 * marks stay aligned. Once built, the view changes itself only through PointAt and AddReward;
 * button clicks, texts and the stage covers are left to the holder, through the properties.
 */
using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Dungeon;

/// <summary>
/// The nodes of a dungeon popup, named after the popup: the title and close, then in one column the mode's picture,
/// the difficulty between its arrows, the ten stage marks with the marker under the shown one, the reward box (the
/// popup fills it) and today's entries; the fight button at the foot. A tap beside the panel closes it, as the X does.
/// </summary>
public sealed class DungeonPopupView
{
    public const float PanelWidth = 940f;
    /// <summary>
    /// The column takes 330 + 40 + 120 + 40 + 124 + 6 + 220 + 30 + 100 = 1010 from StackTop at 170,
    /// so it ends at 1180. The 240 left hold the fight button's 150 and its 60 offset from the
    /// foot, with 30 to spare; making a section taller means growing the panel too.
    /// </summary>
    public const float PanelHeight = 1420f;
    public const float MarkSize = 64f;
    public const float MarkSpacing = 14f;
    public const string DifficultyCaption = "Difficulty";
    public const string RewardCaption = "Reward";
    private const float TitleTop = 40f;
    private const float TitleHeight = 110f;
    private const float StackTop = 170f;
    private const float ArtSize = 330f;
    private const float RingInset = 20f;
    private const float PictureInset = 30f;
    private const float SelectorWidth = 700f;
    private const float SelectorHeight = 120f;
    private const float PillWidth = 380f;
    private const float ArrowSize = 120f;
    private const float ArrowRim = 6f;
    private const float MarkRim = 6f;
    /// <summary>The current stage's ring reaches past its mark.</summary>
    private const float CurrentOverhang = -8f;
    /// <summary>
    /// The current stage's white disc is 64 + 2 × 8 = 80 across, and the accent disc inside it 80 -
    /// 2 × 12 = 56, which leaves a white ring 12 wide. The 8 overhang stays within the 14 between
    /// marks, so it does not touch its neighbour.
    /// </summary>
    private const float CurrentFillInset = 12f;
    private const float MarkerWidth = 40f;
    private const float MarkerHeight = 34f;
    private const float MarkerGap = 12f;
    /// <summary>
    /// Has to hold the marker as well as the marks: 64 for a mark, 12 of gap and 34 of marker make
    /// 110 of the 124. The 14 left under the marker add to RewardGap, which is why that break can
    /// be as small as 6.
    /// </summary>
    private const float MarksHeight = MarkSize + 60f;
    private const float RewardWidth = 780f;
    private const float RewardHeight = 220f;
    /// <summary>
    /// Must fit the row inside the reward box: 220 less 64 above for the caption and 16 below
    /// leaves 140.
    /// </summary>
    private const float RewardItemHeight = 120f;
    private const float RewardIconSize = 110f;
    private const float KeyWidth = 420f;
    private const float KeyHeight = 100f;
    private const float FightWidth = 560f;
    private const float FightHeight = 150f;
    private const float FightBottom = -60f;
    // Breaks between the column's sections, from the picture down.
    private const float SelectorGap = 40f;
    private const float MarksGap = 40f;
    private const float RewardGap = 6f;
    private const float KeyGap = 30f;
    private static readonly ButtonStyle FightStyle = new(Theme.Confirm, 72f)
    {
        Corner = 44f,
        TextInset = 16f,
        Shine = new ShineBand(14f, 40f, 30f, 30f, 0.22f),
    };

    private readonly UiNode _rewards;
    /// <summary>
    /// Kept because PointAt moves it after building; only its X changes, its Y stays as the
    /// constructor set it.
    /// </summary>
    private readonly UiNode _marker;

    public DungeonPopupView(string name, string title, string picture, Color4 accent)
    {
        Popup = Widgets.Popup(name);
        // Starts hidden, so building the screen does not show the popup.
        Popup.Active = false;
        // Added before the panel so that it lies behind it and gets only the taps that land beside
        // the panel.
        CloseInBackground = new ButtonAnimation(Popup.Add(Widgets.Button(name + "CloseBackground", null).Stretch()), null, ButtonType.Static);
        var panel = Popup.Add(ScreenLook.Panel(name + "Panel", Theme.Panel).Place(Anchor.Center, 0f, 0f, PanelWidth, PanelHeight));
        // The panel takes the taps on its own empty areas; without this they would fall through to
        // the background button and close the popup.
        panel.RaycastTarget = true;
        panel.Add(Widgets.Label(name + "Title", title, 76f, Theme.Title, FontWeight.Bold).Band(Anchor.Top, TitleTop, TitleHeight)).PassThrough();
        // The empty action means the X does nothing by itself; the holder gives Close and
        // CloseInBackground their clicks.
        Close = ScreenLook.CloseButton(panel, () => { }, name + "Close");

        var stack = panel.Add(Widgets.Column(name + "Stack", crossAlign: LayoutAlign.Center).Stretch(0f, StackTop, 0f, 0f));
        DungeonArt.Build(stack, name, accent, picture, RingInset, PictureInset).Sized(ArtSize, ArtSize);

        Stack.Gap(stack, SelectorGap);
        var selector = stack.Add(Widgets.Node(name + "Difficulty").Sized(SelectorWidth, SelectorHeight));
        var pill = selector.Add(ScreenLook.Panel(name + "DifficultyPill", Theme.PanelDark, 50f).Place(Anchor.Center, 0f, 0f, PillWidth, SelectorHeight));
        pill.Add(Widgets.Label(name + "DifficultyCaption", DifficultyCaption, 32f, Theme.Title).Band(Anchor.Top, 10f, 36f)).PassThrough();
        // The first level and stage stand here only until the holder writes the shown one.
        TextLevelDifficult = pill.Add(Widgets.Label(name + "DifficultyText", DungeonLadder.Text(0, 0), 64f, Theme.Text, FontWeight.Bold)
            .Stretch(12f, 34f, 12f, 4f));
        (Previous, PreviousIcon) = Arrow(selector, name + "Previous", left: true);
        (Next, NextIcon) = Arrow(selector, name + "Next", left: false);

        Stack.Gap(stack, MarksGap);
        var marks = stack.Add(Widgets.Node(name + "StageMarks").Sized(MarksWidth, MarksHeight)).PassThrough();
        var stages = marks.Add(Widgets.Row(name + "Stages", MarkSpacing).Band(Anchor.Top, 0f, MarkSize));
        // Both arrays are indexed by stage from 0, in the order of the row, the same index MarkX,
        // MarkerX and PointAt take.
        MarkCurrentLevel = new UiNode[DungeonLadder.StagesPerLevel];
        MarkDisableLevel = new UiNode[DungeonLadder.StagesPerLevel];
        for (var i = 0; i < DungeonLadder.StagesPerLevel; i++)
        {
            var stage = name + "Stage" + i;
            var slot = stages.Add(Widgets.Image(stage, Theme.CircleSprite, Theme.Outline).Sized(MarkSize, MarkSize));
            // The gold disc is the base look and is never switched here: a stage reads as passed
            // when both its Current and Locked nodes are hidden. Those two are added later so that
            // they cover it.
            slot.Add(Widgets.Image(stage + "Passed", Theme.CircleSprite, Theme.Gold).Stretch(MarkRim, MarkRim, MarkRim, MarkRim));
            MarkCurrentLevel[i] = slot.Add(Widgets.Image(stage + "Current", Theme.CircleSprite, Color4.White)
                .Stretch(CurrentOverhang, CurrentOverhang, CurrentOverhang, CurrentOverhang).Hidden());
            MarkCurrentLevel[i].Add(Widgets.Image(stage + "CurrentFill", Theme.CircleSprite, accent)
                .Stretch(CurrentFillInset, CurrentFillInset, CurrentFillInset, CurrentFillInset));
            MarkDisableLevel[i] = slot.Add(Widgets.Image(stage + "Locked", Theme.CircleSprite, Theme.Locked)
                .Stretch(MarkRim, MarkRim, MarkRim, MarkRim).Hidden());
        }
        // Sits beside the row in the marks node, not inside it, so the row's layout does not move
        // it. It starts under stage 0 at 64 / 2 - 40 / 2 = 12, and each further stage is 64 + 14 =
        // 78 to the right, so stage 2 puts it at 168.
        _marker = marks.Add(Widgets.Image(name + "StageMarker", "triangle", Theme.Gold)
            .Place(Anchor.TopLeft, MarkerX(0), MarkSize + MarkerGap, MarkerWidth, MarkerHeight));

        Stack.Gap(stack, RewardGap);
        var reward = stack.Add(ScreenLook.Panel(name + "RewardBox", Theme.PanelDark, 36f).Sized(RewardWidth, RewardHeight)).PassThrough();
        reward.Add(Widgets.Label(name + "RewardCaption", RewardCaption, 36f, Theme.Title, FontWeight.Bold).Band(Anchor.Top, 14f, 44f)).PassThrough();
        // Left empty here; AddReward fills it, and each call appends one more item without
        // removing earlier ones. To change an amount, keep the label AddReward returned and set
        // its text.
        _rewards = reward.Add(Widgets.Row(name + "Rewards", spacing: 30f, crossAlign: LayoutAlign.Center).Stretch(40f, 64f, 40f, 16f)).PassThrough();

        Stack.Gap(stack, KeyGap);
        var keys = stack.Add(ScreenLook.Panel(name + "KeyPill", Theme.PanelDark, 44f).Sized(KeyWidth, KeyHeight)).PassThrough();
        keys.Add(Widgets.Label(name + "KeyCaption", DungeonEntries.TodayLabel, 34f, Theme.Title).Place(Anchor.Left, 30f, 0f, 120f, 60f));
        TextAmountKey = keys.Add(Widgets.Label(name + "KeyText", "", 56f, Theme.Text, FontWeight.Bold).Stretch(150f, 0f, 20f, 0f));

        // Placed on the panel and not in the column, so it keeps to the foot whatever the sections
        // above it measure.
        var fight = ThemeButton.Build(panel, name + "Fight", DungeonEntries.FightLabel, FightStyle)
            .Place(Anchor.Bottom, 0f, FightBottom, FightWidth, FightHeight);
        Fight = fight.Animated();
        TextFight = fight.Text;

        Opening = PopupOpening.Attach(Popup, panel);
    }

    public UiPopup Popup { get; }
    public ButtonAnimation Close { get; }
    public ButtonAnimation CloseInBackground { get; }
    public UiLabel TextLevelDifficult { get; }
    public ButtonAnimation Previous { get; }
    public ButtonAnimation Next { get; }
    public UiImage PreviousIcon { get; }
    public UiImage NextIcon { get; }
    public UiNode[] MarkCurrentLevel { get; }
    public UiNode[] MarkDisableLevel { get; }
    public UiLabel TextAmountKey { get; }
    /// <summary>Its cannot-act cover shows while no entry is left today.</summary>
    public ButtonAnimation Fight { get; }
    public UiLabel TextFight { get; }
    public UIAnimationSector Opening { get; }

    /// <summary>
    /// Exactly as wide as the marks and the gaps between them, so the first mark starts at the
    /// node's left edge, where MarkX counts from. Ten stages give 10 × 64 + 9 × 14 = 766, which
    /// fits the 940 panel. Extra width could shift the marks away from the marker.
    /// </summary>
    private static float MarksWidth => DungeonLadder.StagesPerLevel * MarkSize + (DungeonLadder.StagesPerLevel - 1) * MarkSpacing;

    /// <summary>The centre of stage mark <paramref name="index"/> from the row's left edge.</summary>
    public static float MarkX(int index) => MarkSize / 2f + index * (MarkSize + MarkSpacing);

    /// <summary>The marker's left edge when it points at stage mark <paramref name="index"/>.</summary>
    public static float MarkerX(int index) => MarkX(index) - MarkerWidth / 2f;

    /// <summary>The marker moves under stage mark <paramref name="index"/>.</summary>
    public void PointAt(int index) => _marker.AnchoredPosition = new Vector2(MarkerX(index), _marker.AnchoredPosition.Y);

    /// <summary>An icon and its amount, in the reward row; the item is named <paramref name="name"/>.</summary>
    public UiLabel AddReward(string name, string icon, string text, float width)
    {
        var item = _rewards.Add(Widgets.Node(name).Sized(width, RewardItemHeight)).PassThrough();
        if (icon.Length > 0)
        {
            var image = item.Add(Widgets.Image(name + "Icon", icon).Place(Anchor.Left, 0f, 0f, RewardIconSize, RewardIconSize));
            image.PreserveAspect = true;
        }
        // With an icon the text starts at 120, 10 past the 110 wide picture, and is aligned left
        // to sit beside it. An empty icon name adds no picture and gives the text the item's whole
        // width.
        var label = item.Add(Widgets.Label(name + "Text", text, 64f, Theme.Text, FontWeight.Bold).Stretch(icon.Length > 0 ? 120f : 0f, 0f, 0f, 0f));
        if (icon.Length > 0) label.HorizontalAlign = HorizontalAlign.Left;
        return label;
    }

    /// <summary>
    /// Builds one arrow at the selector's left or right end; the pivot on that same side keeps the
    /// whole button inside the selector. With 700 for the selector, 380 for the pill and 120 for
    /// each arrow, 40 stay free on either side of the pill.
    /// </summary>
    private static (ButtonAnimation, UiImage) Arrow(UiNode selector, string name, bool left)
    {
        var button = selector.Add(Widgets.Button(name, Theme.CircleSprite, color: Theme.Outline)
            .Place(left ? Anchor.Left : Anchor.Right, 0f, 0f, ArrowSize, ArrowSize).WithPivot(left ? 0f : 1f, 0.5f));
        var icon = button.Add(Widgets.Image(name + "Icon", "ArrowOn").Stretch(ArrowRim, ArrowRim, ArrowRim, ArrowRim));
        icon.PassThrough();
        // One picture serves both arrows. Only the icon is turned, not the button, so the button's
        // own placement is unaffected.
        if (left) icon.Rotation = 180f;
        return (new ButtonAnimation(button), icon);
    }
}
