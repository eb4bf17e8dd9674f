using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Art.Sdfs;

namespace Brenmor.Desktop.Art;

/// <summary>The window's icon: a small castle emblem in the icons' style, under a pennant of the player's side colour.</summary>
public static class WindowIcon
{
    public const int Size = 64;
    private const float Outline = 0.05f;

    public static Glyph Emblem()
    {
        var stone = HexColor.Parse("#A9B4BF");
        var shade = HexColor.Parse("#838F9B");
        var own = HexColor.Parse("#21A5EE");
        // Two towers with two merlons each, the keep between them with a gate, and a pennant on the keep.
        var towers = Union(Box(0.2f, 0.6f, 0.13f, 0.3f, 0.02f), Box(0.8f, 0.6f, 0.13f, 0.3f, 0.02f));
        var merlons = Union(Union(Box(0.12f, 0.27f, 0.05f, 0.06f), Box(0.28f, 0.27f, 0.05f, 0.06f)),
            Union(Box(0.72f, 0.27f, 0.05f, 0.06f), Box(0.88f, 0.27f, 0.05f, 0.06f)));
        return new Glyph()
            .Fill(Capsule(0.5f, 0.08f, 0.5f, 0.4f, 0.025f), Palette.Outline)
            .Fill(Polygon(0.52f, 0.08f, 0.8f, 0.15f, 0.52f, 0.22f), own)
            .Fill(Box(0.5f, 0.66f, 0.22f, 0.24f, 0.02f), shade)
            .Fill(Union(towers, merlons), stone)
            .Detail(Box(0.5f, 0.78f, 0.08f, 0.12f, 0.07f), Palette.Outline)
            .Detail(Box(0.13f, 0.62f, 0.03f, 0.24f, 0.02f), Icons.Shine);
    }

    /// <summary>The emblem as straight-alpha RGBA bytes, the form a window system takes.</summary>
    public static byte[] Rgba(int size = Size)
    {
        var paint = Emblem().Paint(size, Outline, Palette.Outline);
        var bytes = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var c = paint(x, y);
            var i = (y * size + x) * 4;
            // The glyph paints premultiplied colours.
            var a = c.A / 255f;
            (bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]) = a <= 0f
                ? ((byte)0, (byte)0, (byte)0, (byte)0)
                : (Straight(c.R, a), Straight(c.G, a), Straight(c.B, a), c.A);
        }
        return bytes;
    }

    private static byte Straight(byte premultiplied, float alpha) => (byte)Math.Min(255, (int)MathF.Round(premultiplied / alpha));
}
