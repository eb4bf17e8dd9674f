namespace Brenmor.Engine.Time;

/// <summary>
/// Durations counted in 10 µs buckets up to 100 ms, so a long session keeps its median and 99th percentile without
/// keeping every sample or allocating per frame. Longer samples share the last bucket, which reports the longest.
/// </summary>
public sealed class TimeHistogram
{
    public const long BucketTicks = 100; // 10 µs
    public const int BucketCount = 10_000;

    private readonly int[] _buckets = new int[BucketCount];
    private long _longest;

    public long Count { get; private set; }

    public void Add(TimeSpan duration)
    {
        var ticks = Math.Max(0L, duration.Ticks);
        _buckets[(int)Math.Min(ticks / BucketTicks, BucketCount - 1)]++;
        _longest = Math.Max(_longest, ticks);
        Count++;
    }

    /// <summary>The duration below which a share <paramref name="fraction"/> of the samples lie (the bucket's middle); zero when empty.</summary>
    public TimeSpan Percentile(double fraction)
    {
        if (Count == 0) return TimeSpan.Zero;
        var rank = Math.Max(1L, (long)Math.Ceiling(Math.Clamp(fraction, 0.0, 1.0) * Count));
        long seen = 0;
        for (var i = 0; i < BucketCount; i++)
        {
            seen += _buckets[i];
            if (seen < rank) continue;
            return i == BucketCount - 1 ? TimeSpan.FromTicks(_longest) : TimeSpan.FromTicks(i * BucketTicks + BucketTicks / 2);
        }
        return TimeSpan.FromTicks(_longest);
    }
}
