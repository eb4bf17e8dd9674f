namespace Brenmor.Engine.Time;

/// <summary>A clock that moves only when told; tests and the headless harness use it.</summary>
public sealed class ManualClock : IClock, IMonotonicClock
{
    private DateTime _now;
    private TimeSpan _elapsed;

    public ManualClock() : this(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)) { }

    public ManualClock(DateTime start) => _now = start;

    public DateTime Now => _now;
    public DateTime UtcNow => _now.ToUniversalTime();
    public TimeSpan Elapsed => _elapsed;

    public void Advance(TimeSpan by)
    {
        if (by < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(by), "A manual clock never runs backwards.");
        _now += by;
        _elapsed += by;
    }

    public void AdvanceSeconds(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Sets the wall clock alone (a player changing the date); elapsed time is untouched.</summary>
    public void SetNow(DateTime now) => _now = now;
}
