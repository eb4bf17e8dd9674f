/*
 * Holds a colour and parses HTML hex text into one, by way of a 32-bit value with red in the top
 * byte and alpha in the lowest.
 */
using System.Globalization;

namespace Brenmor.DataConfigGame;

/// <summary>A colour as four floats in [0, 1].</summary>
public readonly record struct ColorRgba(float R, float G, float B, float A)
{
    public static ColorRgba White => new(1f, 1f, 1f, 1f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; false for anything else.</summary>
    public static bool TryParseHtml(string? text, out ColorRgba color)
    {
        color = default;
        if (text is null || text.Length is not (7 or 9) || text[0] != '#') return false;
        // The hex style alone refuses signs and spaces, which the length check would let through.
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits carry no alpha, so the value moves up a byte and gains full alpha: #FF8000
        // becomes 0xFF8000FF, giving R 1, G about 0.502, B 0, A 1.
        if (text.Length == 7) v = (v << 8) | 0xFF;
        color = new ColorRgba(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f,
            (v & 0xFF) / 255f);
        return true;
    }
}
