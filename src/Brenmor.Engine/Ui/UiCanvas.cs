using System.Numerics;

namespace Brenmor.Engine.Ui;

/// <summary>The portrait reference canvas every screen is laid out on, in canvas units (y grows downward).</summary>
public static class UiCanvas
{
    public const int Width = ReferenceCanvas.Width;
    public const int Height = ReferenceCanvas.Height;

    public static Vector2 Size => new(Width, Height);
    public static UiRect Rect => new(0f, 0f, Width, Height);
}
