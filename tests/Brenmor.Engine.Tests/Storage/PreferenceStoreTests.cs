/*
 * Checks the normal behaviour of the preference store: typed values, reopening, the file format,
 * saving and use from several threads. The first two tests run against both the file store and the
 * in-memory one, so the two must agree. The others use the file store and often open a second
 * store on the same folder, which sees just what has reached the disk. Changes are written by
 * Save, by Dispose, or at the end of a frame once the store is attached to an engine loop.
 */
using System.Text.Json;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Tests.Support;
using Brenmor.Engine.Time;

namespace Brenmor.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : FolderTests
{
    private readonly ManualClock _clock = new();

    private PreferenceStore Open() => new(Folder.Path, _clock);

    public static TheoryData<string> Stores => new() { "file", "memory" };

    private IPreferenceStore Make(string kind) => kind == "file" ? Open() : new InMemoryPreferenceStore();

    /// <summary>
    /// A key has one slot shared by the three kinds, so storing "five" removes the int 5. Reading
    /// the wrong kind returns the caller's default and does not throw or convert.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void A_key_holds_one_value_of_one_kind_and_reads_of_another_kind_give_the_default(string kind)
    {
        var s = Make(kind);
        s.SetInt("k", 5);
        s.SetString("k", "five");
        Assert.Equal("five", s.GetString("k"));
        Assert.Equal(-1, s.GetInt("k", -1));
        Assert.Equal(2.5f, s.GetFloat("k", 2.5f));
        Assert.True(s.HasKey("k"));
        s.SetFloat("k", 0.5f);
        Assert.Equal("none", s.GetString("k", "none"));
        Assert.Equal(0.5f, s.GetFloat("k"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Keys_are_case_sensitive_and_delete_removes_one_or_all(string kind)
    {
        var s = Make(kind);
        s.SetInt("Session", 1);
        s.SetInt("session", 2);
        Assert.Equal(1, s.GetInt("Session"));
        Assert.Equal(2, s.GetInt("session"));
        Assert.False(s.HasKey("SESSION"));
        s.DeleteKey("Session");
        Assert.False(s.HasKey("Session"));
        Assert.Equal(7, s.GetInt("Session", 7));
        Assert.True(s.HasKey("session"));
        s.DeleteAll();
        Assert.False(s.HasKey("session"));
        Assert.Equal("", s.GetString("missing"));
    }

    [Fact]
    public void Every_kind_of_value_survives_a_reopen_bit_for_bit()
    {
        // These values are easily lost in text: -0 equals 0 in a plain comparison, 1e-40 is
        // subnormal, and 16777217 already rounds to 16777216 as a float.
        float[] floats = [0.1f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 1e-40f, 16777217f, 3.4028235e38f, 1.17549435e-38f,
            float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        var text = "{\"a\":\"quote \\\" and <tag> & ünïcode ✓ \u0001 \n\"}";
        using (var s = Open())
        {
            for (var i = 0; i < floats.Length; i++) s.SetFloat("f" + i, floats[i]);
            s.SetInt("min", int.MinValue);
            s.SetInt("max", int.MaxValue);
            s.SetString("json", text);
            s.SetString("empty", "");
        }
        // Nothing called Save above; leaving the using block wrote the values.
        using var back = Open();
        Assert.Equal(FileLoadOutcome.Loaded, back.LoadOutcome);
        // Bits are compared because NaN would fail a numeric comparison with == and -0 would pass
        // as 0. The default of 123 makes a lost key show up as a mismatch.
        for (var i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(back.GetFloat("f" + i, 123f)));
        Assert.Equal(int.MinValue, back.GetInt("min"));
        Assert.Equal(int.MaxValue, back.GetInt("max"));
        Assert.Equal(text, back.GetString("json"));
        Assert.True(back.HasKey("empty"));
        // Twelve floats plus min, max, json and empty make 16, so no extra keys appeared.
        Assert.Equal(floats.Length + 4, back.Count);
    }

    /// <summary>
    /// JSON has no token for NaN or the infinities, so they are stored as strings inside the floats
    /// table.
    /// </summary>
    [Fact]
    public void The_file_is_plain_json_in_three_tables_with_non_finite_floats_as_texts()
    {
        using (var s = Open())
        {
            s.SetInt("i", 3);
            s.SetFloat("f", 1.5f);
            s.SetFloat("nan", float.NaN);
            s.SetString("s", "x");
        }
        using var doc = JsonDocument.Parse(File.ReadAllText(Folder.File(PreferenceStore.FileName)));
        var root = doc.RootElement;
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        Assert.Equal(3, root.GetProperty("ints").GetProperty("i").GetInt32());
        Assert.Equal(1.5, root.GetProperty("floats").GetProperty("f").GetDouble());
        Assert.Equal("NaN", root.GetProperty("floats").GetProperty("nan").GetString());
        Assert.Equal("x", root.GetProperty("strings").GetProperty("s").GetString());
    }

    [Fact]
    public void A_change_reaches_disk_at_the_end_of_the_frame_and_an_unchanged_store_writes_nothing()
    {
        var loop = new EngineLoop();
        using var s = Open();
        s.AttachTo(loop);
        var path = Folder.File(PreferenceStore.FileName);
        var o = new SceneObject("writer");
        var writer = o.AddComponent<SetsInUpdate>();
        // Both fields point to the same store. Clearing Store later stops the writes from Update,
        // while Keeper still lets OnDestroy write.
        writer.Store = s;
        writer.Keeper = s;
        loop.Frame(TimeSpan.FromTicks(GameTime.FixedStepTicks));
        Assert.False(s.IsDirty);
        Assert.Equal(1, new PreferenceStore(Folder.Path, _clock).GetInt("frame"));

        writer.Store = null;
        var written = File.GetLastWriteTimeUtc(path);
        // Moving the time back a day makes a rewrite visible even if it came too soon after the
        // first save for the timestamp to differ.
        File.SetLastWriteTimeUtc(path, written.AddDays(-1));
        s.SetInt("frame", 1); // the same value is no change
        loop.Frame(TimeSpan.FromTicks(GameTime.FixedStepTicks));
        Assert.Equal(written.AddDays(-1), File.GetLastWriteTimeUtc(path));
        // One save has happened so far, so there was no earlier file to keep as a backup.
        Assert.False(File.Exists(path + SafeFile.BackupSuffix));

        // Destroys run late in the frame; what OnDestroy writes still lands in that frame.
        SceneObject.Destroy(o);
        loop.Frame(TimeSpan.FromTicks(GameTime.FixedStepTicks));
        Assert.Equal("gone", new PreferenceStore(Folder.Path, _clock).GetString("writer"));

        // Once detached, a frame no longer saves: the change stays pending until Dispose writes
        // it.
        s.Detach();
        s.SetInt("frame", 2);
        loop.Frame(TimeSpan.FromTicks(GameTime.FixedStepTicks));
        Assert.True(s.IsDirty);
        s.Dispose();
        Assert.Equal(2, new PreferenceStore(Folder.Path, _clock).GetInt("frame"));
    }

    private sealed class SetsInUpdate : Component
    {
        public PreferenceStore? Store;
        public PreferenceStore? Keeper;
        protected internal override void Update() => Store?.SetInt("frame", (int)Time.FrameCount);
        protected internal override void OnDestroy() => Keeper!.SetString("writer", "gone");
    }

    [Fact]
    public void Each_save_keeps_the_previous_state_as_the_backup_and_leaves_no_temp_file()
    {
        using var s = Open();
        s.SetInt("n", 1);
        s.Save();
        s.SetInt("n", 2);
        s.Save();
        Assert.Equal(["prefs.json", "prefs.json.bak"], Folder.Names());
        // With the main file gone, the store has to open from the backup, which holds the state
        // before the second save: 1, not 2.
        File.Delete(Folder.File(PreferenceStore.FileName));
        using var fromBackup = Open();
        Assert.Equal(FileLoadOutcome.RestoredFromBackup, fromBackup.LoadOutcome);
        Assert.Equal(1, fromBackup.GetInt("n"));
        Assert.Contains("missing", fromBackup.LoadReport);
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_stays_pending_until_it_succeeds()
    {
        var logged = new List<string>();
        // The sink is static and would outlive this test, so the finally block clears it.
        Log.Sink = (level, m) => { if (level == LogLevel.Error) logged.Add(m); };
        try
        {
            using var s = Open();
            s.SetInt("n", 1);
            // A folder with the temp file's name makes each save fail until it is deleted. Two
            // failures in a row must give one log entry, and the value stays dirty for the next
            // attempt.
            Directory.CreateDirectory(s.FilePath + SafeFile.TempSuffix); // the temp file cannot be created
            s.Save();
            s.Save();
            Assert.True(s.IsDirty);
            Assert.NotNull(s.LastSaveError);
            Assert.Single(logged);
            Directory.Delete(s.FilePath + SafeFile.TempSuffix);
            s.Save();
            Assert.False(s.IsDirty);
            Assert.Null(s.LastSaveError);
            Assert.Equal(1, Open().GetInt("n"));
        }
        finally
        {
            Log.Sink = null;
        }
    }

    /// <summary>
    /// Four threads write their own keys while this thread saves in a loop, so changes and saves
    /// overlap. An exception from a save here, or a lost last value, fails the test.
    /// </summary>
    [Fact]
    public void Writers_on_other_threads_never_corrupt_the_store_while_it_saves()
    {
        using var s = Open();
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 2000; i++)
            {
                s.SetFloat("t" + t, i);
                if (i % 100 == 0) s.DeleteKey("gone" + t);
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        while (threads.Any(t => t.IsAlive)) s.Save();
        threads.ForEach(t => t.Join());
        // The last save in the loop may have run before the final writes. After the joins nothing
        // changes any more, so this one must store 1999, the last i, for each thread.
        s.Save();
        using var back = Open();
        for (var t = 0; t < 4; t++) Assert.Equal(1999f, back.GetFloat("t" + t));
    }
}
