using Brenmor.Analytics;

namespace Brenmor.Tests.State;

/// <summary>Catches what the player state hands to crash reporting and analytics while a test runs.</summary>
public sealed class ReportProbe : IDisposable
{
    public ReportProbe()
    {
        CrashReporting.Observer = Crashes.Add;
        TrackingEvent.Observer = Events.Add;
    }

    public List<Exception> Crashes { get; } = new();
    public List<object> Events { get; } = new();

    public void Dispose()
    {
        CrashReporting.Observer = null;
        TrackingEvent.Observer = null;
    }
}
