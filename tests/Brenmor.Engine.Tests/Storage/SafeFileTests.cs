/*
 * Writes one file twice through SafeFile and checks that the first text survives as a backup
 * beside it. It then damages the main file and checks that loading falls back to that backup,
 * keeps the damaged text and reports why. The parser handed to Load decides what counts as
 * damaged.
 */
using System.Text;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Tests.Support;
using Brenmor.Engine.Time;

namespace Brenmor.Engine.Tests.Storage;

public sealed class SafeFileTests : FolderTests
{

    private static string ParseNumbered(ReadOnlyMemory<byte> bytes)
    {
        var text = Encoding.UTF8.GetString(bytes.Span);
        return text.StartsWith("ok:") ? text : throw new FormatException("no ok: prefix");
    }

    [Fact]
    public void Any_file_written_twice_keeps_the_first_as_its_backup_and_reads_back_through_the_same_rules()
    {
        var path = Folder.File("report.txt");
        SafeFile.WriteAllText(path, "ok: one ✓");
        SafeFile.WriteAllText(path, "ok: two");
        Assert.Equal(["report.txt", "report.txt.bak"], Folder.Names());
        Assert.Equal("ok: one ✓", File.ReadAllText(path + SafeFile.BackupSuffix));
        Assert.Equal("ok: two", SafeFile.Load(path, ParseNumbered, new ManualClock()).Value);

        // Written around SafeFile, so the backup still holds the first text; ParseNumbered throws
        // on the missing prefix.
        File.WriteAllText(path, "damaged");
        var load = SafeFile.Load(path, ParseNumbered, new ManualClock());
        Assert.Equal(FileLoadOutcome.RestoredFromBackup, load.Outcome);
        Assert.Equal("ok: one ✓", load.Value);
        Assert.Equal("damaged", File.ReadAllText(Assert.Single(load.SetAside)));
        Assert.Contains("no ok: prefix", load.Report);
    }
}
