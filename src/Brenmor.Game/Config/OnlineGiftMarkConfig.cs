namespace Brenmor.DataConfigGame;

/// <summary>One mark of the day's online-gift chain: minutes until it can be claimed, and its gifts.</summary>
public sealed record OnlineGiftMarkConfig(int ID, float Interval, IReadOnlyList<GiftConfig> Gifts);
