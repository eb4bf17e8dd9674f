using Brenmor.Engine.Storage;

namespace Brenmor.Analytics;

/// <summary>
/// A random id made once per install and kept in the preference store; the analytics user id, so no
/// device identifier leaves the machine.
/// </summary>
public static class InstallId
{
    public const string Key = PreferenceKeys.AnalyticsInstallId;

    public static string GetOrCreate(IPreferenceStore preferences)
    {
        var id = preferences.GetString(Key, "");
        if (id.Length > 0) return id;
        id = Guid.NewGuid().ToString("N");
        preferences.SetString(Key, id);
        return id;
    }
}
