using Brenmor.Engine;

namespace Brenmor;

/// <summary>
/// Stand-in for the door to the crash-reporting service ("log exception") until its owner lands: the
/// report goes to the game log, and to <see cref="Observer"/> when one listens.
/// </summary>
public static class CrashReporting
{
    public static Action<Exception>? Observer { get; set; }

    public static void LogException(Exception exception)
    {
        Observer?.Invoke(exception);
        Log.Warning($"Unreported exception: {exception.Message}");
    }
}
