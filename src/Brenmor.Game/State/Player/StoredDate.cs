using System.Globalization;
using Brenmor.Engine;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Text;

namespace Brenmor;

/// <summary>
/// Reads a date kept as text in the store. Text that does not read, or a date further ahead of now than the game
/// ever writes one, is reported to crash reporting naming where it was read, warned about once, and replaced in
/// the store by the caller's fallback: a bad key never stops a screen, and is not met again at the next read.
/// </summary>
public static class StoredDate
{
    /// <summary>
    /// The game writes dates of now or earlier; a clock set back, or a change of time zone, can leave one somewhat
    /// ahead. Past this it is damage: a date of year 9999 would push every period past the end of the calendar.
    /// </summary>
    public static readonly TimeSpan MostAhead = TimeSpan.FromDays(2);

    /// <summary>A date key: <paramref name="missing"/> when the key is absent, <paramref name="unreadable"/> (also written to the key) when its date is refused.</summary>
    /// <param name="place">Class and method of the reader, as "DataManager.AbleGetGemByRewardAds".</param>
    public static DateTime Read(IPreferenceStore store, string key, string place, DateTime now, DateTime missing, DateTime unreadable)
    {
        if (!store.HasKey(key)) return missing;
        var text = store.GetString(key);
        if (TryRead(text, place, now, out var value)) return value;
        Log.Warning($"Stored date \"{key}\" held \"{text}\", which the game cannot use; it is now {DateText.Write(unreadable)}.");
        store.SetString(key, DateText.Write(unreadable));
        return unreadable;
    }

    /// <summary>False, after a report, for text that does not read or a date more than <see cref="MostAhead"/> ahead of <paramref name="now"/>.</summary>
    public static bool TryRead(string? text, string place, DateTime now, out DateTime value)
    {
        try
        {
            value = DateText.Parse(text);
            if (value <= DateText.Plus(now, MostAhead)) return true;
            throw new FormatException(string.Create(CultureInfo.InvariantCulture,
                $"'{text}' is more than {MostAhead.TotalDays} days ahead of now ({DateText.Write(now)})."));
        }
        catch (FormatException e)
        {
            CrashReporting.LogException(new CustomException(e.Message, e.StackTrace ?? "", $" at {place} date {text}"));
            value = default;
            return false;
        }
    }
}
