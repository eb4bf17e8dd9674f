using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Navigation;

/// <summary>The header's nodes: coin, gem and ticket pills, each with its "+" into the shop, and the settings gear.</summary>
internal sealed class HeaderView
{
    public const float Height = 150f;
    public const float Top = 30f;
    public const float PillWidth = 240f;
    public const float Side = 24f;
    private const float PillGap = 56f;
    private const float RowLeft = 30f;
    private const float RowInset = 14f;
    // Room on the right for the gear.
    private const float RowRight = 160f;
    private const float PillCorner = 50f;
    public const float GearSize = 140f;
    private const float GearIconInset = 26f;
    private const float IconSize = 104f;
    // The icon hangs over the pill's left end and the "+" over its right end, leaving the middle to the count.
    private const float IconOverhang = -26f;
    private const float PlusOverhang = 22f;
    private const float CountLeft = 78f;
    private const float CountRight = 54f;
    private const float CountSize = 46f;
    private const float CountSmallest = 28f;
    private const float PlusSize = 72f;
    private const float PlusRim = 5f;
    private const float PlusTextSize = 54f;
    // The "+" glyph sits low in its line; this lifts it to the disc's middle.
    private const float PlusLift = -6f;

    public HeaderView(UiNode parent)
    {
        View = parent.Add(Widgets.Node("HeaderUI").Band(Anchor.Top, Top, Height, Side, Side));
        // Fixed widths, so the pills keep their places while some are still hidden.
        var row = View.Add(Widgets.Row("HeaderRow", spacing: PillGap).Stretch(RowLeft, RowInset, RowRight, RowInset));
        (CoinPlaceholder, CoinText, EnterShopCoin) = Pill(row, "Coin");
        (GemPlaceholder, GemText, EnterShopGem) = Pill(row, "Gem");
        (TicketPlaceholder, TicketText, EnterShopTicket) = Pill(row, "Ticket");
        var gear = View.Add(Widgets.Button("Setting", Theme.CircleSprite, color: Theme.Outline).Place(Anchor.Right, 0f, 0f, GearSize, GearSize));
        gear.Add(Widgets.Image("SettingFill", Theme.CircleSprite, Theme.Panel).Stretch(Theme.PanelRim, Theme.PanelRim, Theme.PanelRim, Theme.PanelRim))
            .PassThrough();
        gear.Add(Widgets.Image("SettingIcon", "Gear").Stretch(GearIconInset, GearIconInset, GearIconInset, GearIconInset)).PassThrough();
        Setting = new ButtonAnimation(gear);
    }

    public UiNode View { get; }
    public UiNode CoinPlaceholder { get; }
    public UiNode GemPlaceholder { get; }
    public UiNode TicketPlaceholder { get; }
    public UiLabel CoinText { get; }
    public UiLabel GemText { get; }
    public UiLabel TicketText { get; }
    public ButtonAnimation EnterShopCoin { get; }
    public ButtonAnimation EnterShopGem { get; }
    public ButtonAnimation EnterShopTicket { get; }
    public ButtonAnimation Setting { get; }

    // A dark pill: the currency's icon, its count, and a green "+" that opens the shop on it.
    private static (UiNode, UiLabel, ButtonAnimation) Pill(UiNode row, string currency)
    {
        var pill = row.Add(ScreenLook.Panel(currency + "Placeholder", Theme.PanelDark, PillCorner).Sized(PillWidth, 0f));
        pill.Add(Widgets.Image(currency + "Icon", currency).Place(Anchor.Left, IconOverhang, 0f, IconSize, IconSize).WithPivot(0f, 0.5f)).PassThrough();
        var text = pill.Add(Widgets.Label("Text" + currency, "0", CountSize, Theme.Text, FontWeight.Bold).Stretch(CountLeft, 0f, CountRight, 0f));
        text.AutoSize = true;
        text.MinFontSize = CountSmallest;
        var plus = pill.Add(Widgets.Button("EnterShop" + currency, Theme.CircleSprite, color: Theme.Outline)
            .Place(Anchor.Right, PlusOverhang, 0f, PlusSize, PlusSize));
        plus.Add(Widgets.Image("PlusFill", Theme.CircleSprite, Theme.Confirm).Stretch(PlusRim, PlusRim, PlusRim, PlusRim)).PassThrough();
        plus.Add(Widgets.Label("Plus", "+", PlusTextSize, Theme.Text, FontWeight.Bold).Stretch(0f, PlusLift, 0f, 0f)).PassThrough();
        return (pill, text, new ButtonAnimation(plus));
    }
}
