/*
 * Pairs one rarity with its share; a summon row holds a list of these.
 */
namespace Brenmor.Data.Card;

public sealed record Percentage(Rarity Rarity, double Value);
