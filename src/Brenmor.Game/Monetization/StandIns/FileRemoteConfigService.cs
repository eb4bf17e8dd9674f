using System.Globalization;
using System.Text.Json;
using Brenmor.Analytics;
using Brenmor.Engine;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.RemoteConfig;

namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>
/// Remote configuration read from "remote-config.json" in the data folder: one object of key to number or
/// text. A missing or unreadable file is a failed fetch (an unreadable one with a warning); a
/// "$throttledUntil" date makes it a throttled one.
/// </summary>
public sealed class FileRemoteConfigService : IRemoteConfigService
{
    public const string FileName = "remote-config.json";
    public const string ThrottleKey = "$throttledUntil";
    /// <summary>Thirteen values fit in a few hundred bytes; a file far larger is not one, and is never read whole.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private readonly string _path;
    private readonly IClock _clock;
    private readonly object _gate = new();
    // Fetches finish on worker threads; their warnings belong to the game that made this service.
    private readonly Action<LogLevel, string> _log = Log.Capture();
    private Dictionary<string, ConfigValue> _defaults = new();
    private Dictionary<string, ConfigValue> _fetched = new();
    private Dictionary<string, ConfigValue> _active = new();
    private ConfigInfo _info = new(LastFetchStatus.Pending, FetchFailureReason.Unknown, default, default);

    public FileRemoteConfigService(string dataFolder, IClock clock)
    {
        _path = Path.Combine(dataFolder, FileName);
        _clock = clock;
    }

    public ConfigInfo Info
    {
        get { lock (_gate) return _info; }
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => DependencyStatus.Available);

    public Task SetDefaultsAsync(IReadOnlyList<KeyValuePair<string, object>> defaults) => Task.Run(() =>
    {
        var map = defaults.ToDictionary(kv => kv.Key, kv => ToValue(kv.Value));
        lock (_gate) _defaults = map;
    });

    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(() =>
    {
        // No file is the desktop's "offline": a failed fetch, and nothing worth a warning.
        if (!File.Exists(_path) && !Directory.Exists(_path))
        {
            Fail();
            throw new FileNotFoundException("No remote configuration file.", _path);
        }
        Dictionary<string, ConfigValue> values;
        DateTime? throttledUntil;
        var refused = new List<string>();
        try
        {
            values = Read(refused, out throttledUntil);
        }
        catch (Exception e)
        {
            // Whatever is wrong with the file, the fetch ends as a failure rather than pending for the run.
            _log(LogLevel.Warning, $"Remote configuration file refused ({_path}): {e.Message}");
            Fail();
            throw;
        }
        // Said only of a file taken, so a refused file gives one warning, not one per entry as well.
        foreach (var line in refused) _log(LogLevel.Warning, line);
        lock (_gate)
        {
            if (throttledUntil is { } until && until > _clock.UtcNow)
            {
                _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = until };
                return;
            }
            _fetched = values;
            _info = _info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = _clock.UtcNow };
        }
    });

    private void Fail()
    {
        lock (_gate) _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
    }

    public Task<bool> ActivateAsync() => Task.Run(() =>
    {
        lock (_gate)
        {
            if (ReferenceEquals(_active, _fetched)) return false;
            _active = _fetched;
            return true;
        }
    });

    public ConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out var v)) return v;
            return _defaults.TryGetValue(key, out var d) ? d : new ConfigValue(null, "");
        }
    }

    private Dictionary<string, ConfigValue> Read(List<string> refused, out DateTime? throttledUntil)
    {
        throttledUntil = null;
        // Through the safe-file limits: a pipe or a device reads as nothing instead of holding this worker for the run.
        var bytes = SafeFile.ReadLimited(_path, MaxFileBytes);
        if (bytes.Length == 0) throw new FormatException("it is empty, or not a regular file.");
        ReadOnlyMemory<byte> json = bytes;
        // An editor's byte-order mark is not JSON.
        if (json.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) json = json[3..];
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("it must be one JSON object of key to value.");
        var values = new Dictionary<string, ConfigValue>();
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.Name == ThrottleKey)
            {
                throttledUntil = ReadThrottle(p.Value);
                continue;
            }
            ConfigValue? value = p.Value.ValueKind switch
            {
                JsonValueKind.Number => new ConfigValue(p.Value.GetDouble(), p.Value.GetRawText()),
                JsonValueKind.String => FromText(p.Value.GetString() ?? ""),
                JsonValueKind.True => new ConfigValue(1, "true"),
                JsonValueKind.False => new ConfigValue(0, "false"),
                _ => null,
            };
            // One odd entry costs only itself: the key keeps its default.
            if (value is { } v) values[p.Name] = v;
            else refused.Add($"Remote value \"{p.Name}\" refused: a number or a text is expected, not {p.Value.GetRawText()}.");
        }
        return values;
    }

    private static DateTime ReadThrottle(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.String
            && DateTime.TryParse(e.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var until))
            return until;
        throw new FormatException($"\"{ThrottleKey}\" must be a date text, not {e.GetRawText()}.");
    }

    private static ConfigValue FromText(string text) =>
        new(double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : null, text);

    private static ConfigValue ToValue(object value) => value switch
    {
        string s => FromText(s),
        _ => new ConfigValue(Convert.ToDouble(value, CultureInfo.InvariantCulture), Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
    };
}
