using System.Text;
using System.Text.Json.Nodes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;

namespace Brenmor.Tests.State;

/// <summary>
/// Starts over real store files in which prefs.json and its .bak are each good, damaged as a file, holding a
/// damaged main record, or missing. The newest good record must load and no copy the start opened may be lost.
/// </summary>
public sealed class SaveRecoveryTests : IDisposable
{
    private const string Good = "good";
    private const string DamagedFile = "damaged file";
    private const string DamagedRecord = "damaged record";
    private const string Missing = "missing";
    private const float MainCoins = 22_222f;
    private const float BackupCoins = 11_111f;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brenmor-tests", Guid.NewGuid().ToString("N"));
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 14, 15, 0, 0));

    public SaveRecoveryTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Main => Path.Combine(_folder, PreferenceStore.FileName);
    private string Backup => Main + SafeFile.BackupSuffix;

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        string[] states = [Good, DamagedFile, DamagedRecord, Missing];
        foreach (var main in states)
            foreach (var backup in states)
                data.Add(main, backup);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_newest_good_record_loads_and_no_copy_the_start_opened_is_lost(string main, string backup)
    {
        var inputs = new Dictionary<string, byte[]>();
        if (main != Missing) inputs[Main] = Make(main, MainCoins);
        if (backup != Missing) inputs[Backup] = Make(backup, BackupCoins);
        foreach (var (path, bytes) in inputs) File.WriteAllBytes(path, bytes);
        var expected = main == Good ? MainCoins : backup == Good ? BackupCoins : 0f;

        using (var store = new PreferenceStore(_folder, _clock))
        {
            // A damaged record is reported as an error; that is part of the case.
            var h = new GameHarness(store).ExpectErrors("is unreadable").Step();
            Assert.Equal(expected, h.Data.GetCoin(DataType.Default));
            // The start's own save, then later frames' saves of loose keys.
            for (var frame = 0; frame < 3; frame++)
            {
                store.SetInt("frame", frame);
                store.Save();
            }
            h.Loop.Shutdown();
        }

        // Every damaged copy the start opened is still on disk as it was; the .bak is only opened when
        // prefs.json holds no good record.
        var onDisk = Directory.GetFiles(_folder).Select(File.ReadAllBytes).ToList();
        var opened = inputs.Where(i => i.Key == Main ? main != Good : main != Good && backup != Good);
        foreach (var (_, bytes) in opened)
            Assert.Contains(onDisk, b => b.AsSpan().SequenceEqual(bytes));
        // The newest good record stands in both files; a good .bak under a damaged prefs.json is left as it was.
        Assert.Equal(expected, CoinsIn(Main));
        if (expected != 0f) Assert.Equal(expected, CoinsIn(Backup));
        if (backup == Good && main is DamagedFile or DamagedRecord) Assert.Equal(inputs[Backup], File.ReadAllBytes(Backup));

        using var next = new PreferenceStore(_folder, _clock);
        Assert.Equal(FileLoadOutcome.Loaded, next.LoadOutcome);
        Assert.Equal(expected, GameHarness.Start(next).Data.GetCoin(DataType.Default));
    }

    [Fact]
    public void A_damaged_record_with_no_good_previous_copy_is_kept_under_its_own_key_and_in_a_file()
    {
        File.WriteAllBytes(Main, Make(DamagedRecord, MainCoins));
        using var store = new PreferenceStore(_folder, _clock);
        var h = new GameHarness(store).ExpectErrors("is unreadable").Step();

        Assert.Equal(0f, h.Data.GetCoin(DataType.Default));
        Assert.Equal(500, store.GetString("datagame.unreadable").Length);
        var error = Assert.Single(h.Log.Errors);
        Assert.Contains("kept as \"datagame.unreadable\" and prefs.json.corrupt-", error);
        Assert.EndsWith("starting a fresh record", error);
    }

    private static float CoinsIn(string path)
    {
        var record = JsonNode.Parse((string)JsonNode.Parse(File.ReadAllBytes(path))!["strings"]!["datagame"]!)!;
        return (float)record["Coin"]!;
    }

    /// <summary>The bytes of a prefs.json in the given state whose main record holds <paramref name="coins"/>.</summary>
    private byte[] Make(string state, float coins)
    {
        var scratch = Path.Combine(_folder, "scratch");
        byte[] bytes;
        using (var store = new PreferenceStore(scratch, _clock))
        {
            var save = new SaveAndLoadData(store, _clock);
            var record = save.CreateNewDataGameDefault();
            record.Coin = coins;
            save.SaveData(record, save.CreateNewDataGameEvent());
        }
        bytes = File.ReadAllBytes(Path.Combine(scratch, PreferenceStore.FileName));
        Directory.Delete(scratch, recursive: true);
        switch (state)
        {
            case DamagedFile:
                return bytes[..(bytes.Length / 2)];
            case DamagedRecord:
                var file = JsonNode.Parse(bytes)!;
                file["strings"]!["datagame"] = ((string)file["strings"]!["datagame"]!)[..500];
                return Encoding.UTF8.GetBytes(file.ToJsonString());
            default:
                return bytes;
        }
    }
}
