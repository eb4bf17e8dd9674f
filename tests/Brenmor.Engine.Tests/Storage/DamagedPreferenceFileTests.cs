using System.Text;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Tests.Support;
using Brenmor.Engine.Time;

namespace Brenmor.Engine.Tests.Storage;

public sealed class DamagedPreferenceFileTests : FolderTests
{
    private const string Good = """{"version":1,"ints":{"n":7},"floats":{},"strings":{"datagame":"{}"}}""";
    private const string Stamp = "20250310T140000Z";

    // 15:00 local; the stamp is UTC, so pin the zone-free instant instead.
    private readonly ManualClock _clock = new(new DateTime(2025, 3, 10, 14, 0, 0, DateTimeKind.Utc).ToLocalTime());

    private string Main => Folder.File(PreferenceStore.FileName);
    private string Backup => Main + SafeFile.BackupSuffix;

    public static TheoryData<string, byte[]> Damaged()
    {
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
        var log = LogRecorder.OnThisThread();
        using var s = new PreferenceStore(Folder.Path, _clock);
        Assert.Equal(FileLoadOutcome.RestoredFromBackup, s.LoadOutcome);
        Assert.Equal(7, s.GetInt("n"));
        Assert.Equal("{}", s.GetString("datagame"));
        Assert.True(File.Exists(Main + SafeFile.CorruptSuffix + Stamp), name);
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

    [Fact]
    public void A_first_start_opens_empty_and_says_so()
    {
        using var s = new PreferenceStore(Folder.Path, _clock);
        Assert.Equal(FileLoadOutcome.Missing, s.LoadOutcome);
        Assert.Empty(Folder.Names());
    }
}
