using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Event;

/// <summary>
/// The event ages popup's nodes: the title and close, a scrolling list of the three age rows (the first at the
/// foot) with the age bar, its fill, a mark per age and the pointer drawn over the rows' left edge, and the evolve
/// button at the foot.
/// </summary>
public sealed class PopupEventAgeSummaryView
{
    public const string Title = "Event Ages";
    public const int AgeCount = 3;
    public const float BarX = 58f;
    public const float BarWidth = 26f;
    public const float MarkSize = 64f;
    /// <summary>The pointer's distance from the bar's right edge.</summary>
    public const float PointerGap = 52f;
    private const float PanelWidth = 980f;
    private const float PanelHeight = 1760f;
    private const float BarCorner = 12f;
    private const float PointerSize = 48f;
    private const float ListTop = 160f;
    private const float ListBottom = 250f;
    private const float ListInset = 10f;
    private const float RowGap = 10f;
    private const float EvolveWidth = 560f;
    private const float EvolveHeight = 150f;
    private const float EvolveBottom = -50f;

    public PopupEventAgeSummaryView()
    {
        Holder = Widgets.Popup(nameof(PopupEventAgeSummary));
        Holder.Active = false;
        var panel = Holder.Add(ScreenLook.Panel("EventAgesPanel", Theme.Panel).Place(Anchor.Center, 0f, 0f, PanelWidth, PanelHeight));
        panel.RaycastTarget = true;
        panel.Add(Widgets.Label("EventAgesTitle", Title, 72f, Theme.Title, FontWeight.Bold).Band(Anchor.Top, 40f, 100f)).PassThrough();
        Close = ScreenLook.CloseButton(panel, () => { }, "EventAgesClose");
        List = panel.Add(Widgets.ScrollView("EventAgesScroll", spacing: RowGap, new UiPadding(150f, 10f, 30f, 10f))
            .Stretch(ListInset, ListTop, ListInset, ListBottom));
        var content = List.Content;
        Bar = content.Add(Widgets.Panel("EventAgeBar", Theme.RoundedSprite, Theme.PanelDark, BarCorner).Place(Anchor.TopLeft, BarX, 0f, BarWidth, 0f));
        Bar.IgnoreLayout = true;
        // The first age sits at the foot of the list, so the bar fills upward.
        BarFill = Bar.Add(Widgets.Panel("EventAgeBarFill", Theme.RoundedSprite, Theme.Gold, BarCorner)
            .Place(Anchor.Bottom, 0f, 0f, BarWidth, 0f));
        Marks = new UiImage[AgeCount];
        for (var i = 0; i < AgeCount; i++)
        {
            Marks[i] = content.Add(Widgets.Image("EventAgeMark" + i, Theme.CircleSprite, Theme.Disabled)
                .Place(Anchor.TopLeft, BarX + BarWidth / 2f, 0f, MarkSize, MarkSize).WithPivot(0.5f, 0.5f));
            Marks[i].IgnoreLayout = true;
        }
        Pointer = content.Add(Widgets.Image("EventAgePointer", "triangle", Theme.Text)
            .Place(Anchor.TopLeft, BarX + BarWidth + PointerGap, 0f, PointerSize, PointerSize).WithPivot(0.5f, 0.5f));
        Pointer.Rotation = 90f;
        Pointer.IgnoreLayout = true;
        Rows = new AgeDescription[AgeCount];
        for (var i = AgeCount - 1; i >= 0; i--)
        {
            Rows[i] = new AgeDescription("EventAge" + i);
            content.Add(Rows[i].Node);
        }
        // The bar and its marks draw over the rows' left edge.
        Bar.SetAsLastSibling();
        foreach (var m in Marks) m.SetAsLastSibling();
        Pointer.SetAsLastSibling();
        var evolve = EventPriceButton.Build(panel, "EventEvolve", Theme.Buy, 64f).Place(Anchor.Bottom, 0f, EvolveBottom, EvolveWidth, EvolveHeight);
        Evolve = evolve.Animated();
        EvolvePrice = evolve.Text;
    }

    public UiPopup Holder { get; }
    public ButtonAnimation Close { get; }
    public UiScrollView List { get; }
    public UiImage Bar { get; }
    public UiImage BarFill { get; }
    public UiImage[] Marks { get; }
    public UiImage Pointer { get; }
    /// <summary>The age rows, by age (the list shows them last age first).</summary>
    public AgeDescription[] Rows { get; }
    public ButtonAnimation Evolve { get; }
    public UiLabel EvolvePrice { get; }
}
