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

    /// <summary>The most a load reads. Our files are kilobytes; one far larger is damaged, and reading it would stall the start.</summary>
    public const long MaxReadBytes = 64L * 1024 * 1024;

    /// <summary>How many set-aside copies of one file are kept; a damaged start leaves one more, and older ones go.</summary>
    public const int KeptAsideCopies = 5;

    private const string StampFormat = "yyyyMMdd'T'HHmmss'Z'";
    private const int StampLength = 16;

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes <paramref name="bytes"/> as the new file. With <paramref name="keepBackup"/> the .bak stays as
    /// it is and the file is replaced by the rename alone: the file it replaces holds damage and must not
    /// become the previous good copy.
    /// </summary>
    /// <exception cref="IOException">The bytes are more than a load reads (<see cref="MaxReadBytes"/>): written, they would
    /// replace the last good copy with one the next start refuses. Nothing is written.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool keepBackup = false)
    {
        if (bytes.Length > MaxReadBytes) throw new TooLargeToSaveException(path, bytes.Length);
        var temp = path + TempSuffix;
        // No buffer of our own: the bytes are already whole, so one write call.
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (!keepBackup && File.Exists(path)) File.Move(path, path + BackupSuffix, overwrite: true);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Reads <paramref name="path"/>, or its .bak when the file is missing or unusable. A file that does not
    /// parse or cannot be read (a folder, a pipe, far too large) is moved aside as "name.corrupt-&lt;UTC time&gt;"
    /// and never overwritten. <paramref name="parse"/> throws <see cref="FormatException"/> for damaged content.
    /// </summary>
    public static SafeFileLoad<T> Load<T>(string path, Func<ReadOnlyMemory<byte>, T> parse, IClock clock) where T : class
    {
        var name = Path.GetFileName(path);
        var backup = path + BackupSuffix;
        var notes = new List<string>();
        var setAside = new List<string>();
        // Path.Exists, not File.Exists: a folder or a pipe in the file's place is damage, not a first start.
        var present = Path.Exists(path);
        if (present)
        {
            var (main, bytes) = TryRead(path, parse, clock, notes, setAside);
            if (main is not null)
                return new SafeFileLoad<T>(main, FileLoadOutcome.Loaded, $"Loaded {name}.", setAside) { Source = path, Bytes = bytes };
        }
        else if (!Path.Exists(backup))
        {
            return new SafeFileLoad<T>(null, FileLoadOutcome.Missing, $"No {name} yet; starting empty.", setAside);
        }
        else
        {
            notes.Add($"{name} is missing (a save was cut short)");
        }
        // Past a damaged file the .bak is the last good copy: this run's writes leave it be. A missing file
        // is a save cut short between its renames, and writes go on rotating as usual.
        var keepBackup = present;

        if (!Path.Exists(backup))
        {
            notes.Add($"no {name}{BackupSuffix}; starting empty");
            return new SafeFileLoad<T>(null, FileLoadOutcome.Damaged, Join(notes), setAside) { KeepBackup = keepBackup };
        }
        var (fromBackup, backupBytes) = TryRead(backup, parse, clock, notes, setAside);
        notes.Add(fromBackup is null ? "starting empty" : $"loaded {name}{BackupSuffix}");
        return new SafeFileLoad<T>(fromBackup, fromBackup is null ? FileLoadOutcome.Damaged : FileLoadOutcome.RestoredFromBackup,
            Join(notes), setAside)
        {
            Source = fromBackup is null ? null : backup,
            Bytes = backupBytes,
            KeepBackup = keepBackup,
        };
    }

    /// <summary>Reads the .bak of <paramref name="path"/> alone, by the same rules; a damaged one is moved aside.</summary>
    public static SafeFileLoad<T> LoadBackup<T>(string path, Func<ReadOnlyMemory<byte>, T> parse, IClock clock) where T : class
    {
        var backup = path + BackupSuffix;
        var name = Path.GetFileName(backup);
        var setAside = new List<string>();
        if (!Path.Exists(backup)) return new SafeFileLoad<T>(null, FileLoadOutcome.Missing, $"No {name}.", setAside);
        var notes = new List<string>();
        var (value, bytes) = TryRead(backup, parse, clock, notes, setAside);
        return value is null
            ? new SafeFileLoad<T>(null, FileLoadOutcome.Damaged, Join(notes), setAside)
            : new SafeFileLoad<T>(value, FileLoadOutcome.Loaded, $"Loaded {name}.", setAside) { Source = backup, Bytes = bytes };
    }

    /// <summary>Writes <paramref name="bytes"/>, once read from <paramref name="path"/>, beside it as a new "name.corrupt-&lt;UTC time&gt;".</summary>
    public static string KeepCopyAside(string path, ReadOnlySpan<byte> bytes, IClock clock)
    {
        var target = AsideName(path, clock);
        using (var stream = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        PruneAside(path);
        return target;
    }

    /// <summary>
    /// The whole of a regular file of at most <paramref name="maxBytes"/>. Nothing of size 0 is opened: a pipe or a
    /// device reports no size, and opening or reading one can wait forever; such a file reads as no bytes.
    /// </summary>
    /// <exception cref="IOException">A folder, a file over the limit, or one that cannot be read.</exception>
    public static byte[] ReadLimited(string path, long maxBytes = MaxReadBytes)
    {
        if (Directory.Exists(path)) throw new IOException("it is a folder");
        var length = new FileInfo(path).Length;
        if (length == 0) return [];
        if (length > maxBytes)
            throw new IOException(string.Create(CultureInfo.InvariantCulture, $"it holds {length} bytes, over the {maxBytes}-byte limit"));
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static string Join(List<string> notes)
    {
        // File names keep their case, so the report is not capitalised.
        return string.Join("; ", notes) + ".";
    }

    private static (T? Value, byte[]? Bytes) TryRead<T>(string path, Func<ReadOnlyMemory<byte>, T> parse, IClock clock,
        List<string> notes, List<string> setAside) where T : class
    {
        string problem;
        try
        {
            var bytes = ReadLimited(path);
            if (bytes.Length == 0) throw new FormatException("it is empty, or not a regular file");
            return (parse(bytes) ?? throw new FormatException("It holds nothing."), bytes);
        }
        catch (FormatException e)
        {
            problem = $"did not parse ({e.Message})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"could not be read ({e.Message})";
        }
        var name = Path.GetFileName(path);
        try
        {
            var aside = SetAside(path, clock);
            setAside.Add(aside);
            notes.Add($"{name} {problem}; kept as {Path.GetFileName(aside)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notes.Add($"{name} {problem} and could not be moved aside ({e.Message})");
        }
        return (null, null);
    }

    private static string SetAside(string path, IClock clock)
    {
        var target = AsideName(path, clock);
        if (Directory.Exists(path)) Directory.Move(path, target);
        else File.Move(path, target);
        PruneAside(path);
        return target;
    }

    // Every damaged start leaves a copy; only the newest few are worth keeping. Folders once in the file's place are
    // left alone: what they hold is not ours to delete.
    private static void PruneAside(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            var prefix = Path.GetFileName(path) + CorruptSuffix;
            // Newest first by the time in the name, then by the number that tells copies of one second apart.
            var copies = Directory.GetFiles(folder, prefix + "*")
                .Select(f => (File: f, Stamp: Path.GetFileName(f)[prefix.Length..]))
                .OrderByDescending(c => c.Stamp.Length >= StampLength ? c.Stamp[..StampLength] : c.Stamp, StringComparer.Ordinal)
                .ThenByDescending(c => int.TryParse(c.Stamp.Length > StampLength + 1 ? c.Stamp[(StampLength + 1)..] : "0",
                    NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0)
                .Skip(KeptAsideCopies);
            foreach (var (old, _) in copies) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove older set-aside copies of {path} ({e.Message}).");
        }
    }

    private static string AsideName(string path, IClock clock)
    {
        var stamp = clock.UtcNow.ToString(StampFormat, CultureInfo.InvariantCulture);
        var target = path + CorruptSuffix + stamp;
        // Two damaged files in one second must not overwrite each other.
        for (var i = 1; Path.Exists(target); i++) target = path + CorruptSuffix + stamp + "-" + i.ToString(CultureInfo.InvariantCulture);
        return target;
    }
}

/// <summary>A write refused because the next load would refuse what it wrote.</summary>
public sealed class TooLargeToSaveException(string path, long bytes)
    : IOException(string.Create(CultureInfo.InvariantCulture,
        $"{Path.GetFileName(path)} would hold {bytes} bytes, over the {SafeFile.MaxReadBytes}-byte limit a load reads; the last good copy is kept"));
