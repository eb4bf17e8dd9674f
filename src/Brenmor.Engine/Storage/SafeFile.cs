using System.Globalization;
using System.Text;
using Brenmor.Engine.Time;

namespace Brenmor.Engine.Storage;

/// <summary>
/// The one way the game writes and reads its files. A write goes to "name.tmp" in the same folder, is
/// flushed to disk, the old file becomes "name.bak", and the temp file is renamed into place. A crash at
/// any point leaves either the file or its .bak holding the last completed write or the one before it
/// (between the two renames only the .bak exists, and reads fall back to it).
/// </summary>
public static class SafeFile
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string CorruptSuffix = ".corrupt-";
    private const string StampFormat = "yyyyMMdd'T'HHmmss'Z'";

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + TempSuffix;
        // No buffer of our own: the bytes are already whole, so one write call.
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path)) File.Move(path, path + BackupSuffix, overwrite: true);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Reads <paramref name="path"/>, or its .bak when the file is missing or does not parse. A file that
    /// does not parse is moved aside as "name.corrupt-&lt;UTC time&gt;" and never overwritten.
    /// <paramref name="parse"/> throws <see cref="FormatException"/> for damaged content.
    /// </summary>
    public static SafeFileLoad<T> Load<T>(string path, Func<ReadOnlyMemory<byte>, T> parse, IClock clock) where T : class
    {
        var name = Path.GetFileName(path);
        var backup = path + BackupSuffix;
        var notes = new List<string>();
        var setAside = new List<string>();

        if (File.Exists(path))
        {
            var main = TryRead(path, parse, clock, notes, setAside);
            if (main is not null) return new SafeFileLoad<T>(main, FileLoadOutcome.Loaded, $"Loaded {name}.", setAside);
        }
        else if (!File.Exists(backup))
        {
            return new SafeFileLoad<T>(null, FileLoadOutcome.Missing, $"No {name} yet; starting empty.", setAside);
        }
        else
        {
            notes.Add($"{name} is missing (a save was cut short)");
        }

        if (!File.Exists(backup))
        {
            notes.Add($"no {name}{BackupSuffix}; starting empty");
            return new SafeFileLoad<T>(null, FileLoadOutcome.Damaged, Join(notes), setAside);
        }
        var fromBackup = TryRead(backup, parse, clock, notes, setAside);
        notes.Add(fromBackup is null ? "starting empty" : $"loaded {name}{BackupSuffix}");
        return new SafeFileLoad<T>(fromBackup, fromBackup is null ? FileLoadOutcome.Damaged : FileLoadOutcome.RestoredFromBackup,
            Join(notes), setAside);
    }

    private static string Join(List<string> notes)
    {
        // File names keep their case, so the report is not capitalised.
        return string.Join("; ", notes) + ".";
    }

    private static T? TryRead<T>(string path, Func<ReadOnlyMemory<byte>, T> parse, IClock clock, List<string> notes, List<string> setAside)
        where T : class
    {
        var bytes = File.ReadAllBytes(path);
        try
        {
            return parse(bytes) ?? throw new FormatException("It holds nothing.");
        }
        catch (FormatException e)
        {
            var aside = SetAside(path, clock);
            setAside.Add(aside);
            notes.Add($"{Path.GetFileName(path)} did not parse ({e.Message}); kept as {Path.GetFileName(aside)}");
            return null;
        }
    }

    private static string SetAside(string path, IClock clock)
    {
        var stamp = clock.UtcNow.ToString(StampFormat, CultureInfo.InvariantCulture);
        var target = path + CorruptSuffix + stamp;
        // Two damaged files in one second must not overwrite each other.
        for (var i = 1; File.Exists(target); i++) target = path + CorruptSuffix + stamp + "-" + i.ToString(CultureInfo.InvariantCulture);
        File.Move(path, target);
        return target;
    }
}
