/*
 * Answers whether the previous run crashed, for CrashReportUtils to read through the interface.
 */
namespace Brenmor;

public interface ICrashReportUtils
{
    bool DidCrashInPreviousExecution { get; }
}

/// <summary>Asks the crash-reporting service; a failing service counts as "no crash".</summary>
public sealed class DesktopCrashReportUtils : ICrashReportUtils
{
    public bool DidCrashInPreviousExecution
    {
        get
        {
            try
            {
                // Asks the service on each read; outside any game loop there is no service, and
                // the answer is false.
                return CrashReporting.Service?.DidCrashOnPreviousExecution() ?? false;
            }
            catch (Exception e)
            {
                Engine.Log.Error($"Crash report check failed: {e.Message}");
                return false;
            }
        }
    }
}
