using System.Globalization;

namespace Brenmor.Engine.Text;

/// <summary>
/// The stored date text, en-US style "3/10/2025 3:00:00 PM". Written with an explicit pattern and an
/// ASCII space: the en-US culture on newer ICU puts a narrow no-break space before AM/PM, and the
/// text must read the same on every machine (also in invariant-globalization mode).
/// </summary>
public static class DateText
{
    public const string Pattern = "M/d/yyyy h:mm:ss tt";

    private const char NarrowNoBreakSpace = '\u202F';
    private const char NoBreakSpace = '\u00A0';

    private static readonly DateTimeFormatInfo Format = CreateFormat();
    private static readonly CultureInfo EnUs = FindEnUs();

    /// <summary>A culture whose general date text is <see cref="Pattern"/>, for code that formats through a culture.</summary>
    public static readonly CultureInfo Culture = CreateCulture();

    public static string Write(DateTime value) => value.ToString(Pattern, Format);

    /// <summary>Exact pattern first (any of the three spaces), then whatever en-US reads; false when neither does.</summary>
    public static bool TryParse(string? text, out DateTime value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var plain = text.Replace(NarrowNoBreakSpace, ' ').Replace(NoBreakSpace, ' ').Trim();
        return DateTime.TryParseExact(plain, Pattern, Format, DateTimeStyles.None, out value)
            // A time alone must not pick up today's date from the machine's clock.
            || DateTime.TryParse(plain, EnUs, DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.NoCurrentDateDefault, out value);
    }

    /// <summary>
    /// <paramref name="value"/> plus <paramref name="span"/>, held at the first or last day of the calendar instead of
    /// throwing: a period that begins near the end of time simply never ends.
    /// </summary>
    public static DateTime Plus(DateTime value, TimeSpan span)
    {
        if (span >= TimeSpan.Zero)
            return span.Ticks > DateTime.MaxValue.Ticks - value.Ticks ? DateTime.SpecifyKind(DateTime.MaxValue, value.Kind) : value + span;
        return span == TimeSpan.MinValue || -span.Ticks > value.Ticks - DateTime.MinValue.Ticks ? DateTime.SpecifyKind(DateTime.MinValue, value.Kind) : value + span;
    }

    /// <summary>Like <see cref="TryParse"/>, but unreadable text throws <see cref="FormatException"/>.</summary>
    public static DateTime Parse(string? text) =>
        TryParse(text, out var value) ? value : throw new FormatException($"'{text}' is not a date.");

    private static DateTimeFormatInfo CreateFormat()
    {
        var f = (DateTimeFormatInfo)CultureInfo.InvariantCulture.DateTimeFormat.Clone();
        f.AMDesignator = "AM";
        f.PMDesignator = "PM";
        f.DateSeparator = "/";
        f.TimeSeparator = ":";
        return DateTimeFormatInfo.ReadOnly(f);
    }

    private static CultureInfo CreateCulture()
    {
        var c = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var f = c.DateTimeFormat;
        f.ShortDatePattern = "M/d/yyyy";
        f.LongTimePattern = "h:mm:ss tt";
        f.AMDesignator = Format.AMDesignator;
        f.PMDesignator = Format.PMDesignator;
        return CultureInfo.ReadOnly(c);
    }

    private static CultureInfo FindEnUs()
    {
        try
        {
            return CultureInfo.GetCultureInfo("en-US");
        }
        catch (CultureNotFoundException)
        {
            // Invariant-globalization mode has no named cultures; the invariant one reads the same dates.
            return CultureInfo.InvariantCulture;
        }
    }
}
