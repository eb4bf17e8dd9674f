/*
 * Takes dates from the machine's wall clock but measures Elapsed with Stopwatch from construction,
 * so changing the system date leaves Elapsed undisturbed.
 */
#pragma warning disable RS0030 // the one place that may read the machine's clocks
using System.Diagnostics;

namespace Brenmor.Engine.Time;

public sealed class SystemClock : IClock, IMonotonicClock
{
    public static readonly SystemClock Instance = new();
    private readonly long _start = Stopwatch.GetTimestamp();

    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(_start);
}
