namespace Brenmor;

/// <summary>Where a gift comes from; analytics files the gain under it.</summary>
public enum CollectFrom
{
    DailyReward = 0,
    OnlineGift = 1,
    AirDrop = 2,
}
