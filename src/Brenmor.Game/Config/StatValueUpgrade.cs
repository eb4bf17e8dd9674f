namespace Brenmor.DataConfigGame;

/// <summary>Pieces needed to take an item from this level to the next.</summary>
public sealed record StatValueUpgrade(float StatValue, int Piece);
