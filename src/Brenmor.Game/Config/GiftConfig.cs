namespace Brenmor.DataConfigGame;

/// <summary>One authored gift: a fixed amount of one currency.</summary>
public sealed record GiftConfig(GiftKind Kind, float Amount);
