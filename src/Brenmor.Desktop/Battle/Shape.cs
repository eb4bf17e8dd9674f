using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Battle;

public enum ShapeKind : byte
{
    Circle,
    Capsule,
    Box,
    Triangle,
    Dome,
    Glow,
}

/// <summary>One laid-out primitive in canvas pixels. A capsule runs from <see cref="A"/> to <see cref="B"/>; other kinds sit centred on <see cref="A"/>.</summary>
public struct Shape
{
    public ShapeKind Kind;
    public Vector2 A;
    public Vector2 B;
    public Vector2 Size;
    public float Radius;
    public float Rotation;
    public Color Color;

    /// <summary>Inner detail: left out of the silhouette outline.</summary>
    public bool Detail;

    /// <summary>Gets its own outline right before its fill, so it reads in front of the body.</summary>
    public bool Outlined;
}
