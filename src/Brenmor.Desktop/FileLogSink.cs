using System.Globalization;
using System.Text;
using Brenmor.Engine;

namespace Brenmor.Desktop;

/// <summary>
/// Writes every log line to the game log (the previous run's log kept beside it) and warnings and errors to stderr,
/// each text there once. Lines go to disk one by one so a crash leaves its last words behind. It never throws: a
/// log that cannot be written (full disk, folder gone) sends its lines to stderr instead, a log past
/// <see cref="MaxFileBytes"/> ends with <see cref="CappedText"/>, and what reached neither is counted.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    public const long MaxFileBytes = 10L * 1024 * 1024;
    public static readonly string CappedText =
        $"log capped at {MaxFileBytes / (1024 * 1024)} MB; later lines are left out (warnings and errors still go to standard error)";
    // Enough texts to silence any repeated warning; past it the table starts again rather than grow.
    private const int MaxConsoleTexts = 4096;

    private readonly object _gate = new();
    private readonly string _path;
    private readonly Stream? _file;
    private readonly TextWriter _console;
    private readonly long _maxBytes;
    private readonly HashSet<string> _shownOnConsole = new(StringComparer.Ordinal);
    private long _written;
    private bool _capped;
    private bool _toldFileFailed;
    private bool _disposed;

    public FileLogSink(string path, TextWriter console) : this(path, Open(path, out var error), console, MaxFileBytes)
    {
        if (error is not null) TellFileFailed(error);
    }

    /// <summary>Over any stream (tests hand in one that fills up); null when the file could not be opened.</summary>
    internal FileLogSink(string path, Stream? file, TextWriter console, long maxBytes)
    {
        _path = path;
        _file = file;
        _console = console;
        _maxBytes = maxBytes;
    }

    /// <summary>Lines that reached neither the file nor stderr.</summary>
    public int DroppedLines { get; private set; }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_disposed) return;
            var inFile = WriteToFile(level, message);
            // Info lines go to stderr only in place of a file that fails, not past the cap.
            var wanted = level != LogLevel.Info || (!inFile && !_capped);
            var onConsole = wanted && WriteToConsole($"{level}: {message}");
            if (!inFile && !onConsole) DroppedLines++;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            if (DroppedLines > 0) WriteToConsole(string.Create(CultureInfo.InvariantCulture,
                $"brenmor: {DroppedLines} log lines did not reach {_path}."));
            try { _file?.Dispose(); }
            catch (IOException) { }
        }
    }

    private static FileStream? Open(string path, out Exception? error)
    {
        error = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path)) File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
            // No buffer of our own: each line is one write, so a failed one loses that line and nothing after it.
            return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e;
            return null;
        }
    }

    private bool WriteToFile(LogLevel level, string message)
    {
        if (_file is null || _capped) return false;
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var bytes = Encoding.UTF8.GetBytes($"{stamp} {level,-7} {message}\n");
        if (_written + bytes.Length > _maxBytes)
        {
            _capped = true;
            TryWrite(Encoding.UTF8.GetBytes($"{stamp} {LogLevel.Warning,-7} {CappedText}\n"));
            return false;
        }
        if (!TryWrite(bytes)) return false;
        _written += bytes.Length;
        return true;
    }

    private bool TryWrite(byte[] bytes)
    {
        try
        {
            _file!.Write(bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // Tried again with the next line: the disk may have room by then.
            if (!_toldFileFailed) TellFileFailed(e);
            return false;
        }
    }

    private void TellFileFailed(Exception e)
    {
        _toldFileFailed = true;
        WriteToConsole($"brenmor: cannot write the game log {_path} ({e.Message}); its lines go to standard error.");
    }

    private bool WriteToConsole(string line)
    {
        if (_shownOnConsole.Contains(line)) return false;
        if (_shownOnConsole.Count >= MaxConsoleTexts) _shownOnConsole.Clear();
        _shownOnConsole.Add(line);
        try
        {
            _console.WriteLine(line);
            return true;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            return false;
        }
    }
}
