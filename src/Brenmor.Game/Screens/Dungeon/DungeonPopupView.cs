using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The nodes of a dungeon popup: the mode's picture, the difficulty between its arrows, the ten stage marks with the
/// marker under the shown one, the reward box (the popup fills it), today's entries and the fight button. A tap
/// beside the panel closes it, as the X does.
/// </summary>
public sealed class DungeonPopupView
{
    public const float PanelWidth = 940f;
    public const float PanelHeight = 1420f;
    public const float MarkSize = 64f;
    public const float MarkSpacing = 14f;
    public static readonly Color4 FightColor = ScreenLook.Hex("#4CC26B");
    public static readonly Color4 ArrowColor = ScreenLook.Hex("#F5A623");
    private static readonly Color4 MarkPassedColor = ScreenLook.GoldColor;
    private static readonly Color4 MarkLockedColor = ScreenLook.Hex("#4A5266");

    public DungeonPopupView(string name, string title, string picture, Color4 accent, Action onClose)
    {
        Popup = Widgets.Popup(name);
        Popup.Active = false;
        CloseInBackground = new ButtonAnimation(Popup.Add(Widgets.Button(name + "CloseBackground", null).Stretch()), onClose, ButtonType.Static);
        Panel = Popup.Add(ScreenLook.Panel(name + "Panel", ScreenLook.PanelColor).Place(Anchor.Center, 0f, 0f, PanelWidth, PanelHeight));
        Panel.RaycastTarget = true;
        Panel.Add(Widgets.Label("Title", title, 76f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 40f, 110f)).PassThrough();
        Close = ScreenLook.CloseButton(Panel, onClose);
        Close.Button.Name = name + "Close";

        var art = Panel.Add(Widgets.Image("PictureBack", ScreenLook.CircleSprite, accent).Place(Anchor.Top, 0f, 170f, 330f, 330f)).PassThrough();
        art.Add(Widgets.Image("PictureRing", ScreenLook.CircleSprite, ScreenLook.OutlineColor.WithAlpha(0.35f)).Stretch(20f, 20f, 20f, 20f));
        Picture = art.Add(Widgets.Image("Picture", picture).Stretch(30f, 30f, 30f, 30f));
        Picture.PreserveAspect = true;

        var selector = Panel.Add(Widgets.Node("Difficulty").Place(Anchor.Top, 0f, 540f, 700f, 120f));
        var pill = selector.Add(ScreenLook.Panel("DifficultyPill", ScreenLook.PanelDarkColor, 50f).Place(Anchor.Center, 0f, 0f, 380f, 120f));
        pill.Add(Widgets.Label("DifficultyCaption", "Difficulty", 32f, ScreenLook.TitleColor).Band(Anchor.Top, 10f, 36f)).PassThrough();
        TextLevelDifficult = pill.Add(Widgets.Label("DifficultyText", "1-1", 64f, ScreenLook.TextColor, FontWeight.Bold).Stretch(12f, 34f, 12f, 4f));
        (Previous, PreviousIcon) = Arrow(selector, name + "Previous", left: true);
        (Next, NextIcon) = Arrow(selector, name + "Next", left: false);

        var marks = Panel.Add(Widgets.Node("StageMarks").Place(Anchor.Top, 0f, 700f, MarksWidth, MarkSize + 60f)).PassThrough();
        MarkCurrentLevel = new UiNode[DungeonLadder.StagesPerLevel];
        MarkDisableLevel = new UiNode[DungeonLadder.StagesPerLevel];
        for (var i = 0; i < DungeonLadder.StagesPerLevel; i++)
        {
            var slot = marks.Add(Widgets.Image("Stage" + i, ScreenLook.CircleSprite, ScreenLook.OutlineColor).Place(Anchor.TopLeft, MarkX(i) - MarkSize / 2f, 0f, MarkSize, MarkSize));
            slot.Add(Widgets.Image("StagePassed", ScreenLook.CircleSprite, MarkPassedColor).Stretch(6f, 6f, 6f, 6f));
            MarkCurrentLevel[i] = slot.Add(Widgets.Image("StageCurrent", ScreenLook.CircleSprite, Color4.White).Stretch(-8f, -8f, -8f, -8f).Hidden());
            MarkCurrentLevel[i].Add(Widgets.Image("StageCurrentFill", ScreenLook.CircleSprite, accent).Stretch(12f, 12f, 12f, 12f));
            MarkDisableLevel[i] = slot.Add(Widgets.Image("StageLocked", ScreenLook.CircleSprite, MarkLockedColor).Stretch(6f, 6f, 6f, 6f).Hidden());
        }
        BoxLevelDifficult = marks.Add(Widgets.Image("StageMarker", "triangle", ScreenLook.GoldColor).Place(Anchor.TopLeft, MarkX(0) - 20f, MarkSize + 12f, 40f, 34f));

        RewardBox = Panel.Add(ScreenLook.Panel("RewardBox", ScreenLook.PanelDarkColor, 36f).Place(Anchor.Top, 0f, 830f, 780f, 220f)).PassThrough();
        RewardBox.Add(Widgets.Label("RewardCaption", "Reward", 36f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 14f, 44f)).PassThrough();
        Rewards = RewardBox.Add(Widgets.Row("Rewards", spacing: 30f, crossAlign: LayoutAlign.Center).Stretch(40f, 64f, 40f, 16f)).PassThrough();

        var keys = Panel.Add(ScreenLook.Panel("KeyPill", ScreenLook.PanelDarkColor, 44f).Place(Anchor.Top, 0f, 1080f, 420f, 100f)).PassThrough();
        keys.Add(Widgets.Label("KeyCaption", "Today", 34f, ScreenLook.TitleColor).Place(Anchor.Left, 30f, 0f, 120f, 60f));
        TextAmountKey = keys.Add(Widgets.Label("KeyText", "", 56f, ScreenLook.TextColor, FontWeight.Bold).Stretch(150f, 0f, 20f, 0f));

        var fight = Panel.Add(Widgets.Button(name + "Fight", ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor)
            .Place(Anchor.Bottom, 0f, -60f, 560f, 150f));
        fight.Sliced = true;
        fight.SliceSize = 50f;
        fight.Add(Widgets.Panel("FightFill", ScreenLook.RoundedSprite, FightColor, 44f).Stretch(7f, 7f, 7f, 7f)).PassThrough();
        FightDisabled = fight.Add(Widgets.Panel("FightDisabled", ScreenLook.RoundedSprite, ScreenLook.Hex("#6B7280"), 44f).Stretch(7f, 7f, 7f, 7f).Hidden());
        FightDisabled.PassThrough();
        fight.Add(Widgets.Panel("FightShine", ScreenLook.RoundedSprite, Color4.White.WithAlpha(0.22f), 30f).Band(Anchor.Top, 14f, 40f, 30f, 30f)).PassThrough();
        TextFight = fight.Add(Widgets.Label("FightText", DungeonEntries.FightLabel, 72f, ScreenLook.TextColor, FontWeight.Bold).Stretch(16f, 0f, 16f, 0f));
        TextFight.PassThrough();
        FightButton = fight;

        Open = new UIAnimationSector(Popup, 0.25f, 0.2f, UIAnimation.FadeAndMove(Panel, new Vector2(0f, 120f)));
    }

    public UiPopup Popup { get; }
    public UiNode Panel { get; }
    public ButtonAnimation Close { get; }
    public ButtonAnimation CloseInBackground { get; }
    public UiImage Picture { get; }
    public UiLabel TextLevelDifficult { get; }
    public ButtonAnimation Previous { get; }
    public ButtonAnimation Next { get; }
    public UiImage PreviousIcon { get; }
    public UiImage NextIcon { get; }
    public UiNode[] MarkCurrentLevel { get; }
    public UiNode[] MarkDisableLevel { get; }
    /// <summary>The marker under the stage the popup points at.</summary>
    public UiNode BoxLevelDifficult { get; }
    public UiNode RewardBox { get; }
    /// <summary>Where the popup puts its reward items, in a row.</summary>
    public UiNode Rewards { get; }
    public UiLabel TextAmountKey { get; }
    public UiButton FightButton { get; }
    public UiNode FightDisabled { get; }
    public UiLabel TextFight { get; }
    /// <summary>The popup's open animation.</summary>
    public UIAnimationSector Open { get; }

    private static float MarksWidth => DungeonLadder.StagesPerLevel * MarkSize + (DungeonLadder.StagesPerLevel - 1) * MarkSpacing;

    /// <summary>The centre of stage mark <paramref name="index"/> from the row's left edge.</summary>
    public static float MarkX(int index) => MarkSize / 2f + index * (MarkSize + MarkSpacing);

    /// <summary>The marker moves under stage mark <paramref name="index"/>.</summary>
    public void PointAt(int index) => BoxLevelDifficult.AnchoredPosition = new Vector2(MarkX(index) - 20f, BoxLevelDifficult.AnchoredPosition.Y);

    /// <summary>The fight button answers or greys out.</summary>
    public void AbleFight(bool able)
    {
        FightButton.Interactable = able;
        FightDisabled.Active = !able;
    }

    /// <summary>An icon and its amount, in the reward row.</summary>
    public UiLabel AddReward(string name, string icon, string text, float width)
    {
        var item = Rewards.Add(Widgets.Node(name).Sized(width, 120f)).PassThrough();
        if (icon.Length > 0)
        {
            var image = item.Add(Widgets.Image(name + "Icon", icon).Place(Anchor.Left, 0f, 0f, 110f, 110f));
            image.PreserveAspect = true;
        }
        var label = item.Add(Widgets.Label(name + "Text", text, 64f, ScreenLook.TextColor, FontWeight.Bold).Stretch(icon.Length > 0 ? 120f : 0f, 0f, 0f, 0f));
        if (icon.Length > 0) label.HorizontalAlign = HorizontalAlign.Left;
        return label;
    }

    private static (ButtonAnimation, UiImage) Arrow(UiNode selector, string name, bool left)
    {
        var button = selector.Add(Widgets.Button(name, ScreenLook.CircleSprite, color: ScreenLook.OutlineColor)
            .Place(left ? Anchor.Left : Anchor.Right, 0f, 0f, 120f, 120f).WithPivot(left ? 0f : 1f, 0.5f));
        var icon = button.Add(Widgets.Image(name + "Icon", "ArrowOn").Stretch(6f, 6f, 6f, 6f));
        icon.PassThrough();
        if (left) icon.Rotation = 180f;
        return (new ButtonAnimation(button), icon);
    }
}
