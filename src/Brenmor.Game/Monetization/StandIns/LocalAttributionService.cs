/*
 * Writes attribution events and ad revenue to a local file, one JSON object per call, through
 * JsonLinesFile. Append runs the callback before it returns, so "time" is the moment of the call,
 * and "kind" tells the two record shapes apart.
 */
using Brenmor.Analytics;
using Brenmor.Engine.Time;

namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>Attribution reports written as JSON lines ("attribution.jsonl") in the data folder.</summary>
public sealed class LocalAttributionService : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    private readonly JsonLinesFile _file;
    private readonly IClock _clock;

    public LocalAttributionService(string dataFolder, IClock clock)
    {
        _file = new JsonLinesFile(Path.Combine(dataFolder, FileName));
        _clock = clock;
    }

    public JsonLinesFile File => _file;

    public void TrackEvent(string eventToken) => _file.Append(w =>
    {
        w.WriteString("time", _clock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        w.WriteString("kind", "event");
        w.WriteString("token", eventToken);
    });

    /// <summary>
    /// Revenue and currency are written as given, with no conversion or rounding to a currency
    /// unit.
    /// </summary>
    public void TrackAdRevenue(AttributionAdRevenue revenue) => _file.Append(w =>
    {
        w.WriteString("time", _clock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        w.WriteString("kind", "ad_revenue");
        w.WriteString("source", revenue.Source);
        w.WriteNumber("revenue", revenue.Revenue);
        w.WriteString("currency", revenue.Currency);
        // A null network, ad unit or placement leaves its key out instead of writing a JSON null,
        // so readers must accept lines without it.
        if (revenue.Network is not null) w.WriteString("network", revenue.Network);
        if (revenue.AdUnit is not null) w.WriteString("ad_unit", revenue.AdUnit);
        if (revenue.Placement is not null) w.WriteString("placement", revenue.Placement);
    });
}
