using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Evolution;

/// <summary>
/// The age popup's nodes: the timeline title, the strip of timeline marks with its bar and pointer, the list of age
/// rows (age 5 at the top, age 0 at the bottom) with the age bar in its left gutter, and the evolve button.
/// </summary>
internal sealed class PopupAgeSummaryView
{
    public const string EvolveName = "AgeSummaryEvolve";
    public const float PanelWidth = 1000f;
    public const float PanelHeight = 1960f;
    private const float PanelDrop = 20f;
    private const float TitleTop = 40f;
    private const float TitleHeight = 110f;
    private const float TitleSide = 140f;
    private const float TitleSize = 76f;
    private const float StripTop = 170f;
    private const float StripHeight = 230f;
    private const float StripSide = 40f;
    private const float StripCorner = 40f;
    private const float StripInset = 16f;
    private const float StripInsetTop = 10f;
    // Room under the marks for the pointer.
    private const float StripInsetBottom = 50f;
    private const float TimelineBarHeight = 18f;
    private const float TimelinePointerWidth = 48f;
    private const float TimelinePointerHeight = 34f;
    private const float TimelinePointerDrop = -8f;
    private const float ListTop = 430f;
    private const float ListBottom = 250f;
    private const float ListSide = 30f;
    private const float RowGap = 10f;
    private const float Gutter = 130f;
    private const float BarWidth = 22f;
    private const float AgeMarkSize = 60f;
    private const float AgePointerWidth = 40f;
    private const float AgePointerHeight = 48f;
    private const float AgePointerFromGutterEnd = 22f;
    // The triangle sprite points up; the age pointer points at its row.
    private const float AgePointerTurn = 90f;
    private const float EvolveWidth = 620f;
    private const float EvolveHeight = 150f;
    private const float EvolveBottom = -50f;
    private const float EvolveCorner = 42f;
    private const float EvolveTextSize = 64f;

    public PopupAgeSummaryView()
    {
        Holder = Widgets.Popup(nameof(PopupAgeSummary));
        Holder.Active = false;
        var panel = Holder.Add(ScreenLook.Panel("AgeSummaryPanel", Theme.Panel).Place(Anchor.Center, 0f, PanelDrop, PanelWidth, PanelHeight).CatchTaps());
        Title = panel.Add(Widgets.Label("AgeSummaryTitle", PopupAgeSummary.TimelinePrefix + "1", TitleSize, Theme.Title, FontWeight.Bold)
            .Band(Anchor.Top, TitleTop, TitleHeight, TitleSide, TitleSide)).PassThrough();
        Close = ScreenLook.CloseButton(panel, () => { }, "AgeSummaryClose");

        // The marks sit in a sideways scrolling row; the bar runs behind their discs and the pointer sits under the
        // shown timeline's mark, inside the window.
        var strip = panel.Add(ScreenLook.Panel("TimelineStrip", Theme.PanelDark, StripCorner).Band(Anchor.Top, StripTop, StripHeight, StripSide, StripSide));
        TimelineView = strip.Add(new UiScrollView("TimelineView") { Vertical = false, Horizontal = true }
            .Stretch(StripInset, StripInsetTop, StripInset, StripInsetBottom));
        TimelineView.Content.AnchorMax = new Vector2(0f, 1f);
        TimelineView.Content.Layout = new HorizontalLayout { FitContent = true };
        TimelineBar = TimelineView.Content.Add(Widgets.Box("TimelineBar", Theme.PanelDark));
        TimelineBar.IgnoreLayout = true;
        TimelineBar.AnchorMin = new Vector2(0f, 0.5f);
        TimelineBar.AnchorMax = new Vector2(0f, 0.5f);
        TimelineBar.Pivot = new Vector2(0f, 0.5f);
        TimelineBar.SizeDelta = new Vector2(0f, TimelineBarHeight);
        TimelineFill = TimelineBar.Add(Widgets.Box("TimelineBarFill", Theme.Confirm).Stretch());
        TimelineFill.FillAmount = 0f;
        TimelinePointer = strip.Add(Widgets.Image("TimelinePointer", "triangle", Theme.Gold)
            .Place(Anchor.BottomLeft, StripInset + PopupAgeSummary.PointerMargin, TimelinePointerDrop, TimelinePointerWidth, TimelinePointerHeight))
            .PassThrough();

        AgeList = panel.Add(Widgets.ScrollView("AgeList", spacing: RowGap, new UiPadding(Gutter, RowGap, RowGap, RowGap))
            .Stretch(ListSide, ListTop, ListSide, ListBottom));
        Rows = new AgeDescription[PopupAgeSummary.AgeCount];
        for (var age = PopupAgeSummary.LastAge; age >= 0; age--)
        {
            Rows[age] = new AgeDescription("Age" + age);
            AgeList.Content.Add(Rows[age].Node);
        }

        // The bar, its marks and the pointer hang in the gutter at the rows' heights, placed once the rows are laid out.
        const float barX = Gutter / 2f;
        AgeBar = AgeList.Content.Add(Widgets.Box("AgeBar", Theme.PanelDark));
        InGutter(AgeBar, barX, BarWidth);
        AgeFill = AgeBar.Add(Widgets.Box("AgeBarFill", Theme.Confirm).Stretch());
        AgeMarks = new UiImage[PopupAgeSummary.AgeCount];
        for (var i = 0; i < PopupAgeSummary.AgeCount; i++)
        {
            var mark = AgeList.Content.Add(Widgets.Image("AgeMark" + i, Theme.CircleSprite, Theme.Locked));
            InGutter(mark, barX, AgeMarkSize);
            mark.SizeDelta = new Vector2(AgeMarkSize, AgeMarkSize);
            mark.Pivot = new Vector2(0.5f, 0.5f);
            AgeMarks[i] = mark;
        }
        AgePointer = AgeList.Content.Add(Widgets.Image("AgePointer", "triangle", Theme.Gold));
        InGutter(AgePointer, Gutter - AgePointerFromGutterEnd, AgePointerWidth);
        AgePointer.SizeDelta = new Vector2(AgePointerWidth, AgePointerHeight);
        AgePointer.Pivot = new Vector2(0.5f, 0.5f);
        AgePointer.Rotation = AgePointerTurn;
        AgeBar.PassThrough();

        // Its face turns slate while it cannot act, so it builds no cover.
        var evolve = ThemeButton.Build(panel, EvolveName, "", ButtonStyle.Pill(Theme.Confirm, EvolveCorner, EvolveTextSize) with { CanDim = false })
            .Place(Anchor.Bottom, 0f, EvolveBottom, EvolveWidth, EvolveHeight);
        (EvolveFace, EvolveText) = (evolve.Face, evolve.Text);
        Evolve = evolve.Animated();
    }

    public UiPopup Holder { get; }
    public UiLabel Title { get; }
    public ButtonAnimation Close { get; }
    public UiScrollView TimelineView { get; }
    /// <summary>The timeline bar behind the marks; sized to run between the two end marks.</summary>
    public UiNode TimelineBar { get; }
    public UiImage TimelineFill { get; }
    public UiNode TimelinePointer { get; }
    public UiScrollView AgeList { get; }
    public AgeDescription[] Rows { get; }
    public UiNode AgeBar { get; }
    public UiImage AgeFill { get; }
    public UiImage[] AgeMarks { get; }
    public UiNode AgePointer { get; }
    public ButtonAnimation Evolve { get; }
    public UiImage EvolveFace { get; }
    public UiLabel EvolveText { get; }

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
