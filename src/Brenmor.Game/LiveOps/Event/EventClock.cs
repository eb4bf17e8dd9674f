namespace Brenmor;

/// <summary>
/// When the live event is over and when the player counts as idle. The home screen's event button and the
/// ranking tab ask the same questions, so both rules live here.
/// </summary>
public static class EventClock
{
    public const int EventDays = 3;
    public const int IdleHours = 24;

    /// <summary>The event's start; a missing key counts as now (not over by time), and so does unreadable text until the next load rewrites it.</summary>
    public static DateTime EventBegin(DataManager data)
    {
        var now = data.Services.Clock.Now;
        return StoredDate.Read(data.Services.Store, PreferenceKeys.LastTimeEventBegin, $"{nameof(EventClock)}.{nameof(CheckEventEnd)}", now, now, now);
    }

    /// <summary>Over once the boss has no health left, or from three days after the start on (69 hours after the first travel).</summary>
    public static bool CheckEventEnd(DataManager data) =>
        data.GetCurrentBossHealth() <= 0f || data.Services.Clock.Now >= Engine.Text.DateText.Plus(EventBegin(data), TimeSpan.FromDays(EventDays));

    /// <summary>At least a day since the last event battle; never before the first one.</summary>
    public static bool OverOneDayNotPlay(DataManager data)
    {
        var now = data.Services.Clock.Now;
        // No key, or unreadable text, counts as just played: no penalty on a guess.
        var last = StoredDate.Read(data.Services.Store, PreferenceKeys.LastTimePlayBattleEvent, $"{nameof(EventClock)}.{nameof(OverOneDayNotPlay)}", now, now, now);
        return (now - last).TotalHours >= IdleHours;
    }
}
