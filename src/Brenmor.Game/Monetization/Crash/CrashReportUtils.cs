namespace Brenmor;

public static class CrashReportUtils
{
    public const string CrashPreviousSessionMessage = "Crash Previous Session";

    private static readonly ICrashReportUtils _crashReportUtilsImp = GetCrashReportUtils();

    public static bool DidCrashInPreviousExecution => _crashReportUtilsImp.DidCrashInPreviousExecution;

    /// <summary>Reports a crashed previous run to the crash-reporting service; nothing after a clean one.</summary>
    public static void ReportCrashInPreviousExecution()
    {
        if (DidCrashInPreviousExecution) CrashReporting.LogException(new Exception(CrashPreviousSessionMessage));
    }

    private static ICrashReportUtils GetCrashReportUtils() => new DesktopCrashReportUtils();
}
