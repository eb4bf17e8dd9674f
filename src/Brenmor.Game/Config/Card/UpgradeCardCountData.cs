namespace Brenmor.Data.Card;

/// <summary>Pieces needed to raise a card from <see cref="Level"/> to the next.</summary>
public sealed record UpgradeCardCountData(int Level, int Count);
