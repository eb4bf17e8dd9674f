namespace Brenmor.Engine.Time;

/// <summary>Wall-clock time, for dates the player sees or that are stored.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

/// <summary>Time that only moves forward, for measuring how long something took.</summary>
public interface IMonotonicClock
{
    TimeSpan Elapsed { get; }
}
