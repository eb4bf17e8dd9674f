namespace Brenmor.Gacha;

/// <summary>
/// What a summon did. Unpaid: the player had too few gems, nothing was spent or drawn, and the screen sends
/// the player to the shop's gem section. Paid: the cards drawn, in draw order, already credited and saved.
/// </summary>
public sealed record CardSummonResult(bool Paid, PlayGachaType Type, IReadOnlyList<int> CardIds)
{
    public static CardSummonResult NotEnoughGems(PlayGachaType type) => new(false, type, []);
}
