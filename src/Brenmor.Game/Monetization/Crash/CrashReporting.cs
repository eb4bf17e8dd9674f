namespace Brenmor;

/// <summary>The game's one door to the crash-reporting service ("log exception").</summary>
public static class CrashReporting
{
    /// <summary>The current game's service; none outside any loop.</summary>
    public static ICrashReportService? Service =>
        Engine.Scenes.EngineLoop.Current is { } loop ? InAppAdvertising.MonetizationServices.Of(loop).CrashReports : null;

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
