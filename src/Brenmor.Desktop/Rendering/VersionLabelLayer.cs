/*
 * Measures the text on each draw and builds the pill around it, anchored to the reference canvas's
 * bottom left.
 */
using Brenmor.Desktop.Art;
using Brenmor.Engine;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Rendering;

/// <summary>The game's name and version in a small dark pill at the bottom left.</summary>
public sealed class VersionLabelLayer : ICanvasLayer
{
    private const int FontSize = 40;
    private const int Margin = 36;
    private const int PadX = 28;
    private const int PadY = 14;

    private readonly string _text;

    public VersionLabelLayer(string text) => _text = text;

    public void Draw(DrawContext c)
    {
        var font = c.Font(c.Fonts.Bold, FontSize);
        var size = font.Measure(_text);
        // Text measuring 100 by 48 gives a 156 by 76 box whose top is 112 above the canvas bottom,
        // leaving Margin below.
        var box = new Rectangle(Margin, ReferenceCanvas.Height - Margin - (int)size.Y - 2 * PadY,
            (int)MathF.Ceiling(size.X) + 2 * PadX, (int)MathF.Ceiling(size.Y) + 2 * PadY);
        // Half the height as corner size rounds the ends fully; drawn first, so the text lies on
        // top.
        c.DrawNineSlice(c.Atlas[ArtNames.RoundedRectangle], box, Palette.LabelBackground * 0.78f, box.Height / 2);
        font.Draw(c.Batch, _text, new Vector2(box.X + PadX, box.Y + PadY), Palette.LabelText);
    }
}
