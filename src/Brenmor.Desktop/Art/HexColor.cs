using System.Globalization;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Art;

/// <summary>Colours written as "#RRGGBB" or "#RRGGBBAA", the way the game's colour texts are.</summary>
public static class HexColor
{
    public static Color Parse(string text)
    {
        var digits = text.StartsWith('#') ? text.AsSpan(1) : text.AsSpan();
        if ((digits.Length != 6 && digits.Length != 8) ||
            !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            throw new FormatException($"'{text}' is not a colour of the form #RRGGBB.");
        if (digits.Length == 6) v = (v << 8) | 0xFF;
        return new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }
}
