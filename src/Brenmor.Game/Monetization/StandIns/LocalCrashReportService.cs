using Brenmor.Engine.Time;

namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>
/// Crash reports as JSON lines ("crash-reports.jsonl"). A marker file lives while the game runs and is
/// removed on a clean exit, so a marker found at start means the previous run crashed.
/// </summary>
public sealed class LocalCrashReportService : ICrashReportService
{
    public const string FileName = "crash-reports.jsonl";
    public const string MarkerName = "session.running";

    private readonly JsonLinesFile _file;
    private readonly IClock _clock;
    private readonly string _marker;
    private readonly bool _previousCrashed;

    public LocalCrashReportService(string dataFolder, IClock clock)
    {
        Directory.CreateDirectory(dataFolder);
        _file = new JsonLinesFile(Path.Combine(dataFolder, FileName));
        _clock = clock;
        _marker = Path.Combine(dataFolder, MarkerName);
        _previousCrashed = System.IO.File.Exists(_marker);
        System.IO.File.WriteAllText(_marker, clock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
    }

    public JsonLinesFile File => _file;

    public bool DidCrashOnPreviousExecution() => _previousCrashed;

    public void LogException(Exception exception) => Write(exception, fatal: false);

    /// <summary>The host calls this when it exits normally.</summary>
    public void MarkCleanExit()
    {
        if (System.IO.File.Exists(_marker)) System.IO.File.Delete(_marker);
    }

    /// <summary>Writes a report for an exception nobody caught; the marker stays, so the next start knows.</summary>
    public void InstallUnhandledExceptionHandler() =>
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) Write(ex, fatal: true);
        };

    private void Write(Exception exception, bool fatal) => _file.Append(w =>
    {
        w.WriteString("time", _clock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        w.WriteBoolean("fatal", fatal);
        w.WriteString("type", exception.GetType().Name);
        w.WriteString("message", exception.Message);
        w.WriteString("stack", exception.StackTrace ?? "");
    });
}
