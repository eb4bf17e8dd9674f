using System.Globalization;

namespace Brenmor;

/// <summary>
/// A dungeon's daily allowance as the player reads it: two wins a day, then up to two extra entries, each paid by an
/// advert or a ticket. "Used" counts today's wins, "extra" the entries taken by advert or ticket.
/// </summary>
public static class DungeonEntries
{
    public const int FreeEntries = 2;
    public const int ExtraEntries = 2;
    public const string EnterLabel = "Enter";
    public const string FightLabel = "Fight";
    /// <summary>The caption of the key counters.</summary>
    public const string TodayLabel = "Today";

    /// <summary>The time left until the next local midnight as "09h:00:00"; exactly at midnight a whole day, "24h:00:00".</summary>
    public static string TimeToMidnight(DateTime now)
    {
        var left = now.Date.AddDays(1) - now;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}h:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    /// <summary>Entries left today, as the key counters show them.</summary>
    public static int Left(int used) => FreeEntries - used;

    /// <summary>The screen's key counter: the mode's key and the entries left.</summary>
    public static string ScreenKeyCounter(string keySprite, int used) =>
        "<size=80><voffset=-0.15em><sprite name=\"" + keySprite + "\"></voffset></size> " + Left(used).ToString(CultureInfo.InvariantCulture);

    /// <summary>The popup's key counter.</summary>
    public static string PopupKeyCounter(string keySprite, int used) =>
        "<size=80><voffset=-0.1em><sprite name=\"" + keySprite + "\"></voffset></size> " + Left(used).ToString(CultureInfo.InvariantCulture);

    /// <summary>The screen's entry button: "Enter", the advert or ticket mark once the free wins are used, the time to midnight once the extras are too.</summary>
    public static string EnterButtonLabel(int used, int extra, bool ticket, string timeToMidnight)
    {
        if (used < FreeEntries) return EnterLabel;
        if (extra >= ExtraEntries) return "<size=45>" + timeToMidnight + "</size>";
        return "<size=70><voffset=-0.05em><sprite name=\"" + Mark(ticket) + "\"></voffset></size> " + EnterLabel;
    }

    /// <summary>The popup's fight button: the advert or ticket mark only when the next fight needs an extra entry.</summary>
    public static string FightButtonLabel(int used, int extra, bool ticket) =>
        used < FreeEntries || extra >= ExtraEntries
            ? FightLabel
            : "<size=90><voffset=-0.05em><sprite name=\"" + Mark(ticket) + "\"></voffset></size> " + FightLabel;

    /// <summary>A fight can start: a free entry is left, or an extra one can still be taken.</summary>
    public static bool CanFight(int used, int extra) => used <= 1 || extra < ExtraEntries;

    /// <summary>The next fight costs an extra entry.</summary>
    public static bool NeedsExtraEntry(int used, int extra) => used >= FreeEntries && extra < ExtraEntries;

    private static string Mark(bool ticket) => ticket ? "Ticket" : "Ads";
}
