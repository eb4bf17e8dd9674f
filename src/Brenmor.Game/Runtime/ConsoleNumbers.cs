using System.Globalization;

namespace Brenmor;

/// <summary>
/// Reads the console's parameters. The invariant culture comes first so "0.5" reads the same on every machine,
/// then the machine's own; a number that is not finite (NaN, an infinity, 1e39) is not a number here.
/// </summary>
internal static class ConsoleNumbers
{
    public static bool TryFloat(string text, out float value)
    {
        var read = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            || float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value);
        return read && float.IsFinite(value);
    }

    public static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)
        || int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out value);

    /// <summary>"True" or "False" in any case.</summary>
    public static bool TryBool(string text, out bool value) => bool.TryParse(text, out value);

    /// <summary>A number as the console writes it back, in the machine's culture.</summary>
    public static string Text(float value) => value.ToString(CultureInfo.CurrentCulture);

    public static string Text(int value) => value.ToString(CultureInfo.CurrentCulture);
}
