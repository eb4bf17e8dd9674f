namespace Brenmor.Gacha;

/// <summary>
/// One stat line of the card popup, in whole percent: the gain at the card's level and, while the card can
/// be upgraded, the gain at the next level (the whole figure, not the difference; 0 otherwise).
/// </summary>
public readonly record struct CardStatFigure(StatType StatType, float CurrentPercent, float NextPercent);
