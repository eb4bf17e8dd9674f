using System.Numerics;

namespace Brenmor.Engine.Ui;

/// <summary>The portrait reference canvas every screen is laid out on, in canvas units (y grows downward).</summary>
public static class UiCanvas
{
    public const int Width = 1080;
    public const int Height = 2280;

    public static Vector2 Size => new(Width, Height);
    public static UiRect Rect => new(0f, 0f, Width, Height);
}
