/*
 * Checks that a font rasterised for a scaled window still measures in canvas units, and that its
 * text is snapped to whole window pixels.
 */
using Brenmor.Desktop.Rendering;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests.Rendering;

public sealed class CanvasFontTests
{
    private const string Text = "Brenmor 0.1.0 - Reward in 5 s";

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.37f)]
    [InlineData(1.6f)]
    public void Text_rasterised_for_the_window_keeps_its_canvas_size(float scale)
    {
        using var fonts = new Fonts(Fonts.DefaultFolder);
        var canvas = new CanvasFont(fonts.Regular, 44f, 1f);
        var shown = new CanvasFont(fonts.Regular, 44f, scale);

        // Hinted at whole window pixels, so a little off the full-size text, never by a glyph.
        var width = canvas.Measure(Text).X;
        Assert.InRange(shown.Measure(Text).X, width * 0.95f, width * 1.05f);
        Assert.InRange(shown.LineHeight, canvas.LineHeight * 0.9f, canvas.LineHeight * 1.1f);
    }

    [Theory]
    [InlineData(0.5f, 10.3f, 7.7f)]
    [InlineData(0.37f, 101.9f, 2000.2f)]
    [InlineData(2f, 3.3f, 0.1f)]
    public void Text_is_placed_on_whole_window_pixels(float scale, float x, float y)
    {
        // Snap answers in canvas units, so multiplying by the scale brings the point back to
        // window pixels. At scale 0.5, x 10.3 is window 5.15 and must land on 5, and y 7.7 is 3.85
        // and must land on 4.
        var at = CanvasFont.Snap(new Vector2(x, y), scale) * scale;

        Assert.Equal(MathF.Round(x * scale), at.X, 3);
        Assert.Equal(MathF.Round(y * scale), at.Y, 3);
    }
}
