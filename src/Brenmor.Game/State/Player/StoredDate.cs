using Brenmor.Engine.Text;

namespace Brenmor;

/// <summary>
/// Reads a date kept as text in the store. Text that does not read is reported to crash reporting,
/// naming where it was read, and the caller's fallback stands in, so a bad key never stops a screen.
/// </summary>
public static class StoredDate
{
    /// <param name="place">Class and method of the reader, as "DataManager.AbleGetGemByRewardAds".</param>
    public static DateTime Read(string? text, string place, DateTime fallback)
    {
        try
        {
            return DateText.Parse(text);
        }
        catch (FormatException e)
        {
            CrashReporting.LogException(new CustomException(e.Message, e.StackTrace ?? "", $" at {place} date {text}"));
            return fallback;
        }
    }
}
