/*
 * Holds preferences in a dictionary in memory, with a lock around each interface call that touches
 * it, so tests can seed, inspect and carry over stored values.
 */
using Brenmor.Engine.Storage;

namespace Brenmor.Tests.Monetization;

internal sealed class MemoryPreferences : IPreferenceStore
{
    private readonly object _gate = new();
    /// <summary>
    /// Direct use by tests goes around the lock, so do it while no other thread is using the store.
    /// </summary>
    public readonly Dictionary<string, object> Values = new();

    /// <summary>
    /// A value counts only under the exact type it was stored with: an int 45 read through GetFloat
    /// gives the default, not 45.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) { lock (_gate) return Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue; }
    public float GetFloat(string key, float defaultValue = 0f) { lock (_gate) return Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue; }
    public string GetString(string key, string defaultValue = "") { lock (_gate) return Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue; }
    public void SetInt(string key, int value) { lock (_gate) Values[key] = value; }
    public void SetFloat(string key, float value) { lock (_gate) Values[key] = value; }
    public void SetString(string key, string value) { lock (_gate) Values[key] = value; }
    public bool HasKey(string key) { lock (_gate) return Values.ContainsKey(key); }
    public void DeleteKey(string key) { lock (_gate) Values.Remove(key); }
    public void DeleteAll() { lock (_gate) Values.Clear(); }
    public void Save() { }
}
