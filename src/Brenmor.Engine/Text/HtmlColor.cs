namespace Brenmor.Engine.Text;

/// <summary>
/// The one reader of colour texts, in the form the game's data and rich text write them: "#RRGGBB" or "#RRGGBBAA".
/// Anything else is refused rather than guessed at: no short forms, no missing '#', no signs or spaces.
/// </summary>
public static class HtmlColor
{
    /// <summary>Reads <paramref name="text"/> into red, green, blue and alpha bytes packed as 0xRRGGBBAA (alpha 0xFF when not written).</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out uint rgba)
    {
        rgba = 0;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        uint v = 0;
        for (var i = 1; i < text.Length; i++)
        {
            var digit = HexValue(text[i]);
            if (digit < 0) return false;
            v = (v << 4) | (uint)digit;
        }
        rgba = text.Length == 7 ? (v << 8) | 0xFF : v;
        return true;
    }

    /// <exception cref="FormatException">The text is not "#RRGGBB" or "#RRGGBBAA".</exception>
    public static uint Parse(string text) =>
        TryParse(text, out var rgba) ? rgba : throw new FormatException($"'{text}' is not a colour of the form #RRGGBB or #RRGGBBAA.");

    public static byte Red(uint rgba) => (byte)(rgba >> 24);
    public static byte Green(uint rgba) => (byte)(rgba >> 16);
    public static byte Blue(uint rgba) => (byte)(rgba >> 8);
    public static byte Alpha(uint rgba) => (byte)rgba;

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
