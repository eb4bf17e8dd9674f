using System.Numerics;

namespace Brenmor.Engine.Ui;

/// <summary>
/// A point of the parent's rectangle a node is pinned to, as a share of it: (0, 0) top-left, (1, 1) bottom-right.
/// <see cref="UiNodeBuilders.Place{T}"/> uses it as anchor and pivot at once.
/// </summary>
public readonly record struct Anchor(float X, float Y)
{
    public static Anchor TopLeft => new(0f, 0f);
    public static Anchor Top => new(0.5f, 0f);
    public static Anchor TopRight => new(1f, 0f);
    public static Anchor Left => new(0f, 0.5f);
    public static Anchor Center => new(0.5f, 0.5f);
    public static Anchor Right => new(1f, 0.5f);
    public static Anchor BottomLeft => new(0f, 1f);
    public static Anchor Bottom => new(0.5f, 1f);
    public static Anchor BottomRight => new(1f, 1f);

    public Vector2 ToVector2() => new(X, Y);
}
