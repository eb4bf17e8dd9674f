using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Ui;

/// <summary>Where canvas units land in the window: window = canvas × <see cref="Scale"/> + <see cref="Offset"/>.</summary>
public readonly record struct CanvasToWindow(float Scale, Vector2 Offset)
{
    public static CanvasToWindow Of(Letterbox letterbox) => new(letterbox.Scale, letterbox.Destination.Location.ToVector2());

    public Vector2 Point(System.Numerics.Vector2 canvas) => new(canvas.X * Scale + Offset.X, canvas.Y * Scale + Offset.Y);

    public Vector2 Size(System.Numerics.Vector2 canvas) => new(canvas.X * Scale, canvas.Y * Scale);

    /// <summary>The window pixels a canvas rectangle covers, rounded outward.</summary>
    public Rectangle Pixels(Brenmor.Engine.Ui.UiRect canvas)
    {
        var left = (int)MathF.Floor(canvas.Left * Scale + Offset.X);
        var top = (int)MathF.Floor(canvas.Top * Scale + Offset.Y);
        var right = (int)MathF.Ceiling(canvas.Right * Scale + Offset.X);
        var bottom = (int)MathF.Ceiling(canvas.Bottom * Scale + Offset.Y);
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
