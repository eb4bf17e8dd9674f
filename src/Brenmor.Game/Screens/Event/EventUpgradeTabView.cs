using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Event;

/// <summary>
/// The upgrade tab's nodes, top to bottom in one column: the event age with its castle preview and the way into the
/// event ages, the row of the age's three units, then the food-production and castle-health lines.
/// </summary>
public sealed class EventUpgradeTabView
{
    public const string AgeCaption = "Event age";
    public const string EvolveCaption = "Evolve";
    public const string FoodTitle = "Food production";
    public const string CastleTitle = "Castle health";
    public const int UnitCount = 3;
    private const float Inset = 28f;
    private const float AgeHeight = 420f;
    private const float PreviewSize = 370f;
    private const float PreviewInset = 24f;
    private const float AgeTextLeft = 420f;
    private const float AgeTextRight = 24f;
    private const float EvolveWidth = 520f;
    private const float EvolveHeight = 130f;
    private const float EvolveRight = -30f;
    private const float EvolveBottom = -34f;
    // The caption sits just above the button.
    private const float EvolveCaptionBottom = EvolveBottom - EvolveHeight - 6f;
    private const float EvolveCaptionHeight = 50f;
    private const float UnitGap = 20f;
    private const float StatHeight = 176f;
    private const float StatCorner = 30f;
    private const float StatTextLeft = 36f;
    private const float StatTextRight = 480f;
    private const float StatButtonWidth = 420f;
    private const float StatButtonHeight = 126f;
    private const float StatButtonRight = -24f;
    private const float HoldDelay = 0.4f;
    private const float HoldRepeat = 0.15f;
    // Breaks between the column's sections, from the age panel down.
    private const float UnitsGap = 28f;
    private const float StatsGap = 34f;
    private const float StatGap = 24f;

    public EventUpgradeTabView(UiNode tabArea)
    {
        var frame = new EventTabFrame(tabArea, "EventUpgrade");
        (Holder, Section) = (frame.Holder, frame.Section);
        var stack = frame.Panel.Add(Widgets.Column("EventUpgradeStack").Stretch(Inset, Inset, Inset, 0f));

        var age = stack.Add(ScreenLook.Panel("EventAgePanel", Theme.Card, StatCorner).Sized(0f, AgeHeight));
        var preview = age.Add(ScreenLook.Panel("EventCastleFrame", Theme.PanelDark, 24f).Place(Anchor.Left, PreviewInset, 0f, PreviewSize, PreviewSize)
            .WithPivot(0f, 0.5f)).PassThrough();
        // The host draws the castle of the event age into it.
        preview.Add(Widgets.RenderImage("EventCastlePreview", UIRenderTextureHandle.PreviewTexture).Stretch(12f, 12f, 12f, 12f));
        age.Add(Widgets.Label("EventAgeCaption", AgeCaption, 40f, Theme.Text).Band(Anchor.Top, 40f, 50f, AgeTextLeft, AgeTextRight)).PassThrough();
        AgeName = age.Add(Widgets.Label("EventAgeName", "", 62f, Theme.Title, FontWeight.Bold).Band(Anchor.Top, 96f, 84f, AgeTextLeft, AgeTextRight));
        AgeName.AutoSize = true;
        AgeName.MinFontSize = 34f;
        var evolve = EventPriceButton.Build(age, "EventOpenAges", Theme.EventBlue, 52f);
        evolve.Button.Place(Anchor.BottomRight, EvolveRight, EvolveBottom, EvolveWidth, EvolveHeight).WithPivot(1f, 1f);
        Evolve = evolve.Animated();
        EvolvePrice = evolve.Text;
        age.Add(Widgets.Label("EventEvolveCaption", EvolveCaption, 40f, Theme.Text, FontWeight.Bold)
            .Place(Anchor.BottomRight, EvolveRight, EvolveCaptionBottom, EvolveWidth, EvolveCaptionHeight).WithPivot(1f, 1f)).PassThrough();

        Stack.Gap(stack, UnitsGap);
        var units = stack.Add(Widgets.Row("EventUnits", spacing: UnitGap).Sized(0f, EventUnitCard.Height));
        // The three cards are narrower than the tab: the room left over goes to both sides.
        ((HorizontalLayout)units.Layout!).Align = LayoutAlign.Center;
        Units = new EventUnitCard[UnitCount];
        for (var i = 0; i < UnitCount; i++) Units[i] = new EventUnitCard(units, i);

        Stack.Gap(stack, StatsGap);
        (FoodValue, UpgradeFood, FoodPrice) = StatRow(stack, "EventFood", FoodTitle);
        Stack.Gap(stack, StatGap);
        (CastleValue, UpgradeCastle, CastlePrice) = StatRow(stack, "EventCastle", CastleTitle);
    }

    public UiNode Holder { get; }
    /// <summary>The tab's opening: its panel slides up into place.</summary>
    public UIAnimationSector Section { get; }
    public UiLabel AgeName { get; }
    /// <summary>Opens the event ages; its text is the evolve price.</summary>
    public ButtonAnimation Evolve { get; }
    public UiLabel EvolvePrice { get; }
    public EventUnitCard[] Units { get; }
    public UiLabel FoodValue { get; }
    public ButtonAnimation UpgradeFood { get; }
    public UiLabel FoodPrice { get; }
    public UiLabel CastleValue { get; }
    public ButtonAnimation UpgradeCastle { get; }
    public UiLabel CastlePrice { get; }

    // A stat line: what it is, its current value and the button that buys the next level (held, it repeats).
    private static (UiLabel Value, ButtonAnimation Upgrade, UiLabel Price) StatRow(UiNode stack, string name, string title)
    {
        var row = stack.Add(ScreenLook.Panel(name + "Row", Theme.Card, StatCorner).Sized(0f, StatHeight));
        var caption = row.Add(Widgets.Label(name + "Caption", title, 44f, Theme.Text, FontWeight.Bold)
            .Band(Anchor.Top, 24f, 60f, StatTextLeft, StatTextRight));
        caption.HorizontalAlign = HorizontalAlign.Left;
        var value = row.Add(Widgets.Label(name + "Value", "", 54f, Theme.Title, FontWeight.Bold).Band(Anchor.Top, 86f, 66f, StatTextLeft, StatTextRight));
        value.HorizontalAlign = HorizontalAlign.Left;
        var button = EventPriceButton.Build(row, name + "Upgrade", Theme.Buy, 50f);
        button.Button.Place(Anchor.Right, StatButtonRight, 0f, StatButtonWidth, StatButtonHeight).WithPivot(1f, 0.5f)
            .RepeatWhileHeld(HoldDelay, HoldRepeat);
        return (value, button.Animated(), button.Text);
    }
}
