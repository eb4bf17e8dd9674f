using System.Globalization;
using System.Text.Json;
using Brenmor.Analytics;
using Brenmor.Engine.Time;
using Brenmor.RemoteConfig;

namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>
/// Remote configuration read from "remote-config.json" in the data folder: one object of key to number or
/// text. A missing or unreadable file is a failed fetch; a "$throttledUntil" date makes it a throttled one.
/// </summary>
public sealed class FileRemoteConfigService : IRemoteConfigService
{
    public const string FileName = "remote-config.json";
    public const string ThrottleKey = "$throttledUntil";

    private readonly string _path;
    private readonly IClock _clock;
    private readonly object _gate = new();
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
        try
        {
            var values = Read(out var throttledUntil);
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
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or FormatException)
        {
            lock (_gate) _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
            throw;
        }
    });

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
            return _defaults.TryGetValue(key, out var d) ? d : new ConfigValue(0, "");
        }
    }

    private Dictionary<string, ConfigValue> Read(out DateTime? throttledUntil)
    {
        throttledUntil = null;
        if (!File.Exists(_path)) throw new FileNotFoundException("No remote configuration file.", _path);
        using var doc = JsonDocument.Parse(File.ReadAllText(_path));
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("The remote configuration must be one JSON object.");
        var values = new Dictionary<string, ConfigValue>();
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.Name == ThrottleKey)
            {
                throttledUntil = DateTime.Parse(p.Value.GetString() ?? "", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
                continue;
            }
            values[p.Name] = p.Value.ValueKind switch
            {
                JsonValueKind.Number => new ConfigValue(p.Value.GetDouble(), p.Value.GetRawText()),
                JsonValueKind.String => FromText(p.Value.GetString() ?? ""),
                JsonValueKind.True => new ConfigValue(1, "true"),
                JsonValueKind.False => new ConfigValue(0, "false"),
                _ => throw new FormatException($"Remote value '{p.Name}' must be a number or a text."),
            };
        }
        return values;
    }

    private static ConfigValue FromText(string text) =>
        new(double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0, text);

    private static ConfigValue ToValue(object value) => value switch
    {
        string s => FromText(s),
        _ => new ConfigValue(Convert.ToDouble(value, CultureInfo.InvariantCulture), Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
    };
}
