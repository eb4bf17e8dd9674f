using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// Builds the shop's page: the offer list between the header and the tab bar, in four sections (packs, tickets,
/// gems, coins), each a heading over its cards, and the free-ticket popup with its swipe hint.
/// </summary>
internal static class ShopView
{
    public const float ListTop = HeaderView.Top + HeaderView.Height + 20f;
    public const float SectionGap = 36f;
    private const float SidePadding = 40f;
    private const float CardGap = 26f;

    private static readonly (string Name, string Title, Func<PurchaseRewardType, bool> Holds)[] Sections =
    [
        ("Packs", "Special Offers", r => r is PurchaseRewardType.StartPack or PurchaseRewardType.VipPack or PurchaseRewardType.NoAds or PurchaseRewardType.BoostSpeed),
        ("Tickets", "Tickets", r => r == PurchaseRewardType.Ticket),
        ("Gems", "Gems", r => r == PurchaseRewardType.Gem),
        ("Coins", "Coins", r => r is PurchaseRewardType.Coin or PurchaseRewardType.Unavailable),
    ];

    public static void Build(ShopUIState shop, UiNode view, ScreenContext context, IReadOnlyList<ShopCardConfig> cards)
    {
        view.Add(Widgets.Box("Backdrop", ScreenLook.BackdropColor).Stretch()).CatchTaps();
        // The list ends where the tab bar begins; the banner's strip lies under the whole screens layer.
        var list = view.Add(Widgets.ScrollView("ShopList", SectionGap, new UiPadding(SidePadding, 10f, SidePadding, 60f))
            .Stretch(0f, ListTop, 0f, NavigationBarView.BarHeight));
        list.WheelSpeed = 2f;
        shop._contentShopScrollRect = list;
        var made = new List<CardPurchaseShop>();
        foreach (var (name, title, holds) in Sections)
        {
            var section = list.Content.Add(Widgets.Column("Section" + name, CardGap));
            ((VerticalLayout)section.Layout!).FitContent = true;
            var heading = section.Add(Widgets.Label("Heading" + name, title, 64f, ScreenLook.TitleColor, FontWeight.Bold).Sized(0f, 86f));
            heading.HorizontalAlign = HorizontalAlign.Left;
            heading.PassThrough();
            var ofSection = cards.Where(c => holds(c.Reward)).ToList();
            UiNode? grid = null;
            foreach (var card in ofSection)
            {
                var cardView = new ShopCardView(card);
                cardView.ShowIcons(card, ShopCardView.IconCount(card, cards));
                if (card.Reward is PurchaseRewardType.StartPack or PurchaseRewardType.VipPack) section.Add(cardView.Root);
                else (grid ??= section.Add(Grid(name, card.Reward is PurchaseRewardType.NoAds or PurchaseRewardType.BoostSpeed))).Add(cardView.Root);
                made.Add(new CardPurchaseShop(card, cardView));
            }
            if (name == "Packs") shop._packHolder = section;
        }
        shop._cardPurchaseShops = made.ToArray();
        shop._popupTicketFree = BuildTicketFreePopup(view, shop);
    }

    private static UiNode Grid(string section, bool halves)
    {
        var size = halves ? new Vector2(ShopCardView.HalfWidth, ShopCardView.CellHeight) : new Vector2(ShopCardView.CellWidth, ShopCardView.CellHeight);
        var grid = Widgets.Grid("Grid" + section, size, halves ? 2 : 3, CardGap, CardGap);
        var layout = (GridLayout)grid.Layout!;
        layout.FitContent = true;
        layout.Align = LayoutAlign.Center;
        return grid;
    }

    // Tickets explained; closing it leaves a hint to swipe down the list.
    private static UiNode BuildTicketFreePopup(UiNode view, ShopUIState shop)
    {
        var holder = view.Add(Widgets.Node("PopupTicketFree").Stretch().Hidden());
        holder.Add(Widgets.Box("PopupTicketFreeDim", new Engine.Tweens.Color4(0f, 0f, 0f, 0.6f)).Stretch()).CatchTaps();
        var panel = holder.Add(ScreenLook.Panel("PopupTicketFreePanel", ScreenLook.PanelColor).Place(Anchor.Center, 0f, 0f, 860f, 560f));
        panel.RaycastTarget = true;
        panel.Add(Widgets.Label("PopupTicketFreeTitle", "Free Tickets", 70f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 40f, 100f))
            .PassThrough();
        var text = panel.Add(Widgets.Label("PopupTicketFreeText", "A <sprite name=\"Ticket\"> ticket takes the place of a video:\ntap any <sprite name=\"Ads\"> offer and it is yours at once.",
            48f, ScreenLook.TextColor).Stretch(50f, 160f, 50f, 60f));
        text.Wrap = true;
        text.PassThrough();
        var close = ScreenLook.CloseButton(panel, () => { });
        close.Button.Name = "ClosePopupTicketFree";
        shop._buttonClosePopupTicketFree = close;
        var hand = view.Add(Widgets.Image("HandSwipeTutorial", "Hand").Place(Anchor.Center, 300f, 300f, 160f, 160f).Hidden());
        hand.PassThrough();
        shop._handSwipeTutorial = hand;
        return holder;
    }
}
