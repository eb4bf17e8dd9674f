using System.Globalization;

namespace Brenmor;

/// <summary>
/// One card of the event shop as the scene lays it out: what it grants, how it is paid, and its texts. Money-paid
/// cards carry the store's product name and no price: the desktop build grants them through the purchase gate.
/// </summary>
public sealed record EventShopOffer(PurchaseRewardType Reward, PurchaseType Payment, float Coins, string Title, string Icon, string Product,
    string Detail = "")
{
    /// <summary>The event shop's cards, top to bottom.</summary>
    public static readonly IReadOnlyList<EventShopOffer> Cards =
    [
        new(PurchaseRewardType.Coin, PurchaseType.AdsReward, 150f, "Free event coins", "CoinEvent", ""),
        new(PurchaseRewardType.Coin, PurchaseType.AdsReward, 400f, "Event coin sack", "CoinEvent", ""),
        new(PurchaseRewardType.Coin, PurchaseType.Money, 2500f, "Event coin chest", "CoinEvent", "event_coin_chest"),
        new(PurchaseRewardType.Coin, PurchaseType.Money, 12000f, "Event coin vault", "CoinEvent", "event_coin_vault"),
        new(PurchaseRewardType.NoAds, PurchaseType.Money, 0f, "No ads", "NoAdsIcon", "event_no_ads", "No more adverts"),
        new(PurchaseRewardType.BoostSpeed, PurchaseType.Money, 0f,
            string.Create(CultureInfo.InvariantCulture, $"Speed x{PlayServices.BoostedSpeed} forever"), "BoostSpeedIcon", "event_boost_speed", "Every battle"),
    ];
}
