namespace Brenmor.Engine.Ui;

/// <summary>How a held button repeats: first after <see cref="Delay"/> seconds, then every <see cref="Interval"/> seconds.</summary>
public readonly record struct HoldRepeat
{
    public HoldRepeat(float delay, float interval)
    {
        if (!(delay >= 0f) || float.IsInfinity(delay)) throw new ArgumentOutOfRangeException(nameof(delay), "A hold delay is 0 seconds or more.");
        if (!(interval > 0f) || float.IsInfinity(interval)) throw new ArgumentOutOfRangeException(nameof(interval), "A repeat interval is more than 0 seconds.");
        Delay = delay;
        Interval = interval;
    }

    public float Delay { get; }
    public float Interval { get; }
}
