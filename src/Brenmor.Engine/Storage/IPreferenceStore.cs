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

    /// <summary>
    /// A value the store opened with is damaged in a way only its reader can tell (a save record that does
    /// not read): keep the copy the store was opened from aside as it was, and let no later write of this
    /// run replace the previous copy with it. Answers the name of the kept copy, or null when there is none.
    /// </summary>
    string? SetAsideDamaged() => null;

    /// <summary>
    /// The text under <paramref name="key"/> in the copy before the one the store was opened from (the .bak),
    /// or null when there is no such copy or text: where a reader that found its value damaged looks next.
    /// </summary>
    string? GetBackupString(string key) => null;
}
