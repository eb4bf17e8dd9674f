using System.Globalization;
using System.Text;

namespace Brenmor;

/// <summary>
/// The files the developer tools read and write. A name typed in the console is a plain file name in the data
/// folder: nothing rooted, no folders, no "..", no link leading elsewhere. An export never replaces a file: when
/// the name is taken it goes to the first free "name-2.csv", "name-3.csv", ...
/// </summary>
public static class DeveloperFiles
{
    public const string CsvExtension = ".csv";
    /// <summary>Tables are a few kilobytes; anything larger was named by mistake.</summary>
    public const long MaxReadBytes = 1024 * 1024;
    /// <summary>How many numbered names an export tries before it gives up.</summary>
    public const int MaxNumberedNames = 999;

    private static readonly char[] Separators = ['/', '\\'];
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>The full path of <paramref name="name"/> in <paramref name="folder"/>, or why it may not be used.</summary>
    public static bool TryResolve(string? folder, string name, out string path, out string error)
    {
        path = "";
        if (string.IsNullOrEmpty(folder))
        {
            error = "There is no data folder to read or write files in";
            return false;
        }
        error = $"\"{name}\" is not a plain file name in the data folder";
        if (name.Length == 0 || name is "." or ".." || Path.IsPathRooted(name) || name.IndexOfAny(Separators) >= 0
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            return false;
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var full = Path.GetFullPath(Path.Combine(root, name));
        // Whatever the platform makes of the name, it must land right in the folder.
        if (!string.Equals(Path.GetDirectoryName(full), root, PathComparison)) return false;
        path = full;
        error = "";
        return true;
    }

    /// <summary>
    /// The lines of a text file, or why not. False with <paramref name="missing"/> set when there is no such file.
    /// A link is refused: it could lead out of the data folder.
    /// </summary>
    public static bool TryReadLines(string path, out IReadOnlyList<string> lines, out bool missing, out string error)
    {
        lines = [];
        error = "";
        var name = Path.GetFileName(path);
        var info = new FileInfo(path);
        missing = !Path.Exists(path) && info.LinkTarget is null;
        if (missing)
        {
            error = $"There is no file {name} in the data folder; nothing changed";
            return false;
        }
        try
        {
            if (info.LinkTarget is not null) throw new IOException("it is a link; put the file itself in the data folder");
            if (Directory.Exists(path)) throw new IOException("it is a folder");
            // A pipe or a device reports no size and is never opened: it reads as empty.
            if (info.Length == 0) return true;
            if (info.Length > MaxReadBytes)
                throw new IOException(string.Create(CultureInfo.InvariantCulture, $"it holds {info.Length} bytes, over the {MaxReadBytes}-byte limit"));
            var bytes = new byte[info.Length];
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0))
                stream.ReadExactly(bytes);
            lines = SplitLines(bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            var reason = e is DecoderFallbackException ? "it is not UTF-8 text" : e.Message;
            error = $"{name} could not be read ({reason}); nothing changed";
            return false;
        }
    }

    /// <summary>
    /// Writes <paramref name="text"/> as a new CSV file under <paramref name="name"/>, or the first free numbered
    /// name after it; an existing file is never touched. The text reaches its name whole or not at all.
    /// </summary>
    public static bool TryWriteNewCsv(string? folder, string name, string text, out string written, out string error)
    {
        written = "";
        if (!TryResolve(folder, name, out var path, out error)) return false;
        if (!name.EndsWith(CsvExtension, StringComparison.OrdinalIgnoreCase))
        {
            error = $"\"{name}\" does not end in {CsvExtension}";
            return false;
        }
        var bytes = Encoding.UTF8.GetBytes(text);
        var stem = path[..^CsvExtension.Length];
        var extension = path[^CsvExtension.Length..];
        var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            for (var n = 1; n <= MaxNumberedNames; n++)
            {
                var target = n == 1 ? path : stem + "-" + n.ToString(CultureInfo.InvariantCulture) + extension;
                if (Taken(target)) continue;
                try
                {
                    File.Move(temp, target, overwrite: false);
                    written = target;
                    return true;
                }
                catch (IOException) when (Taken(target))
                {
                    // Taken between the look and the move: try the next name.
                }
            }
            error = $"{Path.GetFileName(path)} and its numbered names up to {MaxNumberedNames} are all taken";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"{Path.GetFileName(path)} could not be written ({e.Message})";
            return false;
        }
        finally
        {
            if (written.Length == 0) TryDelete(temp);
        }
    }

    /// <summary>The part of a line before its first comma; the whole line when it has none.</summary>
    public static string FirstField(string line)
    {
        var comma = line.IndexOf(',');
        return comma < 0 ? line : line[..comma];
    }

    // A dangling link counts as taken too: writing through it would land outside.
    private static bool Taken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temp file harms nothing: no export reads it.
        }
    }

    private static List<string> SplitLines(byte[] bytes)
    {
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        using var reader = new StringReader(StrictUtf8.GetString(bytes, start, bytes.Length - start));
        var lines = new List<string>();
        while (reader.ReadLine() is { } line) lines.Add(line);
        return lines;
    }
}
