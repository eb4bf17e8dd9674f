namespace Brenmor;

public static class CrashReportUtils
{
    private static readonly ICrashReportUtils _crashReportUtilsImp = GetCrashReportUtils();

    public static bool DidCrashInPreviousExecution => _crashReportUtilsImp.DidCrashInPreviousExecution;

    private static ICrashReportUtils GetCrashReportUtils() => new DesktopCrashReportUtils();
}
