/*
 * Checks what the preference store does when its file or backup cannot be used: the bad copy is
 * kept under a time-stamped name, a good backup is loaded if there is one, and otherwise the store
 * opens empty. Each test plants files in the test folder, opens a store there and compares the
 * outcome, the report and the files left behind. The kept names are predictable because the store
 * gets a manual clock, which stands still until a test advances it. Later tests cover the limit on
 * kept copies and values too large to save.
 */
using System.Text;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Tests.Support;
using Brenmor.Engine.Time;

namespace Brenmor.Engine.Tests.Storage;

[Collection(ProcessLog.Name)]
public sealed class DamagedPreferenceFileTests : FolderTests
{
    private const string Good = """{"version":1,"ints":{"n":7},"floats":{},"strings":{"datagame":"{}"}}""";
    /// <summary>
    /// Must agree with the instant given to the clock below, since the tests build the expected
    /// names of kept copies from it.
    /// </summary>
    private const string Stamp = "20250310T140000Z";

    // 15:00 local; the stamp is UTC, so pin the zone-free instant instead.
    private readonly ManualClock _clock = new(new DateTime(2025, 3, 10, 14, 0, 0, DateTimeKind.Utc).ToLocalTime());

    private string Main => Folder.File(PreferenceStore.FileName);
    private string Backup => Main + SafeFile.BackupSuffix;

    /// <summary>
    /// Feeds both theories below, with and without a backup. Many rows are well-formed JSON with
    /// one wrong value, so a single bad entry has to condemn the whole file instead of being
    /// skipped. The range rows sit just outside their types: 2147483648 is int.MaxValue + 1, and
    /// 1e39 exceeds the float maximum of about 3.4e38. In the last row 0xC3 opens a two-byte UTF-8
    /// sequence that 0x28 cannot continue.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged()
    {
        // The text is plain ASCII, so characters and bytes count alike: 34 of 68 bytes remain,
        // ending inside the name "floats".
        var truncated = Encoding.UTF8.GetBytes(Good)[..(Good.Length / 2)];
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "truncated", truncated },
            { "zero-filled", new byte[4096] },
            { "garbage", [0xFF, 0xFE, 0x41, 0x00, 0x7B] },
            { "not an object", Encoding.UTF8.GetBytes("[1,2,3]") },
            { "no version", Encoding.UTF8.GetBytes("""{"ints":{"n":1}}""") },
            { "a later version", Encoding.UTF8.GetBytes("""{"version":2,"ints":{"n":1}}""") },
            { "text where an int belongs", Encoding.UTF8.GetBytes("""{"version":1,"ints":{"n":"1"}}""") },
            { "a fraction where an int belongs", Encoding.UTF8.GetBytes("""{"version":1,"ints":{"n":1.5}}""") },
            { "an int beyond its range", Encoding.UTF8.GetBytes("""{"version":1,"ints":{"n":2147483648}}""") },
            { "a number where a text belongs", Encoding.UTF8.GetBytes("""{"version":1,"strings":{"s":1}}""") },
            { "a table that is a list", Encoding.UTF8.GetBytes("""{"version":1,"floats":[1]}""") },
            { "a float beyond its range", Encoding.UTF8.GetBytes("""{"version":1,"floats":{"f":1e39}}""") },
            { "a bare NaN token", Encoding.UTF8.GetBytes("""{"version":1,"floats":{"f":NaN}}""") },
            { "an unknown float text", Encoding.UTF8.GetBytes("""{"version":1,"floats":{"f":"nan"}}""") },
            { "null where a value belongs", Encoding.UTF8.GetBytes("""{"version":1,"strings":{"s":null}}""") },
            { "broken UTF-8 in a text", [.. "{\"version\":1,\"strings\":{\"s\":\""u8, 0xC3, 0x28, .. "\"}}"u8] },
        };
    }

    /// <summary>
    /// The damaged bytes have to survive exactly, so they are compared as bytes and not as text.
    /// The file is moved, not copied: nothing is left under the main name until the next save.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_kept_aside_and_the_store_opens_empty_without_a_backup(string name, byte[] bytes)
    {
        File.WriteAllBytes(Main, bytes);
        using var s = new PreferenceStore(Folder.Path, _clock);
        Assert.Equal(FileLoadOutcome.Damaged, s.LoadOutcome);
        Assert.Equal(0, s.Count);
        var aside = Main + SafeFile.CorruptSuffix + Stamp;
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains("did not parse", s.LoadReport);
        Assert.False(File.Exists(Main), name);

        // The next save must not touch the kept copy.
        s.SetInt("n", 1);
        s.Save();
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_falls_back_to_a_good_backup(string name, byte[] bytes)
    {
        File.WriteAllBytes(Main, bytes);
        File.WriteAllText(Backup, Good);
        // Has to start before the store is opened, because the warning is logged during
        // construction.
        var log = LogRecorder.OnThisThread();
        using var s = new PreferenceStore(Folder.Path, _clock);
        Assert.Equal(FileLoadOutcome.RestoredFromBackup, s.LoadOutcome);
        Assert.Equal(7, s.GetInt("n"));
        Assert.Equal("{}", s.GetString("datagame"));
        Assert.True(File.Exists(Main + SafeFile.CorruptSuffix + Stamp), name);
        // Exactly one warning is expected, with the same text as the report.
        Assert.Equal([s.LoadReport], log.Warnings);
        Assert.Contains("loaded prefs.json.bak", s.LoadReport);

        // Saving after the fallback keeps the backup we opened from.
        s.SetInt("n", 8);
        s.Save();
        Assert.Equal(Good, File.ReadAllText(Backup));
    }

    [Fact]
    public void When_both_files_are_damaged_both_are_kept_and_a_second_damage_in_the_same_second_gets_its_own_name()
    {
        File.WriteAllText(Main, "{");
        File.WriteAllText(Backup, "}");
        using (var s = new PreferenceStore(Folder.Path, _clock))
        {
            Assert.Equal(FileLoadOutcome.Damaged, s.LoadOutcome);
            Assert.Contains("starting empty", s.LoadReport);
        }
        File.WriteAllText(Main, "again");
        // The clock has not moved since the first open, so the plain stamped name is taken and
        // this copy gets "-1". Neither store was changed, so disposing them writes no new
        // prefs.json and the folder holds just the three kept copies.
        using (new PreferenceStore(Folder.Path, _clock)) { }
        Assert.Equal(
            ["prefs.json.bak.corrupt-" + Stamp, "prefs.json.corrupt-" + Stamp, "prefs.json.corrupt-" + Stamp + "-1"],
            Folder.Names());
        Assert.Equal("{", File.ReadAllText(Main + SafeFile.CorruptSuffix + Stamp));
        Assert.Equal("again", File.ReadAllText(Main + SafeFile.CorruptSuffix + Stamp + "-1"));
    }

    [Theory]
    [InlineData("""{"version":1,"ints":{"n":7},"floats":{},"strings":{},"written_by":"a later build"}""")]
    [InlineData("""{"version":1,"ints":{"n":7}}""")]
    [InlineData("\uFEFF{\"version\":1,\"ints\":{\"n\":7}}")]
    public void Unknown_fields_missing_tables_and_a_byte_order_mark_still_load(string text)
    {
        File.WriteAllText(Main, text);
        using var s = new PreferenceStore(Folder.Path, _clock);
        Assert.Equal(FileLoadOutcome.Loaded, s.LoadOutcome);
        Assert.Equal(7, s.GetInt("n"));
        Assert.Equal([PreferenceStore.FileName], Folder.Names());
    }

    /// <summary>
    /// Pairs each kind of entry with and without a good backup, giving six rows on Windows and
    /// eight elsewhere. The pipe is left out on Windows because it is made with the Unix mkfifo
    /// command.
    /// </summary>
    public static TheoryData<string, bool> OddEntries()
    {
        var data = new TheoryData<string, bool>();
        string[] kinds = OperatingSystem.IsWindows()
            ? ["a folder", "a file over the read limit", "a file over 2 GB"]
            : ["a folder", "a pipe", "a file over the read limit", "a file over 2 GB"];
        foreach (var kind in kinds)
        {
            data.Add(kind, true);
            data.Add(kind, false);
        }
        return data;
    }

    /// <summary>
    /// Creates something at the main path that cannot be read as a preference file. The kinds must
    /// match the texts in OddEntries, because an unknown one falls into the default branch and
    /// becomes an oversized file.
    /// </summary>
    private void PutInPlaceOfTheFile(string kind)
    {
        switch (kind)
        {
            case "a folder":
                Directory.CreateDirectory(Main);
                // A file inside makes sure that a folder with contents can be moved aside too.
                File.WriteAllText(Path.Combine(Main, "inside.txt"), "x");
                break;
            case "a pipe":
                // Opening a pipe for reading normally blocks until someone opens it for writing,
                // which is why the test opens the store on a worker with a time limit.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [Main])) mkfifo.WaitForExit();
                break;
            // One size is a single byte over the read limit. The other is 3 GiB, 3221225472 bytes,
            // which no longer fits an int; the L keeps the shift itself from overflowing.
            default:
                // Sparse: the size is there without the disk space.
                using (var f = File.Create(Main)) f.SetLength(kind == "a file over 2 GB" ? 3L << 30 : SafeFile.MaxReadBytes + 1);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(OddEntries))]
    public async Task Something_unreadable_in_the_files_place_is_moved_aside_with_a_warning_and_saving_works_again(string kind, bool backup)
    {
        PutInPlaceOfTheFile(kind);
        if (backup) File.WriteAllText(Backup, Good);
        {
            // On a worker, so a read that blocks fails the test instead of hanging it; its log is recorded there.
            var opening = Task.Run(() => (Log: LogRecorder.OnThisThread(), Store: new PreferenceStore(Folder.Path, _clock)));
            // WhenAny returns whichever task ends first, so a blocked open loses to the 30-second
            // delay and the assertion fails. The await below then unpacks the result, or rethrows
            // what the constructor threw.
            Assert.Same(opening, await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(30))));
            var (log, store) = await opening;
            using var s = store;
            var warnings = log.Warnings;

            Assert.Equal(backup ? FileLoadOutcome.RestoredFromBackup : FileLoadOutcome.Damaged, s.LoadOutcome);
            Assert.Equal(backup ? 7 : 0, s.GetInt("n"));
            Assert.Equal([s.LoadReport], warnings);
            Assert.Contains("kept as prefs.json.corrupt-" + Stamp, s.LoadReport);
            // Path.Exists also accepts a folder, for which File.Exists would return false.
            Assert.True(Path.Exists(Main + SafeFile.CorruptSuffix + Stamp), kind);
            Assert.False(Path.Exists(Main));

            s.SetInt("n", 8);
            s.Save();
            Assert.Null(s.LastSaveError);
            // With no backup at the start there must still be none: the unreadable entry was moved
            // away, so the first save had no previous file to turn into one.
            Assert.Equal(backup ? Good : null, File.Exists(Backup) ? File.ReadAllText(Backup) : null);
            using var again = new PreferenceStore(Folder.Path, _clock);
            Assert.Equal((FileLoadOutcome.Loaded, 8), (again.LoadOutcome, again.GetInt("n")));
        }
    }

    /// <summary>
    /// With true there is no main file, so the store opens from the backup; with false it opens
    /// from the main file and the backup is the older copy. SetAsideDamaged keeps whichever copy
    /// was opened.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_value_found_damaged_keeps_the_opened_copy_aside_and_the_backup_through_every_later_save(bool openedFromBackup)
    {
        const string older = """{"version":1,"ints":{"n":1},"strings":{"datagame":"older"}}""";
        File.WriteAllText(Backup, older);
        if (!openedFromBackup) File.WriteAllText(Main, Good);
        using var s = new PreferenceStore(Folder.Path, _clock);

        // Only a copy opened from the file itself has an older copy to offer.
        Assert.Equal(openedFromBackup ? null : "older", s.GetBackupString("datagame"));
        // The backup does hold "n", but as an int, so asking for a string gives null.
        Assert.Null(s.GetBackupString("n"));
        var aside = s.SetAsideDamaged();
        // A second call returns the same path instead of making another copy.
        Assert.Equal(aside, s.SetAsideDamaged());
        Assert.Equal((openedFromBackup ? Backup : Main) + SafeFile.CorruptSuffix + Stamp, aside);
        Assert.Equal(openedFromBackup ? older : Good, File.ReadAllText(aside!));

        // Normally each save turns the previous file into the backup, so by the second pass
        // "older" would be replaced. After SetAsideDamaged the backup has to stay as it was, while
        // the new values still reach the main file.
        for (var n = 10; n < 13; n++)
        {
            s.SetInt("n", n);
            s.Save();
        }
        Assert.Equal(older, File.ReadAllText(Backup));
        Assert.Equal(12, new PreferenceStore(Folder.Path, _clock).GetInt("n"));
    }

    [Fact]
    public void A_damaged_backup_found_while_looking_for_an_older_value_is_moved_aside()
    {
        File.WriteAllText(Main, Good);
        File.WriteAllText(Backup, "{");
        using var s = new PreferenceStore(Folder.Path, _clock);
        // A backup that does not parse gives null, just like a missing value, and is moved under
        // its own stamped name.
        Assert.Null(s.GetBackupString("datagame"));
        Assert.Equal("{", File.ReadAllText(Backup + SafeFile.CorruptSuffix + Stamp));
        Assert.False(File.Exists(Backup));
    }

    [Fact]
    public void Every_damaged_start_keeps_its_copy_aside_but_only_the_newest_few_stay()
    {
        // Starts are numbered from 0 and three more are made than may be kept, so numbers 0, 1 and
        // 2 must go. Numbers 2 and 3 share a second, so pruning has to treat the name ending in
        // "-1" as the newer of the two.
        for (var i = 0; i < SafeFile.KeptAsideCopies + 3; i++)
        {
            File.WriteAllText(Main, "{" + i);
            using (new PreferenceStore(Folder.Path, _clock)) { }
            // Two in the same second, then a second later.
            if (i % 2 == 1) _clock.AdvanceSeconds(1);
        }

        var kept = Folder.Names();
        Assert.Equal(SafeFile.KeptAsideCopies, kept.Length);
        // The ordinal sort matches number order only while the numbers have one digit, so this
        // comparison works for a limit of at most 7; at 8 the text "{10" would sort before "{3".
        Assert.Equal(Enumerable.Range(3, SafeFile.KeptAsideCopies).Select(i => "{" + i),
            kept.Select(n => File.ReadAllText(Folder.File(n))).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Values_too_large_for_a_load_to_read_are_not_written_and_the_last_good_copy_stays()
    {
        var log = LogRecorder.OnThisThread();
        File.WriteAllText(Main, Good);
        using var s = new PreferenceStore(Folder.Path, _clock);
        // Three bytes a character once written: just over what a load reads.
        s.SetString("huge", new string('\u20AC', (int)(SafeFile.MaxReadBytes / 3) + 1));

        s.Save();
        s.Save();
        // Changing another value between failed saves must not bring a second warning. The 9 stays
        // pending in memory and reaches disk once the huge value is deleted.
        s.SetInt("n", 9);
        s.Save();

        Assert.IsType<TooLargeToSaveException>(s.LastSaveError);
        Assert.True(s.IsDirty);
        Assert.Equal(Good, File.ReadAllText(Main));
        Assert.Single(log.Warnings, w => w.Contains("over the 67108864-byte limit", StringComparison.Ordinal));
        s.DeleteKey("huge");
        s.Save();
        Assert.Null(s.LastSaveError);
        Assert.Equal(9, new PreferenceStore(Folder.Path, _clock).GetInt("n"));
    }

    /// <summary>
    /// No file at all is reported as Missing, not Damaged, and opening and checking the store
    /// creates nothing on disk.
    /// </summary>
    [Fact]
    public void A_first_start_opens_empty_and_says_so()
    {
        using var s = new PreferenceStore(Folder.Path, _clock);
        Assert.Equal(FileLoadOutcome.Missing, s.LoadOutcome);
        Assert.Empty(Folder.Names());
    }
}
