using Microsoft.Xna.Framework;

namespace Brenmor.Desktop;

/// <summary>Where the window's drawing area is on the desktop and how large it is, in screen pixels.</summary>
public readonly record struct WindowGeometry(int X, int Y, int Width, int Height)
{
    public Rectangle Bounds => new(X, Y, Width, Height);

    public override string ToString() => FormattableString.Invariant($"{Width}x{Height} at ({X}, {Y})");
}
