namespace Brenmor;

/// <summary>One card of the event shop as the scene lays it out: what it grants, how it is paid, and its texts.</summary>
public sealed record EventShopOffer(PurchaseRewardType Reward, PurchaseType Payment, float Coins, string Title, string Icon, string Price,
    string Detail = "")
{
    /// <summary>The event shop's cards, top to bottom.</summary>
    public static readonly IReadOnlyList<EventShopOffer> Cards =
    [
        new(PurchaseRewardType.Coin, PurchaseType.AdsReward, 150f, "Free event coins", "CoinEvent", ""),
        new(PurchaseRewardType.Coin, PurchaseType.AdsReward, 400f, "Event coin sack", "CoinEvent", ""),
        new(PurchaseRewardType.Coin, PurchaseType.Money, 2500f, "Event coin chest", "CoinEvent", "$1.99"),
        new(PurchaseRewardType.Coin, PurchaseType.Money, 12000f, "Event coin vault", "CoinEvent", "$4.99"),
        new(PurchaseRewardType.NoAds, PurchaseType.Money, 0f, "No ads", "NoAdsIcon", "$2.99", "No more adverts"),
        new(PurchaseRewardType.BoostSpeed, PurchaseType.Money, 0f, "Speed x2 forever", "skill-speed", "$3.99", "Every battle"),
    ];
}
