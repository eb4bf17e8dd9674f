using System.Globalization;

namespace Brenmor;

/// <summary>
/// Reads and writes the console's numbers in the invariant culture only, so a command line ("settimescale 0.5")
/// does the same on every machine; a number that is not finite (NaN, an infinity, 1e39) is not a number here.
/// </summary>
internal static class ConsoleNumbers
{
    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>"True" or "False" in any case.</summary>
    public static bool TryBool(string text, out bool value) => bool.TryParse(text, out value);

    public static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
