/*
 * Creates the overlay nodes that the UI manager later shows, moves and animates, and stores them
 * in the manager's members. Build adds them to one overlay in drawing order, so a later node
 * covers an earlier one. Each visual starts hidden, and the manager's own methods, such as
 * OpenPopupNotice and PlayToast, switch it on. Only the hand carries behaviour of its own: its
 * handlers run the bobbing while it is enabled and call back into PlaceHand on updates.
 */
using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>Builds the UI manager's shared visuals over everything: fade, flash, boss bar, notice, toast and hand.</summary>
internal static class SharedVisualsBuilder
{
    public const float FlashEdge = 56f;
    public static readonly Color4 FlashColor = ScreenLook.Hex("#FF2A1A").WithAlpha(0.45f);

    /// <summary>
    /// Call once per manager: a second call would add another full set of nodes and leave the first
    /// in the overlay, no longer referenced.
    /// </summary>
    public static void Build(UIManager m, UiRoot ui)
    {
        var overlay = ui.Overlay;
        m.ClickHereHolder = overlay.Add(Widgets.Node("ClickHereHolder").Stretch()).PassThrough();
        m.ClickHereAnimation = m.ClickHereHolder.Add(Hand());
        m.ClickHereAnimation.Updating += _ => m.PlaceHand();
        m._flashHealthAlarm = overlay.Add(Flash()).PassThrough();
        BuildBossBar(m, overlay);
        BuildNotice(m, overlay);
        BuildToast(m, overlay);
        // Last, so a fade covers everything, the hand included.
        m._fadeTransitionScreen = overlay.Add(Widgets.Box("FadeTransitionScreen", Color4.Clear).Stretch().Hidden());
    }

    // The tip of the finger is the node's pivot, so the hand points at the spot it is placed on.
    private static UiNode Hand()
    {
        // The zero position is only a start, since PlaceHand overwrites it. The pivot puts the
        // fingertip 45 units right and 7.5 down from the corner of the 150-unit box.
        var hand = Widgets.Node("ClickHereAnimation").Place(Anchor.TopLeft, 0f, 0f, 150f, 150f).WithPivot(0.3f, 0.05f).Hidden();
        var bob = hand.Add(Widgets.Image("Hand", "Hand").Stretch()).PassThrough();
        // The child image bobs, not the hand, so the tween never fights PlaceHand over the
        // position. Clearing the offset makes each showing start at the target instead of mid-bob.
        hand.Enabled += () =>
        {
            bob.KillTweens();
            bob.Offset = Vector2.Zero;
            bob.TweenOffset(new Vector2(0f, 36f), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        };
        // The yoyo loops without end, so it must be stopped here.
        hand.Disabled += () => bob.KillTweens();
        return hand.PassThrough();
    }

    private static UiNode Flash()
    {
        var flash = Widgets.Node("FlashHealthAlarm").Stretch().Hidden();
        flash.Add(Widgets.Box("Top", FlashColor).Band(Anchor.Top, 0f, FlashEdge));
        flash.Add(Widgets.Box("Bottom", FlashColor).Band(Anchor.Bottom, 0f, FlashEdge));
        // The side strips stop short of the top and bottom ones; overlapping translucent corners
        // would look darker.
        var left = flash.Add(Widgets.Box("Left", FlashColor).Stretch(0f, FlashEdge, 0f, FlashEdge));
        // Both anchors now lie on the left edge, so SizeDelta.X is the full width of 56, while
        // -112 in height trims 56 from each end.
        left.AnchorMax = new Vector2(0f, 1f);
        left.SizeDelta = new Vector2(FlashEdge, -2f * FlashEdge);
        left.AnchoredPosition = new Vector2(FlashEdge / 2f, 0f);
        var right = flash.Add(Widgets.Box("Right", FlashColor).Stretch(0f, FlashEdge, 0f, FlashEdge));
        right.AnchorMin = new Vector2(1f, 0f);
        right.SizeDelta = new Vector2(FlashEdge, -2f * FlashEdge);
        right.AnchoredPosition = new Vector2(-FlashEdge / 2f, 0f);
        return flash;
    }

    private static void BuildBossBar(UIManager m, UiNode overlay)
    {
        var bar = overlay.Add(ScreenLook.Panel("BossHealthBar", ScreenLook.PanelDarkColor, 24f).Place(Anchor.Top, 0f, 330f, 760f, 80f).Hidden())
            .PassThrough();
        // A plain box: a sliced panel would not show its fill share.
        m._sliderHealthBoss = bar.Add(Widgets.Box("BossHealthFill", ScreenLook.Hex("#E8443A"))
            .Stretch(12f, 12f, 12f, 12f));
        // Added after the fill so the numbers draw over it; SetValueBossHealthBar writes both.
        m._textHealthBoss = bar.Add(Widgets.Label("BossHealthText", "", 44, ScreenLook.TextColor, FontWeight.Bold).Stretch());
    }

    private static void BuildNotice(UIManager m, UiNode overlay)
    {
        m._popupNotice = overlay.Add(ScreenLook.Panel("PopupNotice", ScreenLook.PanelDarkColor, 40f).Place(Anchor.Center, 0f, 300f, 900f, 150f)
            .Hidden()).PassThrough();
        m._textPopupNotice = m._popupNotice.Add(Widgets.Label("PopupNoticeText", "", 52, ScreenLook.TextColor, FontWeight.Bold).Stretch(30f, 0f, 30f, 0f));
    }

    private static void BuildToast(UIManager m, UiNode overlay)
    {
        // PlayToast switches this holder on and off, while the scaling happens on the popup inside
        // it.
        m.QuestEventPlaceHolder = overlay.Add(Widgets.Node("QuestEventPlaceHolder").Band(Anchor.Top, 420f, 200f).Hidden()).PassThrough();
        m.QuestEventPopup = m.QuestEventPlaceHolder.Add(ScreenLook.Panel("QuestEventPopup", ScreenLook.PanelColor, 36f)
            .Place(Anchor.Center, 0f, 0f, 860f, 180f));
        // The right inset of 220 keeps the name clear of the reward and the tick.
        m.TextNameQuestEvent = m.QuestEventPopup.Add(Widgets.Label("QuestName", "", 48, ScreenLook.TextColor, FontWeight.Bold)
            .Stretch(40f, 20f, 220f, 20f));
        m.TextNameQuestEvent.HorizontalAlign = HorizontalAlign.Left;
        m.TextRewardQuestEvent = m.QuestEventPopup.Add(Widgets.Label("QuestReward", "", 56, ScreenLook.GoldColor, FontWeight.Bold)
            .Place(Anchor.Right, -110f, 0f, 200f, 120f));
        // Shares the reward's spot, so PlayToast hides one when it shows the other.
        m.IconDoneQuestEvent = m.QuestEventPopup.Add(Widgets.Image("QuestDone", "Check").Place(Anchor.Right, -110f, 0f, 120f, 120f).Hidden());
    }
}
