using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The age popup's tree: the timeline title, the strip of timeline marks with its bar and pointer, the list of age
/// rows (age 5 at the top, age 0 at the bottom) with the age bar in its left gutter, and the evolve button.
/// </summary>
internal static class PopupAgeSummaryView
{
    public const float PanelWidth = 1000f;
    public const float PanelHeight = 1960f;
    private const float StripTop = 170f;
    private const float StripHeight = 230f;
    private const float ListTop = 430f;
    private const float ListBottom = 250f;
    private const float Gutter = 130f;
    private const float BarWidth = 22f;
    private const float AgeMarkSize = 60f;
    private const float TimelineBarHeight = 18f;
    private static readonly Color4 BarBack = ScreenLook.Hex("#1E2A3E");
    public static readonly Color4 EvolveColor = ScreenLook.Hex("#3FB35F");
    public static readonly Color4 ShutColor = ScreenLook.Hex("#3A4458");

    public static void Build(PopupAgeSummary popup)
    {
        var holder = Widgets.Popup(nameof(PopupAgeSummary));
        holder.Active = false;
        popup._holderPopup = holder;
        var panel = holder.Add(ScreenLook.Panel("AgeSummaryPanel", ScreenLook.PanelColor).Place(Anchor.Center, 0f, 20f, PanelWidth, PanelHeight));
        panel.RaycastTarget = true;
        popup._textCurrentTimeline = panel.Add(Widgets.Label("AgeSummaryTitle", PopupAgeSummary.TimelinePrefix + "1", 76, ScreenLook.TitleColor,
            FontWeight.Bold).Band(Anchor.Top, 40f, 110f, 140f, 140f)).PassThrough();
        popup._buttonClosePopup = ScreenLook.CloseButton(panel, popup.ClosePopup);
        popup._buttonClosePopup.Button.Name = "AgeSummaryClose";

        TimelineStrip(popup, panel);
        AgeList(popup, panel);

        var evolve = new PillButton(panel.Add(Widgets.Button("AgeSummaryEvolve", ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor)
            .Place(Anchor.Bottom, 0f, -50f, 620f, 150f)), EvolveColor, 42f, 64f);
        popup._evolveFace = evolve.Face;
        popup._textCoinEvolve = evolve.Label;
        popup._buttonEvolve = new ButtonAnimation(evolve.Button);
    }

    // The marks sit in a sideways scrolling row; the bar runs behind their discs and the pointer sits under the
    // shown timeline's mark, inside the window.
    private static void TimelineStrip(PopupAgeSummary popup, UiNode panel)
    {
        var strip = panel.Add(ScreenLook.Panel("TimelineStrip", ScreenLook.PanelDarkColor, 40f).Band(Anchor.Top, StripTop, StripHeight, 40f, 40f));
        var view = strip.Add(new UiScrollView("TimelineView") { Vertical = false, Horizontal = true }.Stretch(16f, 10f, 16f, 50f));
        view.Content.AnchorMax = new Vector2(0f, 1f);
        view.Content.Layout = new HorizontalLayout { FitContent = true };
        popup._rectViewportTimelineLoading = view;
        popup._timelineMarkUIHolder = view.Content;

        var bar = view.Content.Add(Widgets.Box("TimelineBar", BarBack));
        bar.IgnoreLayout = true;
        bar.AnchorMin = new Vector2(0f, 0.5f);
        bar.AnchorMax = new Vector2(0f, 0.5f);
        bar.Pivot = new Vector2(0f, 0.5f);
        bar.SizeDelta = new Vector2(0f, TimelineBarHeight);
        popup._rectTimelineLoading = bar;
        popup._sliderTimelineLoading = bar.Add(Widgets.Box("TimelineBarFill", popup._unlockColor).Stretch());
        popup._sliderTimelineLoading.FillAmount = 0f;

        popup._indicateTimeline = strip.Add(Widgets.Image("TimelinePointer", "triangle", ScreenLook.GoldColor)
            .Place(Anchor.BottomLeft, 16f + PopupAgeSummary.PointerMargin, -8f, 48f, 34f)).PassThrough();
    }

    private static void AgeList(PopupAgeSummary popup, UiNode panel)
    {
        var list = panel.Add(Widgets.ScrollView("AgeList", spacing: 10f, new UiPadding(Gutter, 10f, 10f, 10f))
            .Stretch(30f, ListTop, 30f, ListBottom));
        popup._scrollViewAge = list;
        popup._contentAgeHolder = list.Content;
        for (var age = PopupAgeSummary.LastAge; age >= 0; age--)
        {
            var row = new AgeDescription("Age" + age);
            popup._ageDescriptions[age] = row;
            list.Content.Add(row.Node);
        }

        // The bar, its marks and the pointer hang in the gutter at the rows' heights, placed once the rows are laid out.
        var barX = Gutter / 2f;
        var bar = list.Content.Add(Widgets.Box("AgeBar", BarBack));
        InGutter(bar, barX, BarWidth);
        popup._rectAgeLoading = bar;
        popup._sliderAgeLoading = bar.Add(Widgets.Box("AgeBarFill", popup._unlockColor).Stretch());
        for (var i = 0; i < PopupAgeSummary.AgeCount; i++)
        {
            var mark = list.Content.Add(Widgets.Image("AgeMark" + i, ScreenLook.CircleSprite, popup._lockColor));
            InGutter(mark, barX, AgeMarkSize);
            mark.SizeDelta = new Vector2(AgeMarkSize, AgeMarkSize);
            mark.Pivot = new Vector2(0.5f, 0.5f);
            popup._markAgeImage[i] = mark;
        }
        var pointer = list.Content.Add(Widgets.Image("AgePointer", "triangle", ScreenLook.GoldColor));
        InGutter(pointer, Gutter - 22f, 40f);
        pointer.SizeDelta = new Vector2(40f, 48f);
        pointer.Pivot = new Vector2(0.5f, 0.5f);
        pointer.Rotation = 90f;
        popup._indicateAge = pointer;
        bar.PassThrough();
    }

    private static void InGutter(UiNode node, float x, float width)
    {
        node.IgnoreLayout = true;
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.Zero;
        node.Pivot = new Vector2(0.5f, 0f);
        node.AnchoredPosition = new Vector2(x, 0f);
        node.SizeDelta = new Vector2(width, 0f);
        node.PassThrough();
    }
}
