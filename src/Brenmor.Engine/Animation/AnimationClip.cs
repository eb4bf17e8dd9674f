using System.Globalization;

namespace Brenmor.Engine.Animation;

/// <summary>
/// A clip as gameplay sees it: a length, whether it loops, and named events in time order. Lengths and event
/// times decide when hits land, so they come from content files, not from code.
/// </summary>
public sealed class AnimationClip
{
    private readonly AnimationEvent[] _events;

    public AnimationClip(string name, float length, bool loop, IEnumerable<AnimationEvent>? events = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length >= 0f) || float.IsInfinity(length))
            throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a length of 0 or more.");
        Name = name;
        Length = length;
        Loop = loop && length > 0f;
        _events = (events ?? []).ToArray();
        foreach (var e in _events)
        {
            if (!(e.Time >= 0f) || e.Time > length)
                throw new ArgumentOutOfRangeException(nameof(events), string.Create(CultureInfo.InvariantCulture,
                    $"Event '{e.Name}' of clip '{name}' lies outside 0..{length}."));
            ArgumentException.ThrowIfNullOrEmpty(e.Name);
        }
        // Stable: events at one moment keep their authored order.
        _events = _events.Select((e, i) => (e, i)).OrderBy(p => p.e.Time).ThenBy(p => p.i).Select(p => p.e).ToArray();
    }

    public string Name { get; }
    public float Length { get; }
    /// <summary>A clip of length 0 never loops.</summary>
    public bool Loop { get; }
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>
    /// Hands the events whose moments fall in (from, to] on the clip's unwrapped time line (loops repeat every
    /// length when <paramref name="loop"/>) to the sink, in time order; a moment equal to <paramref name="from"/> counts too when
    /// <paramref name="includeStart"/>. Stops early, answering false, when the sink asks to.
    /// </summary>
    internal bool FireEvents(double from, double to, bool includeStart, bool loop, IClipEventSink sink)
    {
        if (_events.Length == 0 || to < from) return true;
        if (!loop || Length <= 0f)
        {
            foreach (var e in _events)
                if (InWindow(e.Time, from, to, includeStart) && !sink.OnClipEvent(e)) return false;
            return true;
        }
        var first = (long)Math.Floor(from / Length);
        var last = (long)Math.Floor(to / Length);
        for (var k = Math.Max(0, first - 1); k <= last; k++)
        {
            var start = k * (double)Length;
            foreach (var e in _events)
                if (InWindow(start + e.Time, from, to, includeStart) && !sink.OnClipEvent(e)) return false;
        }
        return true;
    }

    /// <summary>The share played of the current pass, 0 to 1, at a time on the unwrapped line.</summary>
    internal static float PhaseAt(double time, float length, bool loop)
    {
        if (length <= 0f) return 1f;
        var p = time / length;
        return loop ? (float)(p - Math.Floor(p)) : (float)Math.Min(1.0, p);
    }

    private static bool InWindow(double t, double from, double to, bool includeStart) =>
        (t > from || (includeStart && t == from)) && t <= to;

    public override string ToString() => Name;
}
