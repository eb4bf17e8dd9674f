using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop.Rendering;

/// <summary>
/// A font rasterised at the size it shows in the window, measured and placed in canvas pixels. The batch scales the
/// canvas into the window, so the glyphs are drawn at the inverse scale and land one texel to one window pixel.
/// </summary>
public readonly struct CanvasFont
{
    private readonly SpriteFontBase _raster;
    private readonly float _scale;

    /// <param name="canvasSize">The font size in canvas pixels.</param>
    /// <param name="scale">Window pixels per canvas pixel.</param>
    public CanvasFont(FontSystem system, float canvasSize, float scale)
    {
        _scale = scale > 0f ? scale : 1f;
        _raster = system.GetFont(MathF.Max(1f, MathF.Round(canvasSize * _scale)));
    }

    public float LineHeight => _raster.LineHeight / _scale;

    /// <summary>The text's size in canvas pixels.</summary>
    public Vector2 Measure(string text) => _raster.MeasureString(text) / _scale;

    /// <summary>Draws the text with its top left at <paramref name="at"/>, moved onto a whole window pixel.</summary>
    public void Draw(SpriteBatch batch, string text, Vector2 at, Color color) =>
        _raster.DrawText(batch, text, Snap(at, _scale), color, scale: new Vector2(1f / _scale));

    /// <summary>The canvas point nearest to <paramref name="at"/> that falls on a whole window pixel.</summary>
    public static Vector2 Snap(Vector2 at, float scale) =>
        new(MathF.Round(at.X * scale) / scale, MathF.Round(at.Y * scale) / scale);
}
