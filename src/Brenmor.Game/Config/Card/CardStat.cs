namespace Brenmor.Data.Card;

/// <summary>A stat a card raises; <see cref="Rarity"/> picks the factor list and may differ from the card's.</summary>
public sealed record CardStat(StatType StatType, Rarity Rarity);
