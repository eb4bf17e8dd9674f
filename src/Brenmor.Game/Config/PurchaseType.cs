namespace Brenmor;

/// <summary>How a shop card is paid.</summary>
public enum PurchaseType
{
    AdsReward = 0,
    Money = 1,
    Gem = 2,
}
