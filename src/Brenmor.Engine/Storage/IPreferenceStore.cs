namespace Brenmor.Engine.Storage;

/// <summary>
/// The key-value store that holds saves and loose settings: ints, floats and texts under case-sensitive
/// keys. A key holds one value of one kind (setting another kind replaces it); a read of a missing key,
/// or of a key holding another kind, answers the given default.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes pending changes now; the loop also does this at the end of every frame.</summary>
    void Save();
}
