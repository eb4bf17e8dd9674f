using System.Numerics;
using Brenmor.Engine.Text;

namespace Brenmor.Engine.Tweens;

/// <summary>A colour of four floats, 0 to 1, with straight (not premultiplied) alpha.</summary>
public readonly record struct Color4(float R, float G, float B, float A = 1f)
{
    public static Color4 White => new(1f, 1f, 1f);
    public static Color4 Black => new(0f, 0f, 0f);
    public static Color4 Clear => new(0f, 0f, 0f, 0f);

    public Color4 WithAlpha(float a) => this with { A = a };

    public static Color4 Lerp(Color4 a, Color4 b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" through <see cref="HtmlColor"/>; false for anything else.</summary>
    public static bool TryParseHtml(string? text, out Color4 color)
    {
        var ok = HtmlColor.TryParse(text, out var rgba);
        color = ok ? FromRgba(rgba) : default;
        return ok;
    }

    /// <summary>The colour of bytes packed as 0xRRGGBBAA.</summary>
    public static Color4 FromRgba(uint rgba) =>
        new(HtmlColor.Red(rgba) / 255f, HtmlColor.Green(rgba) / 255f, HtmlColor.Blue(rgba) / 255f, HtmlColor.Alpha(rgba) / 255f);

    public Vector4 ToVector4() => new(R, G, B, A);
}
