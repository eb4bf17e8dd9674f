namespace Brenmor.Engine;

/// <summary>
/// Lets the first entry of each key through and counts the later ones, handing over each key's count once a
/// minute. A component that throws at every physics step then leaves one full report and a line a minute,
/// not 50 stack traces a second. Keys past <see cref="MaxKeys"/> share one overflow key, so a message that
/// carries a changing number cannot grow the table without end.
/// </summary>
public sealed class RepeatFilter
{
    public const double WindowSeconds = 60;
    public const int MaxKeys = 256;
    public const string OverflowKey = "Other repeated faults";

    private readonly Dictionary<string, Repeats> _keys = new(StringComparer.Ordinal);
    private int _pending;

    /// <summary>True the first time <paramref name="key"/> is seen (write it in full); later calls only count.</summary>
    public bool Admit(string key, double now)
    {
        if (!_keys.TryGetValue(key, out var repeats))
        {
            if (_keys.Count < MaxKeys)
            {
                _keys[key] = new Repeats();
                return true;
            }
            if (!_keys.TryGetValue(OverflowKey, out repeats)) _keys[OverflowKey] = repeats = new Repeats();
        }
        if (repeats.Count++ == 0)
        {
            repeats.Since = now;
            _pending++;
        }
        return false;
    }

    /// <summary>Hands over every count whose minute is up (key, count, seconds counted) and starts the key afresh.</summary>
    public void Flush(double now, Action<string, int, double> report) => Flush(now, report, all: false);

    /// <summary>Hands over every count still waiting, whatever its age (at shutdown).</summary>
    public void FlushAll(double now, Action<string, int, double> report) => Flush(now, report, all: true);

    private void Flush(double now, Action<string, int, double> report, bool all)
    {
        if (_pending == 0) return;
        foreach (var (key, repeats) in _keys)
        {
            if (repeats.Count == 0 || (!all && now - repeats.Since < WindowSeconds)) continue;
            report(key, repeats.Count, now - repeats.Since);
            repeats.Count = 0;
            _pending--;
        }
    }

    private sealed class Repeats
    {
        public int Count;
        public double Since;
    }
}
