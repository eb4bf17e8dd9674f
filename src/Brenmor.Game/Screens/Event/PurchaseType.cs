namespace Brenmor;

/// <summary>How a shop card is paid: a rewarded advert (or a ticket), or money, which the buy button grants directly.</summary>
public enum PurchaseType
{
    AdsReward = 0,
    Money = 1,
}
