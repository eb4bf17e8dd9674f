/*
 * Turns a text such as "t0/a2" into the AgeConfig object the campaign already holds. A malformed
 * text, or one that points past the loaded lists, is noted on the node and gives an empty
 * AgeConfig, so reading goes on.
 */
using System.Globalization;

namespace Brenmor.DataConfigGame;

/// <summary>Resolves "tT/aA" to the campaign's own age object, so dungeons share it.</summary>
internal static class AgeReference
{
    public static AgeConfig Resolve(ContentNode n, TimelineConfig campaign)
    {
        var text = n.Text();
        // Text() has already noted a missing or empty value, so no second violation is added.
        if (text.Length == 0) return new AgeConfig();
        var parts = text.Split('/');
        if (parts.Length == 2 && parts[0].StartsWith('t') && parts[1].StartsWith('a')
            && int.TryParse(parts[0].AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var t)
            && int.TryParse(parts[1].AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var a))
        {
            // NumberStyles.None admits digits only, so t and a cannot be negative and just the
            // upper bounds need a check.
            if (t < campaign.ListEvolveConfig.Count && a < campaign.ListEvolveConfig[t].AgeConfig.Count)
                return campaign.ListEvolveConfig[t].AgeConfig[a];
            n.Fail($"names no campaign age (\"{text}\")");
            return new AgeConfig();
        }
        n.Fail($"must name a campaign age as \"t<timeline>/a<age>\" (is \"{text}\")");
        return new AgeConfig();
    }
}
