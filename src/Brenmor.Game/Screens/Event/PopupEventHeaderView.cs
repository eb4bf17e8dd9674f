/*
 * Builds the header's node tree once, in the constructor, and exposes the nodes that other code
 * drives. PopupEventHeaderUI takes most of them in its Build, attaches the click actions when it
 * wakes and rewrites the coin text from the saved balance. No behaviour lives here, so a node
 * changed or removed must be matched there.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Event;

/// <summary>
/// The live event's header nodes, where the main header sits: the event-coin pill with its "+", the title pill with
/// the time left, and the exit button.
/// </summary>
public sealed class PopupEventHeaderView
{
    public const string Title = "EVENT";
    public const string ExitLabel = "EXIT";
    private const float SideInset = 24f;
    private const float PillHeight = 122f;
    private const float PillCorner = 50f;
    private const float CoinPillWidth = 330f;
    private const float CoinPillLeft = 30f;
    private const float CoinIconSize = 110f;
    private const float PlusSize = 72f;
    private const float PlusRim = 5f;
    private const float TitlePillWidth = 360f;
    /// <summary>
    /// Shifts the title pill right of centre; the coin pill ends 30 + 330 = 360 from the left,
    /// while the exit button is just 200 wide.
    /// </summary>
    private const float TitlePillX = 40f;
    private const float ExitWidth = 200f;
    private const float ExitHeight = 116f;
    private const float ExitTextSize = 50f;

    public PopupEventHeaderView(UiNode root)
    {
        View = root.Add(Widgets.Node(nameof(PopupEventHeaderUI)).Band(Anchor.Top, HeaderView.Top, HeaderView.Height, SideInset, SideInset));
        CoinPlaceholder = View.Add(ScreenLook.Panel("EventCoinPlaceholder", Theme.PanelDark, PillCorner)
            .Place(Anchor.Left, CoinPillLeft, 0f, CoinPillWidth, PillHeight).WithPivot(0f, 0.5f));
        CoinIcon = CoinPlaceholder.Add(Widgets.Image("EventCoinIcon", "CoinEvent").Place(Anchor.Left, -26f, 0f, CoinIconSize, CoinIconSize)
            .WithPivot(0f, 0.5f)).PassThrough();
        // The left inset of 84 is where the icon ends: it starts at -26, outside the pill, and is
        // 110 wide.
        TextCoin = CoinPlaceholder.Add(Widgets.Label("TextEventCoin", "0", 48f, Theme.Text, FontWeight.Bold).Stretch(84f, 0f, 58f, 0f));
        TextCoin.AutoSize = true;
        TextCoin.MinFontSize = 28f;
        var plus = CoinPlaceholder.Add(Widgets.Button("EnterShopEventCoin", Theme.CircleSprite, color: Theme.Outline)
            .Place(Anchor.Right, 22f, 0f, PlusSize, PlusSize));
        // An inset of 5 on each side leaves a 62 circle inside the 72 button, so the button's own
        // outline colour shows as a rim.
        plus.Add(Widgets.Image("EventPlusFill", Theme.CircleSprite, Theme.Confirm).Stretch(PlusRim, PlusRim, PlusRim, PlusRim)).PassThrough();
        plus.Add(Widgets.Label("EventPlus", "+", 54f, Theme.Text, FontWeight.Bold).Stretch(0f, -6f, 0f, 0f)).PassThrough();
        EnterShopCoin = new ButtonAnimation(plus);

        var title = View.Add(ScreenLook.Panel("EventTitlePill", Theme.EventBlue, PillCorner)
            .Place(Anchor.Center, TitlePillX, 0f, TitlePillWidth, PillHeight)).PassThrough();
        // The title band runs from 10 to 66 and the countdown from 62 to 110, so both fit the 122
        // pill with a slight overlap.
        title.Add(Widgets.Label("EventTitle", Title, 46f, Theme.Text, FontWeight.Bold).Band(Anchor.Top, 10f, 56f));
        // Time left of the event's three days.
        Countdown = title.Add(Widgets.Label("EventCountdown", "", 38f, Theme.Title, FontWeight.Bold).Band(Anchor.Top, 62f, 48f));

        var exitStyle = ButtonStyle.Wide(Theme.Warning, ExitTextSize) with { TextInset = 0f, CanDim = false };
        var exit = ThemeButton.Build(View, "ButtonExitEvent", ExitLabel, exitStyle).Place(Anchor.Right, 0f, 0f, ExitWidth, ExitHeight);
        ExitEvent = exit.Animated();
    }

    /// <summary>
    /// PopupEventHeaderUI listens to this node's Enabled event to reload the balance, so it has to
    /// be the node that is switched with the header.
    /// </summary>
    public UiNode View { get; }
    public UiNode CoinPlaceholder { get; }
    /// <summary>The counter's icon, where event coins fly.</summary>
    public UiNode CoinIcon { get; }
    public UiLabel TextCoin { get; }
    public ButtonAnimation EnterShopCoin { get; }
    /// <summary>
    /// Starts empty, and this class gives it no text afterwards.
    /// </summary>
    public UiLabel Countdown { get; }
    public ButtonAnimation ExitEvent { get; }
}
