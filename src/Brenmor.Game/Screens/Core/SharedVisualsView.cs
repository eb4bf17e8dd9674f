using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Core;

/// <summary>
/// The UI manager's shared visuals, over everything in the overlay layer: the pointing hand's holder, the low-health
/// flash along the four edges, the boss bar, the notice popup, the event-quest toast and, last, the full-screen fade.
/// </summary>
public sealed class SharedVisualsView
{
    public const float FlashEdge = 56f;
    public const float FlashAlpha = 0.45f;
    public const float HandSize = 150f;
    /// <summary>How far the hand bobs away from what it points at.</summary>
    public const float HandBob = 36f;
    private const float HandBobSeconds = 0.45f;
    private const float BossBarTop = 330f;
    private const float BossBarWidth = 760f;
    private const float BossBarHeight = 80f;
    private const float BossBarCorner = 24f;
    private const float BossFillInset = 12f;
    private const float NoticeY = 300f;
    private const float NoticeWidth = 900f;
    private const float NoticeHeight = 150f;
    private const float ToastTop = 420f;
    private const float ToastBand = 200f;
    private const float ToastWidth = 860f;
    private const float ToastHeight = 180f;
    private const float ToastRight = -110f;
    // The finger points up: a quarter turn back points it left, a half turn down.
    private const float TurnRight = -90f;
    private const float TurnOver = 180f;
    /// <summary>The tip of the finger, as a share of the hand's box.</summary>
    private static readonly Vector2 FingerTip = new(0.3f, 0.05f);

    public SharedVisualsView(UiRoot ui)
    {
        var overlay = ui.Overlay;
        ClickHereHolder = overlay.Add(Widgets.Node("ClickHereHolder").Stretch()).PassThrough();
        ClickHereAnimation = ClickHereHolder.Add(Hand());
        FlashHealthAlarm = overlay.Add(Flash()).PassThrough();

        var bar = overlay.Add(ScreenLook.Panel("BossHealthBar", Theme.PanelDark, BossBarCorner)
            .Place(Anchor.Top, 0f, BossBarTop, BossBarWidth, BossBarHeight).Hidden()).PassThrough();
        // A plain box: a sliced panel would not show its fill share.
        SliderHealthBoss = bar.Add(Widgets.Box("BossHealthFill", Theme.Warning).Stretch(BossFillInset, BossFillInset, BossFillInset, BossFillInset));
        TextHealthBoss = bar.Add(Widgets.Label("BossHealthText", "", 44, Theme.Text, FontWeight.Bold).Stretch());

        PopupNotice = overlay.Add(ScreenLook.Panel("PopupNotice", Theme.PanelDark, 40f).Place(Anchor.Center, 0f, NoticeY, NoticeWidth, NoticeHeight)
            .Hidden()).PassThrough();
        TextPopupNotice = PopupNotice.Add(Widgets.Label("PopupNoticeText", "", 52, Theme.Text, FontWeight.Bold).Stretch(30f, 0f, 30f, 0f));

        QuestEventPlaceHolder = overlay.Add(Widgets.Node("QuestEventPlaceHolder").Band(Anchor.Top, ToastTop, ToastBand).Hidden()).PassThrough();
        QuestEventPopup = QuestEventPlaceHolder.Add(ScreenLook.Panel("QuestEventPopup", Theme.Panel, 36f)
            .Place(Anchor.Center, 0f, 0f, ToastWidth, ToastHeight));
        TextNameQuestEvent = QuestEventPopup.Add(Widgets.Label("QuestName", "", 48, Theme.Text, FontWeight.Bold).Stretch(40f, 20f, 220f, 20f));
        TextNameQuestEvent.HorizontalAlign = HorizontalAlign.Left;
        TextRewardQuestEvent = QuestEventPopup.Add(Widgets.Label("QuestReward", "", 56, Theme.Gold, FontWeight.Bold)
            .Place(Anchor.Right, ToastRight, 0f, 200f, 120f));
        IconDoneQuestEvent = QuestEventPopup.Add(Widgets.Image("QuestDone", "Check").Place(Anchor.Right, ToastRight, 0f, 120f, 120f).Hidden());

        // Last, so a fade covers everything, the hand included.
        FadeTransitionScreen = overlay.Add(Widgets.Box("FadeTransitionScreen", Color4.Clear).Stretch().Hidden());
    }

    public UiNode ClickHereHolder { get; }
    public UiNode ClickHereAnimation { get; }
    public UiNode FlashHealthAlarm { get; }
    public UiImage SliderHealthBoss { get; }
    public UiLabel TextHealthBoss { get; }
    public UiNode PopupNotice { get; }
    public UiLabel TextPopupNotice { get; }
    public UiNode QuestEventPlaceHolder { get; }
    public UiNode QuestEventPopup { get; }
    public UiLabel TextNameQuestEvent { get; }
    public UiLabel TextRewardQuestEvent { get; }
    public UiNode IconDoneQuestEvent { get; }
    public UiImage FadeTransitionScreen { get; }

    /// <summary>
    /// Where the finger's tip goes and how far the hand turns (degrees, clockwise) to point at <paramref name="target"/>
    /// from <paramref name="side"/>, the hand lying outside the target so it never hides the target's label or price.
    /// <see cref="HandSide.Auto"/> takes the right where the canvas has room, else below where the screens have room
    /// above <paramref name="screensBottom"/> (the banner strip lies under it), else above.
    /// </summary>
    public static (Vector2 Tip, float Turn) Aim(UiRect target, HandSide side, float screensBottom)
    {
        var reach = HandSize + HandBob;
        if (side == HandSide.Auto)
            side = target.Right + reach <= UiCanvas.Width ? HandSide.Right : target.Bottom + reach <= screensBottom ? HandSide.Below : HandSide.Above;
        // The box spans -tip to (1 - tip) of the hand's size about the tip, turned with the hand.
        var before = FingerTip * HandSize;
        var after = (Vector2.One - FingerTip) * HandSize;
        return side switch
        {
            HandSide.Right => (new Vector2(target.Right + before.Y, target.Center.Y), TurnRight),
            HandSide.Below => (new Vector2(Math.Clamp(target.Center.X, before.X, UiCanvas.Width - after.X), target.Bottom + before.Y), 0f),
            _ => (new Vector2(Math.Clamp(target.Center.X, after.X, UiCanvas.Width - before.X), target.Top - before.Y), TurnOver),
        };
    }

    // The tip of the finger is the node's pivot, so the hand points at the spot it is placed on.
    private static UiNode Hand()
    {
        var hand = Widgets.Node("ClickHereAnimation").Place(Anchor.TopLeft, 0f, 0f, HandSize, HandSize).WithPivot(FingerTip.X, FingerTip.Y).Hidden();
        var bob = hand.Add(Widgets.Image("Hand", "Hand").Stretch()).PassThrough();
        hand.Enabled += () =>
        {
            bob.KillTweens();
            bob.Offset = Vector2.Zero;
            bob.TweenOffset(new Vector2(0f, HandBob), HandBobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        };
        hand.Disabled += () => bob.KillTweens();
        return hand.PassThrough();
    }

    private static UiNode Flash()
    {
        var color = Theme.Flash.WithAlpha(FlashAlpha);
        var flash = Widgets.Node("FlashHealthAlarm").Stretch().Hidden();
        flash.Add(Widgets.Box("Top", color).Band(Anchor.Top, 0f, FlashEdge));
        flash.Add(Widgets.Box("Bottom", color).Band(Anchor.Bottom, 0f, FlashEdge));
        var left = flash.Add(Widgets.Box("Left", color).Stretch(0f, FlashEdge, 0f, FlashEdge));
        left.AnchorMax = new Vector2(0f, 1f);
        left.SizeDelta = new Vector2(FlashEdge, -2f * FlashEdge);
        left.AnchoredPosition = new Vector2(FlashEdge / 2f, 0f);
        var right = flash.Add(Widgets.Box("Right", color).Stretch(0f, FlashEdge, 0f, FlashEdge));
        right.AnchorMin = new Vector2(1f, 0f);
        right.SizeDelta = new Vector2(FlashEdge, -2f * FlashEdge);
        right.AnchoredPosition = new Vector2(-FlashEdge / 2f, 0f);
        return flash;
    }
}
