using System.Globalization;

namespace Brenmor.Engine.Time;

/// <summary>
/// Whether the loop keeps up: the physics steps it had to drop, with a warning at most every 15 s, and the host's
/// update and draw times per frame for one line at exit. Times are handed in; nothing here reads a clock.
/// Every drop counts for the exit line, but only a player's kind of falling behind warns: nothing in the first
/// <see cref="GraceSeconds"/> (the start's first frames are slow and nobody plays yet), and then only drops that go on,
/// in at least <see cref="SustainedSeconds"/> of the last <see cref="WindowSeconds"/> whole seconds; one hitch is not
/// a game that cannot keep up.
/// </summary>
public sealed class LoopTimings
{
    public const double WarningIntervalSeconds = 15.0;
    public const double GraceSeconds = 3.0;
    public const int WindowSeconds = 5;
    public const int SustainedSeconds = 3;

    private long _droppedTicks;
    private long _droppedAtWarning;
    private double _lastWarning = double.NegativeInfinity;
    // One bit per whole second of real time that dropped steps, the latest in bit 0.
    private uint _secondsWithDrops;
    private long _latestSecond = long.MinValue;

    public TimeHistogram Update { get; } = new();
    public TimeHistogram Draw { get; } = new();

    /// <summary>Whole physics steps of game time that were never run.</summary>
    public long DroppedSteps => _droppedTicks / GameTime.FixedStepTicks;

    /// <summary>
    /// Counts game time the loop gave up on; warns when the drops go on past the start and the last warning is 15 s old.
    /// </summary>
    /// <param name="ticks">Game time dropped, in ticks.</param>
    /// <param name="realSeconds">Real seconds since the first frame, for the grace, the spread and the spacing.</param>
    public void Drop(long ticks, double realSeconds)
    {
        if (ticks <= 0) return;
        _droppedTicks += ticks;
        if (realSeconds < GraceSeconds)
        {
            // The start's own slowness: in the exit line, never in a warning's count.
            _droppedAtWarning = DroppedSteps;
            return;
        }
        MarkSecond((long)Math.Floor(realSeconds));
        var fresh = DroppedSteps - _droppedAtWarning;
        if (fresh <= 0 || !Sustained || realSeconds - _lastWarning < WarningIntervalSeconds) return;
        Log.Warning(Invariant($"Cannot keep up: {fresh} physics steps dropped since the last warning, {DroppedSteps} in all."));
        _droppedAtWarning = DroppedSteps;
        _lastWarning = realSeconds;
    }

    private bool Sustained => System.Numerics.BitOperations.PopCount(_secondsWithDrops & ((1u << WindowSeconds) - 1)) >= SustainedSeconds;

    private void MarkSecond(long second)
    {
        if (second != _latestSecond)
        {
            var gap = _latestSecond == long.MinValue ? 32 : second - _latestSecond;
            _secondsWithDrops = gap >= 32 ? 0u : _secondsWithDrops << (int)gap;
            _latestSecond = second;
        }
        _secondsWithDrops |= 1u;
    }

    /// <summary>The exit line: frames drawn, update and draw times (median and 99th percentile), drops and collections.</summary>
    public string Summary(int gen0Collections, int gen1Collections, int gen2Collections) =>
        Invariant($"Frames drawn {Draw.Count}; update {Ms(Update.Percentile(0.5))} median, {Ms(Update.Percentile(0.99))} at the 99th percentile; ") +
        Invariant($"draw {Ms(Draw.Percentile(0.5))} median, {Ms(Draw.Percentile(0.99))} at the 99th percentile; ") +
        Invariant($"physics steps dropped {DroppedSteps}; garbage collections {gen0Collections} of gen 0, {gen1Collections} of gen 1, {gen2Collections} of gen 2.");

    private static string Ms(TimeSpan t) => t.TotalMilliseconds.ToString("0.00", CultureInfo.InvariantCulture) + " ms";

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}
