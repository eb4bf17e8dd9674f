/*
 * Builds the shop page's node tree in one constructor pass and keeps the nodes that ShopUIState
 * drives later. The section table is walked in order, and each section takes its matching cards
 * from the configuration list, so sections set the outer order and the list sets the order within
 * each. The free-ticket popup and the swipe hint are then added after the list, both hidden.
 * Nothing here reacts to play: ShopUIState wraps the card views, wires the popup's close button,
 * scrolls the list and switches the nodes on and off.
 */
using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Shop;

/// <summary>
/// The shop's page: the offer list between the header and the tab bar, in four sections (packs, tickets, gems,
/// coins), each a heading over its cards, and the free-ticket popup with its swipe hint.
/// </summary>
public sealed class ShopView
{
    public const float ListTop = HeaderView.Top + HeaderView.Height + 20f;
    public const float SectionGap = 36f;
    public const string PackSection = "Packs";
    private const float SidePadding = 40f;
    private const float ListTopPadding = 10f;
    private const float ListBottomPadding = 60f;
    private const float CardGap = 26f;
    private const float HeadingHeight = 86f;
    private const float WheelSpeed = 2f;
    private const float OpenSeconds = 0.25f;
    private const float CloseSeconds = 0.2f;
    private const float OpenRise = 120f;
    private const float DimAlpha = 0.6f;

    /// <summary>
    /// Row order is screen order, and the fixed scroll positions in ShopUIState.ScrollToCoin depend
    /// on it. The filters must not overlap, or a card would be built twice; a reward that no filter
    /// accepts gets no card.
    /// </summary>
    private static readonly (string Name, string Title, Func<PurchaseRewardType, bool> Holds)[] Sections =
    [
        (PackSection, "Special Offers", r => r is PurchaseRewardType.StartPack or PurchaseRewardType.VipPack or PurchaseRewardType.NoAds or PurchaseRewardType.BoostSpeed),
        ("Tickets", "Tickets", r => r == PurchaseRewardType.Ticket),
        ("Gems", "Gems", r => r == PurchaseRewardType.Gem),
        ("Coins", "Coins", r => r is PurchaseRewardType.Coin or PurchaseRewardType.Unavailable),
    ];

    public ShopView(UiNode view, IReadOnlyList<ShopCardConfig> cards)
    {
        view.Add(Widgets.Box("Backdrop", Theme.Backdrop).Stretch()).CatchTaps();
        // The list ends where the tab bar begins; the banner's strip lies under the whole screens layer.
        List = view.Add(Widgets.ScrollView("ShopList", SectionGap, new UiPadding(SidePadding, ListTopPadding, SidePadding, ListBottomPadding))
            .Stretch(0f, ListTop, 0f, NavigationBarView.BarHeight));
        List.WheelSpeed = WheelSpeed;
        var made = new List<(ShopCardConfig, ShopCardView)>();
        foreach (var (name, title, holds) in Sections)
        {
            var section = List.Content.Add(Widgets.Column("Section" + name, CardGap));
            ((VerticalLayout)section.Layout!).FitContent = true;
            var heading = section.Add(Widgets.Label("Heading" + name, title, 64f, Theme.Title, FontWeight.Bold).Sized(0f, HeadingHeight));
            heading.HorizontalAlign = HorizontalAlign.Left;
            heading.PassThrough();
            UiNode? grid = null;
            foreach (var card in cards.Where(c => holds(c.Reward)))
            {
                var cardView = new ShopCardView(card);
                // Takes the full list because the icon count is the card's rank among those with
                // the same reward and payment: the first gets one icon, the second two, the third
                // and later three.
                cardView.ShowIcons(card, ShopCardView.IconCount(card, cards));
                // Wide packs go straight into the section's column. The grid is created at the
                // first smaller card, so it takes that card's place in the column and a section
                // without such cards has no empty grid.
                if (card.Reward is PurchaseRewardType.StartPack or PurchaseRewardType.VipPack) section.Add(cardView.Root);
                else (grid ??= section.Add(Grid(name, card.Reward is PurchaseRewardType.NoAds or PurchaseRewardType.BoostSpeed))).Add(cardView.Root);
                // ShopUIState looks up each one-off card here with Single, so the configuration
                // must hold exactly one start pack, VIP pack, no-ads and speed boost.
                made.Add((card, cardView));
            }
            if (name == PackSection) PackHolder = section;
        }
        Cards = made;
        PackHolder ??= List.Content;
        OpenState = new UIAnimationSector(List, OpenSeconds, CloseSeconds, UIAnimation.FadeAndMove(List.Content, new Vector2(0f, OpenRise)));

        // Tickets explained; closing it leaves a hint to swipe down the list.
        TicketFree = view.Add(Widgets.Node("PopupTicketFree").Stretch().Hidden());
        TicketFree.Add(Widgets.Box("PopupTicketFreeDim", Engine.Tweens.Color4.Black.WithAlpha(DimAlpha)).Stretch()).CatchTaps();
        var panel = TicketFree.Add(ScreenLook.Panel("PopupTicketFreePanel", Theme.Panel).Place(Anchor.Center, 0f, 0f, 860f, 560f));
        panel.RaycastTarget = true;
        panel.Add(Widgets.Label("PopupTicketFreeTitle", "Free Tickets", 70f, Theme.Title, FontWeight.Bold).Band(Anchor.Top, 40f, 100f))
            .PassThrough();
        var text = panel.Add(Widgets.Label("PopupTicketFreeText", "A <sprite name=\"Ticket\"> ticket takes the place of a video:\ntap any <sprite name=\"Ads\"> offer and it is yours at once.",
            48f, Theme.Text).Stretch(50f, 160f, 50f, 60f));
        text.Wrap = true;
        text.PassThrough();
        // The handler is empty because ShopUIState.Awake attaches the real one, which hides the
        // popup and shows the hand.
        CloseTicketFree = ScreenLook.CloseButton(panel, () => { }, "ClosePopupTicketFree");
        HandSwipe = view.Add(Widgets.Image("HandSwipeTutorial", "Hand").Place(Anchor.Center, 300f, 300f, 160f, 160f).Hidden());
        HandSwipe.PassThrough();
    }

    public UiScrollView List { get; }
    /// <summary>Each offer card with its configuration, in list order.</summary>
    public IReadOnlyList<(ShopCardConfig Config, ShopCardView View)> Cards { get; }
    /// <summary>The packs' section, shown from the end of the entry frame.</summary>
    public UiNode PackHolder { get; }
    /// <summary>The list's rise on entry.</summary>
    public UIAnimationSector OpenState { get; }
    public UiNode TicketFree { get; }
    public ButtonAnimation CloseTicketFree { get; }
    public UiImage HandSwipe { get; }

    private static UiNode Grid(string section, bool halves)
    {
        // Both layouts fill about the width of a wide pack (1000): three cells give 3 × 316 + 2 ×
        // 26 = 1000, two halves 2 × 488 + 26 = 1002. Changing a card width or the gap means
        // rechecking both sums.
        var size = halves ? new Vector2(ShopCardView.HalfWidth, ShopCardView.CellHeight) : new Vector2(ShopCardView.CellWidth, ShopCardView.CellHeight);
        var grid = Widgets.Grid("Grid" + section, size, halves ? 2 : 3, CardGap, CardGap);
        var layout = (GridLayout)grid.Layout!;
        layout.FitContent = true;
        layout.Align = LayoutAlign.Center;
        return grid;
    }
}
