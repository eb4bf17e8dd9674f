namespace Brenmor.DataConfigGame;

/// <summary>One box of the login calendar and the gifts it pays.</summary>
public sealed record LoginDayBoxConfig(IReadOnlyList<GiftConfig> Gifts);
