using System.Globalization;
using Brenmor.Engine;

namespace Brenmor.Desktop;

/// <summary>
/// Writes every log line to the game log (the previous run's log kept beside it) and warnings and errors to stderr.
/// Lines are flushed one by one so a crash leaves its last words on disk.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    private readonly StreamWriter _file;
    private readonly TextWriter _console;

    public FileLogSink(string path, TextWriter console)
    {
        _console = console;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path)) File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level,-7} {message}";
        _file.WriteLine(line);
        if (level != LogLevel.Info) _console.WriteLine($"{level}: {message}");
    }

    public void Dispose() => _file.Dispose();
}
