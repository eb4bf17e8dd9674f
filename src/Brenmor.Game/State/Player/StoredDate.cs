using Brenmor.Engine.Storage;
using Brenmor.Engine.Text;

namespace Brenmor;

/// <summary>
/// Reads a date kept as text in the store. Text that does not read is reported to crash reporting,
/// naming where it was read, and the caller's fallback stands in, so a bad key never stops a screen.
/// </summary>
public static class StoredDate
{
    /// <param name="place">Class and method of the reader, as "DataManager.AbleGetGemByRewardAds".</param>
    public static DateTime Read(string? text, string place, DateTime fallback) =>
        TryRead(text, place, out var value) ? value : fallback;

    /// <summary>A date key: <paramref name="missing"/> when the key is absent, <paramref name="unreadable"/> when its text does not read.</summary>
    public static DateTime Read(IPreferenceStore store, string key, string place, DateTime missing, DateTime unreadable) =>
        store.HasKey(key) ? Read(store.GetString(key), place, unreadable) : missing;

    /// <summary>Like <see cref="Read(string, string, DateTime)"/>, for callers whose fallback is an action rather than a date.</summary>
    public static bool TryRead(string? text, string place, out DateTime value)
    {
        try
        {
            value = DateText.Parse(text);
            return true;
        }
        catch (FormatException e)
        {
            CrashReporting.LogException(new CustomException(e.Message, e.StackTrace ?? "", $" at {place} date {text}"));
            value = default;
            return false;
        }
    }
}
