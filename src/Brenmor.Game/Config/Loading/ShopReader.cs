/*
 * Reads the coin amounts per age and the shop cards, then checks the cards against both those
 * amounts and each other. The amounts come first because a coin card paid by an ad points into
 * them by index. Each card is checked alone in ReadCard, and afterwards the whole list is checked
 * for unique names and for the reward types that need exactly one card.
 */
using System.Globalization;
using Brenmor.Monetization;

namespace Brenmor.DataConfigGame;

/// <summary>Reads the shop's offer cards and the free-coin amounts per age.</summary>
internal static class ShopReader
{
    // The offers the shop knows how to grant; any other pairing would show a card that does nothing.
    private static readonly HashSet<(PurchaseRewardType, PurchaseType)> Offers =
    [
        (PurchaseRewardType.Coin, PurchaseType.AdsReward), (PurchaseRewardType.Coin, PurchaseType.Gem),
        (PurchaseRewardType.Gem, PurchaseType.AdsReward), (PurchaseRewardType.Gem, PurchaseType.Money),
        (PurchaseRewardType.NoAds, PurchaseType.Money), (PurchaseRewardType.BoostSpeed, PurchaseType.Money),
        (PurchaseRewardType.Ticket, PurchaseType.Money), (PurchaseRewardType.VipPack, PurchaseType.Money),
        (PurchaseRewardType.StartPack, PurchaseType.Money),
    ];

    // The screen and the pack popups each hold one card of these.
    private static readonly PurchaseRewardType[] OneOff =
        [PurchaseRewardType.NoAds, PurchaseRewardType.BoostSpeed, PurchaseRewardType.VipPack, PurchaseRewardType.StartPack];

    public static (PurchaseConfig Purchase, IReadOnlyList<ShopCardConfig> Cards) Read(ContentNode root)
    {
        var ages = root["coinPurchaseInAges"].Items(exactly: CampaignReader.AgeCount)
            .Select(a => new CoinPurchaseInAge(a["amount"].Items(atLeast: 1).Select(x => x.Positive()).ToList())).ToList();
        var purchase = new PurchaseConfig { CoinPurchaseInAges = ages };
        // A free-coin index has to work in every age, so the shortest list sets the limit: ages
        // with 3, 3 and 2 amounts allow only indices 0 and 1. The empty case is handled apart
        // because Min throws on an empty sequence.
        var freeCoinCards = ages.Count == 0 ? 0 : ages.Min(a => a.Amount.Count);
        var list = root["cards"];
        var cards = list.Items(atLeast: 1).Select(c => ReadCard(c, freeCoinCards)).ToList();
        var names = new HashSet<string>(StringComparer.Ordinal);
        // Cards were made one per node and in order, so Zip pairs each card with its own node and
        // the message lands on the later of two duplicates. Names compare by exact case.
        foreach (var (card, node) in cards.Zip(list.Items()))
            if (!names.Add(card.Name)) node["name"].Fail($"\"{card.Name}\" names two cards; button names must be unique");
        foreach (var type in OneOff)
        {
            // Both a missing card and a repeated one break the rule, so the complaint goes to the
            // list rather than to a card.
            var n = cards.Count(c => c.Reward == type);
            if (n != 1) list.Fail(string.Create(CultureInfo.InvariantCulture, $"must hold exactly one {type} card (holds {n})"));
        }
        return (purchase, cards);
    }

    private static ShopCardConfig ReadCard(ContentNode c, int freeCoinCards)
    {
        var reward = c["reward"].Enum<PurchaseRewardType>();
        var paidBy = c["paidBy"].Enum<PurchaseType>();
        // Unavailable may be combined with any payment and skips the table; every other reward
        // must appear in Offers with its payment.
        if (reward != PurchaseRewardType.Unavailable && !Offers.Contains((reward, paidBy)) && c["paidBy"].Exists)
            c["paidBy"].Fail($"a {reward} card cannot be paid by {paidBy}");
        var card = new ShopCardConfig
        {
            Name = c["name"].Text(),
            Reward = reward,
            PaidBy = paidBy,
            AmountGem = Amount(c["gems"], reward is PurchaseRewardType.Gem or PurchaseRewardType.VipPack or PurchaseRewardType.StartPack),
            AmountTicket = Tickets(c["tickets"], reward is PurchaseRewardType.Ticket or PurchaseRewardType.VipPack or PurchaseRewardType.StartPack),
            AmountCoin = Amount(c["coins"], reward == PurchaseRewardType.StartPack),
            IndexCard = c["index"].IntOr(0, min: 0),
        };
        // The index rules below concern coin cards only, and which one applies depends on the
        // payment.
        if (reward != PurchaseRewardType.Coin) return card;
        var index = c["index"];
        // With two free-coin amounts, index 1 passes and 2 fails.
        if (paidBy == PurchaseType.AdsReward && card.IndexCard >= freeCoinCards)
            index.Fail(string.Create(CultureInfo.InvariantCulture,
                $"must name one of the {freeCoinCards} free-coin amounts of every age (is {card.IndexCard})"));
        if (paidBy == PurchaseType.Gem && card.IndexCard is not (1 or 2))
            index.Fail(string.Create(CultureInfo.InvariantCulture,
                $"must be 1 (50 gems) or 2 (300 gems) on a gem-paid coin card (is {card.IndexCard})"));
        return card;
    }

    // An amount the card's reward never grants would be a silent typo.
    private static float Amount(ContentNode node, bool used)
    {
        if (used) return node.Positive();
        if (node.Exists) node.Fail("is not granted by this kind of card; leave it out");
        return 0f;
    }

    private static int Tickets(ContentNode node, bool used)
    {
        if (used) return node.Int(min: 1);
        if (node.Exists) node.Fail("is not granted by this kind of card; leave it out");
        return 0;
    }
}
