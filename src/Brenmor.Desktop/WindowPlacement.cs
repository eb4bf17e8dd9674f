using Brenmor.Engine;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop;

/// <summary>
/// Where the window opens: where the player left it when that still lies on a connected display, else the canvas's
/// portrait shape on the display it opens on, at most half the canvas and at most 90 % of the usable height (room
/// for the title bar and the panels), centred there.
/// </summary>
public static class WindowPlacement
{
    public const float MaxShareOfUsableHeight = 0.9f;
    public const int LargestWidth = ReferenceCanvas.Width / 2;
    public const int LargestHeight = ReferenceCanvas.Height / 2;

    /// <summary>The first window on a display with this usable area: the largest portrait window the rules allow.</summary>
    public static Point FirstSize(Rectangle usable)
    {
        var scale = MathF.Min(LargestWidth / (float)ReferenceCanvas.Width,
            MathF.Min(MaxShareOfUsableHeight * usable.Height / ReferenceCanvas.Height, usable.Width / (float)ReferenceCanvas.Width));
        return new Point(Math.Max(1, (int)(ReferenceCanvas.Width * scale)), Math.Max(1, (int)(ReferenceCanvas.Height * scale)));
    }

    /// <summary>
    /// The remembered geometry when it lies wholly on one display's usable area; else the first size on display
    /// <paramref name="opening"/> (the first one when that is not known), centred. With no display known the
    /// remembered geometry is trusted, and without one the window takes the largest size and SDL's centring.
    /// </summary>
    public static Placement Choose(WindowGeometry? remembered, IReadOnlyList<Rectangle> usableDisplays, int opening)
    {
        if (remembered is { } saved && (usableDisplays.Count == 0 || usableDisplays.Any(d => d.Contains(saved.Bounds))))
            return new Placement(new Point(saved.Width, saved.Height), new Point(saved.X, saved.Y), Remembered: true);
        if (usableDisplays.Count == 0) return new Placement(new Point(LargestWidth, LargestHeight), null, Remembered: false);
        var display = usableDisplays[opening >= 0 && opening < usableDisplays.Count ? opening : 0];
        var size = FirstSize(display);
        var at = new Point(display.X + (display.Width - size.X) / 2, display.Y + (display.Height - size.Y) / 2);
        return new Placement(size, at, Remembered: false);
    }
}

/// <summary>The window's opening size and place (null: SDL places it), and whether they are the player's own.</summary>
public readonly record struct Placement(Point Size, Point? Position, bool Remembered)
{
    public override string ToString() => FormattableString.Invariant($"{Size.X}x{Size.Y}") +
        (Position is { } p ? FormattableString.Invariant($" at ({p.X}, {p.Y})") : "") + (Remembered ? ", where it was left" : ", fitted to its display");
}
