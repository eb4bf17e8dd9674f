using Brenmor.Engine;
using Brenmor.Engine.Time;

namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>
/// Crash reports as JSON lines ("crash-reports.jsonl"). A marker file lives while the game runs and is
/// removed on a clean exit, so a marker found at start means the previous run crashed. Both files are best effort:
/// a folder that takes no file costs the crash detection, with a warning, never the game.
/// </summary>
public sealed class LocalCrashReportService : ICrashReportService
{
    public const string FileName = "crash-reports.jsonl";
    public const string MarkerName = "session.running";

    private readonly JsonLinesFile _file;
    private readonly IClock _clock;
    private readonly string _marker;
    private readonly bool _previousCrashed;
    private readonly bool _markerWritten;

    public LocalCrashReportService(string dataFolder, IClock clock)
    {
        _file = new JsonLinesFile(Path.Combine(dataFolder, FileName));
        _clock = clock;
        _marker = Path.Combine(dataFolder, MarkerName);
        _previousCrashed = System.IO.File.Exists(_marker);
        try
        {
            Directory.CreateDirectory(dataFolder);
            System.IO.File.WriteAllText(_marker, clock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            _markerWritten = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A marker cut short by a full disk must not be taken for a crash next time.
            TryDelete(_marker);
            Log.Warning($"Could not write the session marker {_marker} ({e.Message}); a crash in this run will not be noticed at the next start.");
        }
    }

    public JsonLinesFile File => _file;

    public bool DidCrashOnPreviousExecution() => _previousCrashed;

    public void LogException(Exception exception) => Write(exception, fatal: false);

    /// <summary>The host calls this when it exits normally.</summary>
    public void MarkCleanExit()
    {
        if (_markerWritten && !TryDelete(_marker, out var error))
            Log.Warning($"Could not remove the session marker {_marker} ({error!.Message}); the next start will report a crash.");
    }

    /// <summary>Writes a report for an exception nobody caught; the marker stays, so the next start knows.</summary>
    public void InstallUnhandledExceptionHandler() =>
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) ReportFatal(ex);
        };

    /// <summary>
    /// Reports an exception that ends the run, caught by the host or by no one; best effort, since the run is ending
    /// anyway: a report that cannot be written costs only the report. The marker stays, so the next start knows.
    /// </summary>
    public void ReportFatal(Exception exception)
    {
        try
        {
            Write(exception, fatal: true);
        }
        catch (Exception e)
        {
            Log.Warning($"Could not write the crash report ({e.Message}).");
        }
    }

    private static void TryDelete(string path) => TryDelete(path, out _);

    private static bool TryDelete(string path, out Exception? error)
    {
        error = null;
        try
        {
            // Delete answers nothing for a missing file.
            System.IO.File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e;
            return false;
        }
    }

    private void Write(Exception exception, bool fatal) => _file.Append(w =>
    {
        w.WriteString("time", _clock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        w.WriteBoolean("fatal", fatal);
        w.WriteString("type", exception.GetType().Name);
        w.WriteString("message", exception.Message);
        w.WriteString("stack", exception.StackTrace ?? "");
    });
}
