namespace Brenmor.Data.Card;

/// <summary>One summon level: how many cards it gives and the share of each rarity.</summary>
public sealed record SummonRowData(int Level, int Count, IReadOnlyList<Percentage> Percentages);
