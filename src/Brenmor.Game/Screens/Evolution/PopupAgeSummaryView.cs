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
    public const string EvolveCaptionText = "Evolve";
    public const float PanelWidth = 1000f;
    private const float PanelSide = (Engine.ReferenceCanvas.Width - PanelWidth) / 2f;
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
    private const float EvolveCaptionSize = 56f;
    // Caption and price meet at the button's middle, this far apart.
    private const float EvolveCaptionGap = 24f;
    // The lists' ends fade into the panel, so a row or mark scrolled half out of view does not show as a cut.
    private const float ShadeDepth = 70f;
    private const float ShadeTurnSideways = 90f;

    public PopupAgeSummaryView()
    {
        Holder = Widgets.Popup(nameof(PopupAgeSummary));
        Holder.Active = false;
        var panel = Holder.Add(ScreenLook.Panel("AgeSummaryPanel", Theme.Panel).Stretch(PanelSide, Theme.PopupTop, PanelSide, Theme.PopupBottom).CatchTaps());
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
        // Turned sideways about their middles, which sit half a shade in from the window's ends.
        const float shadeY = (StripInsetTop - StripInsetBottom) / 2f;
        const float shadeLength = StripHeight - StripInsetTop - StripInsetBottom;
        Shade(strip, "TimelineShadeLeft", Theme.PanelDark, -ShadeTurnSideways)
            .Place(Anchor.Left, StripInset + ShadeDepth / 2f, shadeY, shadeLength, ShadeDepth).WithPivot(0.5f, 0.5f);
        Shade(strip, "TimelineShadeRight", Theme.PanelDark, ShadeTurnSideways)
            .Place(Anchor.Right, -StripInset - ShadeDepth / 2f, shadeY, shadeLength, ShadeDepth).WithPivot(0.5f, 0.5f);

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
        Shade(panel, "AgeShadeTop", Theme.Panel, 0f).Band(Anchor.Top, ListTop, ShadeDepth, ListSide, ListSide);
        // Turned about its middle, so it stays on the list's foot.
        Shade(panel, "AgeShadeBottom", Theme.Panel, 2f * ShadeTurnSideways)
            .Band(Anchor.Bottom, -(ListBottom + ShadeDepth / 2f), ShadeDepth, ListSide, ListSide).WithPivot(0.5f, 0.5f);

        // Its face turns slate while it cannot act, so it builds no cover.
        var evolve = ThemeButton.Build(panel, EvolveName, "", ButtonStyle.Pill(Theme.Confirm, EvolveCorner, EvolveTextSize) with { CanDim = false })
            .Place(Anchor.Bottom, 0f, EvolveBottom, EvolveWidth, EvolveHeight);
        (EvolveFace, EvolveText) = (evolve.Face, evolve.Text);
        EvolveCaption = evolve.Button.Add(Widgets.Label(EvolveName + "Caption", EvolveCaptionText, EvolveCaptionSize, Theme.TextOn(Theme.Confirm), FontWeight.Bold)
            .Stretch(0f, 0f, EvolveWidth / 2f + EvolveCaptionGap / 2f, 0f)).PassThrough();
        EvolveCaption.HorizontalAlign = HorizontalAlign.Right;
        Evolve = evolve.Animated();
        ShowEvolveCaption(true);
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
    /// <summary>What the price buys, left of it; hidden while the button shows the travel's texts.</summary>
    public UiLabel EvolveCaption { get; }

    /// <summary>With the caption the price starts at the button's middle; without, the text is centred.</summary>
    public void ShowEvolveCaption(bool shown)
    {
        if (EvolveCaption.Active == shown && EvolveText.HorizontalAlign == (shown ? HorizontalAlign.Left : HorizontalAlign.Center)) return;
        EvolveCaption.Active = shown;
        EvolveText.HorizontalAlign = shown ? HorizontalAlign.Left : HorizontalAlign.Center;
        EvolveText.Stretch(shown ? EvolveWidth / 2f + EvolveCaptionGap / 2f : Theme.ButtonRim, 0f, Theme.ButtonRim, 0f);
    }

    // A band of the panel's colour fading out towards the list, its opaque edge turned to the given side.
    private static UiImage Shade(UiNode parent, string name, Engine.Tweens.Color4 colour, float turn)
    {
        var shade = parent.Add(Widgets.Image(name, "fade", colour));
        shade.Rotation = turn;
        return shade.PassThrough();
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
