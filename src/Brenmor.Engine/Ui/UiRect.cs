using System.Numerics;

namespace Brenmor.Engine.Ui;

/// <summary>An axis-aligned rectangle on the canvas: top-left corner and size, y downward.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Top => Y;
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The point at a share of the rectangle: (0, 0) the top-left corner, (1, 1) the bottom-right.</summary>
    public Vector2 PointAt(Vector2 share) => new(X + Width * share.X, Y + Height * share.Y);

    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < X + Width && p.Y < Y + Height;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public UiRect Intersect(UiRect other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Max(min, Vector2.Min(Max, other.Max));
        return FromMinMax(min, max);
    }

    /// <summary>Smaller by the padding on each side.</summary>
    public UiRect Inset(UiPadding p) => new(X + p.Left, Y + p.Top, MathF.Max(0f, Width - p.Left - p.Right), MathF.Max(0f, Height - p.Top - p.Bottom));
}
