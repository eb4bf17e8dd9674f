/*
 * Turns each analytics call into one JSON object and appends it to a local file through
 * JsonLinesFile, which adds the braces, the newline and the lock around the write. The three
 * recording methods pass a callback that calls Stamp first, then adds their own fields. The user
 * id is the only state carried from one record to the next.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Brenmor.Analytics;
using Brenmor.Engine;
using Brenmor.Engine.Time;

namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>Analytics written as JSON lines ("analytics.jsonl") in the data folder.</summary>
public sealed partial class LocalAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const int MaxNameLength = 40;

    private readonly JsonLinesFile _file;
    private readonly IClock _clock;
    private string _userId = "";

    public LocalAnalyticsService(string dataFolder, IClock clock)
    {
        _file = new JsonLinesFile(Path.Combine(dataFolder, FileName));
        _clock = clock;
    }

    public JsonLinesFile File => _file;

    // The real service answers on a worker thread; so does this one.
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => DependencyStatus.Available);

    public void SetUserId(string userId)
    {
        // Stored before the append, so this record already carries the new id in its "user" field.
        _userId = userId;
        _file.Append(w =>
        {
            Stamp(w, "user_id");
            w.WriteString("value", userId);
        });
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        // Only a warning: the event is still written under the name given. An empty name also
        // fails the pattern, which needs at least one character.
        if (name.Length > MaxNameLength || !ValidName().IsMatch(name)) Log.Warning($"Analytics event name would be refused by the service: '{name}'");
        _file.Append(w =>
        {
            Stamp(w, "event");
            w.WriteString("name", name);
            // Parameters are [name, value] pairs in an array, not object properties, so order and
            // repeated names survive: [["level",3],["mode","hard"]].
            w.WriteStartArray("params");
            foreach (var p in parameters)
            {
                w.WriteStartArray();
                w.WriteStringValue(p.Name);
                switch (p.Value)
                {
                    case double d: w.WriteNumberValue(d); break;
                    case float f: w.WriteNumberValue(f); break;
                    case long l: w.WriteNumberValue(l); break;
                    case int i: w.WriteNumberValue(i); break;
                    // Any other type becomes culture-independent text, so a bool true is written
                    // as "True", not as a JSON true.
                    default: w.WriteStringValue(Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture)); break;
                }
                w.WriteEndArray();
            }
            w.WriteEndArray();
        });
    }

    public void SetUserProperty(string name, string value)
    {
        _file.Append(w =>
        {
            Stamp(w, "user_property");
            w.WriteString("name", name);
            w.WriteString("value", value);
        });
    }

    /// <summary>
    /// Must run inside the object Append has opened. "user" is left out while the id is empty.
    /// </summary>
    private void Stamp(Utf8JsonWriter w, string kind)
    {
        w.WriteString("time", _clock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        w.WriteString("kind", kind);
        if (_userId.Length > 0) w.WriteString("user", _userId);
    }

    [GeneratedRegex("^[a-z0-9_]+$")]
    private static partial Regex ValidName();
}
