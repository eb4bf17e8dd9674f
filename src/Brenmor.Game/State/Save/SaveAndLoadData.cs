using System.Globalization;
using Brenmor.Engine.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Brenmor.Engine;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;

namespace Brenmor;

/// <summary>
/// Loads, creates, migrates and saves the two save records. The key list of a record is its migration
/// history: a field whose name is missing gets its default once and its name is appended.
/// </summary>
public sealed partial class SaveAndLoadData
{
    /// <summary>How many unreadable copies of one record are kept aside; the last slot takes any beyond.</summary>
    public const int UnreadableCopies = 10;

    /// <summary>A fresh event clock starts already this many hours old.</summary>
    public const int EventHeadStartHours = 3;

    private readonly IPreferenceStore _store;
    private readonly IClock _clock;

    public SaveAndLoadData(IPreferenceStore store, IClock clock)
    {
        _store = store;
        _clock = clock;
    }

    public DataGame LoadDataGameDefault()
    {
        var record = Read(PreferenceKeys.DataGame, SaveJsonContext.Default.DataGame, r => r.KeyDataSave);
        if (record is null) return CreateNewDataGameDefault();
        VerifyData(record);
        return record;
    }

    public DataGameEvent LoadDataGameEvent()
    {
        var record = Read(PreferenceKeys.DataGameEvent, SaveJsonContext.Default.DataGameEvent, r => r.KeyDataSave);
        if (record is null) return CreateNewDataGameEvent();
        VerifyDataEvent(record);
        return record;
    }

    /// <summary>A fresh main record: every field at its default, the names in key order.</summary>
    public DataGame CreateNewDataGameDefault()
    {
        var record = new DataGame { KeyDataSave = new List<string>() };
        ApplyDefaults(record);
        return record;
    }

    /// <summary>A fresh event record; also starts the event clock 3 hours in the past.</summary>
    public DataGameEvent CreateNewDataGameEvent()
    {
        WriteEventBegin();
        var record = new DataGameEvent { KeyDataSave = new List<string>() };
        ApplyDefaults(record);
        return record;
    }

    public void SaveData(DataGame data, DataGameEvent dataEvent)
    {
        _store.SetString(PreferenceKeys.DataGame, JsonSerializer.Serialize(data, SaveJsonContext.Default.DataGame));
        _store.SetString(PreferenceKeys.DataGameEvent, JsonSerializer.Serialize(dataEvent, SaveJsonContext.Default.DataGameEvent));
    }

    /// <summary>The JSON text of a record, as it is saved.</summary>
    public static string ToJson(DataGame data) => JsonSerializer.Serialize(data, SaveJsonContext.Default.DataGame);
    public static string ToJson(DataGameEvent data) => JsonSerializer.Serialize(data, SaveJsonContext.Default.DataGameEvent);

    /// <summary>Migrates a loaded main record in place.</summary>
    public void VerifyData(DataGame data)
    {
        RemoveDuplicateNames(data.KeyDataSave);
        ApplyDefaults(data);
        RemoveUnknownNames(data.KeyDataSave, SaveJsonContext.Default.DataGame);
        RepairNulls(data);
        RepairWallets(data);
    }

    /// <summary>Migrates a loaded event record in place; a missing or unreadable event clock is started again.</summary>
    public void VerifyDataEvent(DataGameEvent data)
    {
        // Unreadable text would count as "now" at every check, and the event would never end.
        if (!_store.HasKey(PreferenceKeys.LastTimeEventBegin)) WriteEventBegin();
        else StoredDate.Read(_store, PreferenceKeys.LastTimeEventBegin, $"{nameof(SaveAndLoadData)}.{nameof(VerifyDataEvent)}", _clock.Now,
            missing: default, unreadable: EventBegin());
        RemoveDuplicateNames(data.KeyDataSave);
        ApplyDefaults(data);
        RemoveUnknownNames(data.KeyDataSave, SaveJsonContext.Default.DataGameEvent);
        RepairNulls(data);
        RepairWallets(data);
    }

    /// <summary>
    /// The per-field migration step: when the record's key list lacks the name, append it and give the
    /// field its default; otherwise keep the stored value, even 0, false or null.
    /// </summary>
    public void CreateAndSetDefaultValueOnVerify<T>(DataGame? dataGame, DataGameEvent? dataGameEvent, DataType type,
        ref T field, string nameValue, T defaultValue)
    {
        var keys = type == DataType.Event ? dataGameEvent!.KeyDataSave : dataGame!.KeyDataSave;
        if (keys.Contains(nameValue)) return;
        keys.Add(nameValue);
        field = defaultValue;
    }

    /// <summary>Writes the event's start as now minus the head start; a new event record and an unlock both start it so.</summary>
    public void WriteEventBegin() => _store.SetString(PreferenceKeys.LastTimeEventBegin, DateText.Write(EventBegin()));

    private DateTime EventBegin() => _clock.Now.AddHours(-EventHeadStartHours);

    /// <summary>
    /// The stored record, or null for a fresh one. Text that does not read as the record, or a record
    /// without a key list, is kept aside and reported; then the store's previous copy of the record is
    /// tried before a fresh one replaces it.
    /// </summary>
    private T? Read<T>(string key, JsonTypeInfo<T> info, Func<T, List<string>?> keyList) where T : class
    {
        var text = _store.GetString(key);
        if (string.IsNullOrEmpty(text)) return null;
        if (TryParse(text, info, keyList, out var record, out var problem)) return record;

        // First, so that no write from here on can turn the damaged copy into the previous good one.
        var file = _store.SetAsideDamaged();
        var kept = $"\"{KeepAside(key, text)}\"" + (file is null ? "" : " and " + Path.GetFileName(file));
        var previous = _store.GetBackupString(key);
        if (!string.IsNullOrEmpty(previous) && TryParse(previous, info, keyList, out var older, out _) && older is not null)
        {
            Log.Error($"Save \"{key}\" is unreadable ({problem}); kept as {kept}, loaded its previous copy");
            return older;
        }
        Log.Error($"Save \"{key}\" is unreadable ({problem}); kept as {kept}, starting a fresh record");
        return null;
    }

    private static bool TryParse<T>(string text, JsonTypeInfo<T> info, Func<T, List<string>?> keyList, out T? record,
        out string problem) where T : class
    {
        problem = "";
        try
        {
            record = JsonSerializer.Deserialize(text, info);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            record = null;
            problem = e.Message;
            return false;
        }
        if (record is null || keyList(record) is not null) return true;
        problem = "it has no key list";
        return false;
    }

    private string KeepAside(string key, string text)
    {
        var name = key + PreferenceKeys.UnreadableSuffix;
        for (var i = 1; i <= UnreadableCopies; i++)
        {
            name = key + PreferenceKeys.UnreadableSuffix + (i == 1 ? "" : "." + i.ToString(CultureInfo.InvariantCulture));
            if (!_store.HasKey(name) || _store.GetString(name) == text) break;
        }
        _store.SetString(name, text);
        _store.Save();
        return name;
    }

    // Keeps the last copy of each name where it stands; the rest keep their order.
    private static void RemoveDuplicateNames(List<string> keys)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = keys.Count - 1; i >= 0; i--)
            if (!seen.Add(keys[i])) keys.RemoveAt(i);
    }

    // Names a later version wrote; "KeyDataSave" is a field name and stays.
    private static void RemoveUnknownNames<T>(List<string> keys, JsonTypeInfo<T> info)
    {
        var fields = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in info.Properties) fields.Add(p.Name);
        keys.RemoveAll(k => !fields.Contains(k));
    }

    // A stored null list or record would crash its first reader; scalars keep the key-list rule.
    private static void RepairNulls(DataGame d)
    {
        d.DataCards ??= new List<DataCard>();
        d.DataSkills ??= new List<DataSkill>();
        d.CurrentSkillSlot ??= new List<int>();
        while (d.CurrentSkillSlot.Count < SkillSlots) d.CurrentSkillSlot.Add(Constant.EmptySlot);
        d.DataHeroes ??= new List<DataHero>();
        d.DataEquipments ??= new List<DataEquipment>();
        d.EquipmentHero ??= new EquipmentHero();
        d.ContentUnlock ??= new ContentUnlock();
    }

    private static void RepairNulls(DataGameEvent d)
    {
        d.QuestStatus ??= new List<float>();
        d.PlayerRankData ??= new List<PlayerRankData>();
    }
}
