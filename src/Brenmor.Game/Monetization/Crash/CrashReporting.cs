namespace Brenmor;

/// <summary>The game's one door to the crash-reporting service ("log exception").</summary>
public static class CrashReporting
{
    public static ICrashReportService? Service => InAppAdvertising.MonetizationServices.CrashReports;

    /// <summary>Reports and carries on; a report that cannot be written goes to the log instead.</summary>
    public static void LogException(Exception exception)
    {
        var service = Service;
        if (service is null)
        {
            Engine.Log.Warning($"Unreported exception: {exception.Message}");
            return;
        }
        try
        {
            service.LogException(exception);
        }
        catch (Exception e)
        {
            Engine.Log.Error($"Crash report failed: {e.Message} (for: {exception.Message})");
        }
    }
}
