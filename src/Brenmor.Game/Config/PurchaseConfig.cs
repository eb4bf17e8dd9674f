namespace Brenmor.Monetization;

/// <summary>The coins the shop's free coin cards grant, per campaign age.</summary>
public sealed class PurchaseConfig
{
    /// <summary>Index = the player's current campaign age.</summary>
    public IReadOnlyList<CoinPurchaseInAge> CoinPurchaseInAges { get; init; } = [];
}

/// <summary>One age's free-coin amounts; index = the card's number in its section.</summary>
public sealed record CoinPurchaseInAge(IReadOnlyList<float> Amount);
