namespace Brenmor.DataConfigGame;

/// <summary>A pair of integers.</summary>
public readonly record struct IntVector2(int X, int Y);
