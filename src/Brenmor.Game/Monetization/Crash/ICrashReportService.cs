namespace Brenmor;

/// <summary>The crash-reporting service: non-fatal exceptions, and whether the last run ended in a crash.</summary>
public interface ICrashReportService
{
    void LogException(Exception exception);
    bool DidCrashOnPreviousExecution();
}
