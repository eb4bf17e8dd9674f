using System.Numerics;

namespace Brenmor.Desktop.Battle;

/// <summary>
/// Positions of objects that move once a battle tick but have no body (projectiles): remembers each one's place at
/// the last two ticks, so it can be drawn between them like the bodies are. An object missing for a frame (back in
/// its pool) starts afresh when it shows again.
/// </summary>
public sealed class TickPositions<T> where T : class
{
    private struct Track
    {
        public Vector3 Previous;
        public Vector3 Current;
        public long Tick;
        public long Frame;
    }

    private readonly Dictionary<T, Track> _tracks = new(ReferenceEqualityComparer.Instance as IEqualityComparer<T>);
    private readonly List<T> _stale = new();
    private long _frame;

    public int Count => _tracks.Count;

    /// <summary>Call once per drawn frame, before <see cref="Place"/>.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>Where to draw <paramref name="item"/>, now at <paramref name="position"/>, <paramref name="alpha"/> into the step.</summary>
    public Vector3 Place(T item, Vector3 position, long tick, float alpha)
    {
        ref var t = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_tracks, item, out var existed);
        if (!existed || t.Frame < _frame - 1)
        {
            t.Previous = position;
            t.Current = position;
            t.Tick = tick;
        }
        else if (t.Tick != tick)
        {
            t.Previous = t.Current;
            t.Current = position;
            t.Tick = tick;
        }
        t.Frame = _frame;
        return Vector3.Lerp(t.Previous, t.Current, Math.Clamp(alpha, 0f, 1f));
    }

    /// <summary>Forgets objects not seen for a while (destroyed pools), so the table does not grow.</summary>
    public void EndFrame()
    {
        if (_frame % 256 != 0) return;
        foreach (var (item, track) in _tracks)
            if (track.Frame < _frame - 1) _stale.Add(item);
        foreach (var item in _stale) _tracks.Remove(item);
        _stale.Clear();
    }
}
