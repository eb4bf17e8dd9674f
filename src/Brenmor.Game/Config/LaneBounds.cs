namespace Brenmor.DataConfigGame;

/// <summary>The x range fighters stay within.</summary>
public readonly record struct LaneBounds(float MinX, float MaxX);
