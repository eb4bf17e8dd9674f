using Brenmor.Analytics;

namespace Brenmor.Screens.Shop;

/// <summary>
/// Coins bought with gems, in the shop and in the not-enough-coins popup: pack 1 is 50 gems for 250 × 8^age coins,
/// pack 2 is 300 gems for 1750 × 8^age (age = the current campaign age; 8^age is exact in float).
/// </summary>
public static class GemCoinPack
{
    public const float PriceOne = 50f;
    public const float PriceTwo = 300f;
    public const float CoinsOne = 250f;
    public const float CoinsTwo = 1750f;
    public const float GrowthPerAge = 8f;

    /// <summary>Gems pack 1 or 2 costs; 0 for any other number (such a card sells nothing).</summary>
    public static float Price(int pack) => pack switch { 1 => PriceOne, 2 => PriceTwo, _ => 0f };

    public static float Coins(int pack, int age) => pack switch
    {
        1 => CoinsOne * MathF.Pow(GrowthPerAge, age),
        2 => CoinsTwo * MathF.Pow(GrowthPerAge, age),
        _ => 0f,
    };

    /// <summary>Buys pack 1 or 2; false, with nothing changed, when the gems fall short or the number is neither.</summary>
    public static bool Buy(UIManager ui, DataManager data, int pack)
    {
        var price = Price(pack);
        if (price <= 0f || data.GetGem() < price) return false;
        var coins = Coins(pack, data.GetCurrentAge(DataType.Default));
        // Gems go first: the coin credit saves, so both land in the same save.
        data.SpendGem(price);
        ui.CoinCollectionAnimation.PlayAnimation(coins);
        TrackingEvent.CollectCoin(Constant.ConvertNumber(coins), Feature_COIN.PLACEMENT._in_app_purchase);
        return true;
    }
}
