using System.Globalization;

namespace Brenmor;

/// <summary>
/// The date text kept in the store, en-US general form ("3/14/2025 12:00:00 PM") with an ASCII space
/// before AM/PM: newer ICU writes a narrow no-break space there, and the text must read the same on
/// every machine and in invariant-globalization mode.
/// </summary>
public static class StoredDate
{
    public static readonly CultureInfo Culture = CreateCulture();

    public static string Write(DateTime value) => value.ToString(Culture);

    public static bool TryParse(string? text, out DateTime value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var plain = text.Replace('\u202F', ' ').Replace('\u00A0', ' ').Trim();
        return DateTime.TryParse(plain, Culture, DateTimeStyles.AllowWhiteSpaces, out value);
    }

    private static CultureInfo CreateCulture()
    {
        var c = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var f = c.DateTimeFormat;
        f.ShortDatePattern = "M/d/yyyy";
        f.LongTimePattern = "h:mm:ss tt";
        f.AMDesignator = "AM";
        f.PMDesignator = "PM";
        return CultureInfo.ReadOnly(c);
    }
}
