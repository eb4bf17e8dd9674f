using System.Globalization;

namespace Brenmor;

/// <summary>The text of a 3-day offer's time left: "2d:03h:04" above a day, "05h:06:07" under one, "Ending" after it.</summary>
public static class OfferCountdown
{
    public const string Ending = "Ending";

    /// <summary>The text for whole seconds left (negative: the offer is over).</summary>
    public static string Text(long secondsLeft)
    {
        if (secondsLeft < 0) return Ending;
        var left = TimeSpan.FromSeconds(secondsLeft);
        return left < TimeSpan.FromHours(24)
            ? string.Format(CultureInfo.InvariantCulture, "{0:D2}h:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:D1}d:{1:D2}h:{2:D2}", left.Days, left.Hours, left.Minutes);
    }
}
