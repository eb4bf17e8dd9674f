using Brenmor.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop;

/// <summary>
/// Where the canvas lands in a window: scaled to fit, centred, with bars on the sides that are left over.
/// <see cref="ToCanvas(Point)"/> is the one way window positions (the mouse) turn into canvas positions.
/// </summary>
public readonly record struct Letterbox(Rectangle Destination, float Scale)
{
    public static Letterbox Fit(int windowWidth, int windowHeight,
        int canvasWidth = ReferenceCanvas.Width, int canvasHeight = ReferenceCanvas.Height)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(Rectangle.Empty, 0f);
        var scale = MathF.Min(windowWidth / (float)canvasWidth, windowHeight / (float)canvasHeight);
        var w = Math.Max(1, (int)MathF.Round(canvasWidth * scale));
        var h = Math.Max(1, (int)MathF.Round(canvasHeight * scale));
        return new Letterbox(new Rectangle((windowWidth - w) / 2, (windowHeight - h) / 2, w, h), scale);
    }

    /// <summary>Where the canvas sits in a window whose back buffer is described by <paramref name="window"/>.</summary>
    public static Letterbox Of(PresentationParameters window) => Fit(window.BackBufferWidth, window.BackBufferHeight);

    /// <summary>True when a window position falls on the canvas rather than on a bar.</summary>
    public bool Contains(Point window) => Destination.Contains(window);

    public Vector2 ToCanvas(Point window) => ToCanvas(window.ToVector2());

    /// <summary>The canvas position under <paramref name="window"/>; positions on a bar map outside the canvas.</summary>
    public Vector2 ToCanvas(Vector2 window) =>
        Scale <= 0f ? Vector2.Zero : (window - Destination.Location.ToVector2()) / Scale;

    public Vector2 ToWindow(Vector2 canvas) => canvas * Scale + Destination.Location.ToVector2();
}
