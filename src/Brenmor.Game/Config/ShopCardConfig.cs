namespace Brenmor.DataConfigGame;

/// <summary>One offer card of the shop, in the order the shop lists them.</summary>
public sealed record ShopCardConfig
{
    /// <summary>The card's own name; its buy button is "Buy" + Name.</summary>
    public required string Name { get; init; }
    public required PurchaseRewardType Reward { get; init; }
    public required PurchaseType PaidBy { get; init; }
    public float AmountGem { get; init; }
    public int AmountTicket { get; init; }
    public float AmountCoin { get; init; }
    /// <summary>The card's number within its section: the free-coin amount's index, or 1 and 2 for the gem-paid coin cards.</summary>
    public int IndexCard { get; init; }
}
