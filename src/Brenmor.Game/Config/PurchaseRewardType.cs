namespace Brenmor;

/// <summary>What a shop card grants.</summary>
public enum PurchaseRewardType
{
    Coin = 0,
    Gem = 1,
    NoAds = 2,
    BoostSpeed = 3,
    Ticket = 4,
    VipPack = 5,
    StartPack = 6,
    Unavailable = 7,
}
