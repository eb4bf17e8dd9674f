using System.Text;
using Brenmor.Desktop.Rendering;
using Brenmor.Engine.Ui;
using FontStashSharp;

namespace Brenmor.Desktop.Ui;

/// <summary>
/// Text measures from the bundled fonts as they are drawn: text is rasterised at its size on screen rounded to whole
/// pixels and drawn unscaled (so it is crisp), and measured with that same font, then brought back to canvas units.
/// A change of <see cref="WindowScale"/> (a resize) changes the generation, so labels lay out again.
/// </summary>
public sealed class FontStashMetrics : IFontMetrics
{
    private readonly Fonts _fonts;
    private readonly StringBuilder _scratch = new();
    private readonly Dictionary<(int Pixels, FontWeight Weight), (float Baseline, float CapHeight)> _capitals = new();
    private float _windowScale = 1f;

    public FontStashMetrics(Fonts fonts) => _fonts = fonts;

    public int Generation { get; private set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float WindowScale
    {
        get => _windowScale;
        set
        {
            var scale = value > 0f && float.IsFinite(value) ? value : 1f;
            if (scale == _windowScale) return;
            _windowScale = scale;
            Generation++;
        }
    }

    /// <summary>The whole-pixel size text of a canvas size is rasterised at.</summary>
    public int PixelSize(float canvasSize) => Math.Max(1, (int)MathF.Round(canvasSize * _windowScale));

    /// <summary>The font text of a canvas size is drawn with; its measures are in window pixels.</summary>
    public DynamicSpriteFont Font(float canvasSize, FontWeight weight) =>
        (weight == FontWeight.Bold ? _fonts.Bold : _fonts.Regular).GetFont(PixelSize(canvasSize));

    public float MeasureWidth(ReadOnlySpan<char> text, float size, FontWeight weight)
    {
        if (text.IsEmpty) return 0f;
        _scratch.Clear().Append(text);
        return Font(size, weight).MeasureString(_scratch).X / _windowScale;
    }

    public FontLine Line(float size, FontWeight weight)
    {
        var pixels = PixelSize(size);
        var font = Font(size, weight);
        if (!_capitals.TryGetValue((pixels, weight), out var capital))
        {
            // The bottom of a capital's ink is where the font's baseline falls below the drawing position.
            var glyphs = font.GetGlyphs("H", Microsoft.Xna.Framework.Vector2.Zero);
            capital = glyphs.Count > 0
                ? (glyphs[0].Bounds.Bottom, glyphs[0].Bounds.Height)
                : (font.LineHeight * 0.8f, font.LineHeight * 0.6f);
            _capitals[(pixels, weight)] = capital;
        }
        return new FontLine(font.LineHeight / _windowScale, capital.Baseline / _windowScale, capital.CapHeight / _windowScale);
    }
}
