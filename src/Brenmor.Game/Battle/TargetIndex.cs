using System.Numerics;
using Brenmor.Unit;

namespace Brenmor;

/// <summary>
/// One side's fighters ordered by x, so a search looks only at those whose x can still beat the answer
/// instead of scanning the whole side. It answers exactly as the plain scans of <see cref="TargetPoint"/> do:
/// each fighter keeps its place in the side list for the tie rule and for list-ordered results.
/// Fighters move only in physics steps, so the battle world opens it for the span of a battle tick; a side
/// list change invalidates it until the next search brings it up to date.
/// </summary>
internal sealed class TargetIndex
{
    private struct Slot
    {
        public float X;
        public int Index;
        public Entity Entity;
    }

    private Slot[] _slots = Array.Empty<Slot>();
    private float[] _keys = Array.Empty<float>();
    private int[] _order = Array.Empty<int>();
    private int[] _found = Array.Empty<int>();
    private int _count;
    private bool _current;
    // A coordinate that is not finite breaks the ordering argument; such crowds use the plain scans.
    private bool _finite;

    /// <summary>True between <see cref="Open"/> and <see cref="Close"/>: positions hold still.</summary>
    public bool IsOpen { get; private set; }

    public void Open(List<Entity> list)
    {
        IsOpen = true;
        Refresh(list);
    }

    public void Close() => IsOpen = false;

    /// <summary>The side list changed (a fighter joined or left).</summary>
    public void Invalidate() => _current = false;

    /// <summary>Whether the searches can answer for this list and position now; brings the order up to date when needed.</summary>
    public bool Ready(List<Entity> list, Vector3 position)
    {
        if (!IsOpen || !Finite(position)) return false;
        if (!_current || _count != list.Count) Refresh(list);
        return _finite;
    }

    private static bool Finite(Vector3 p) => float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z);

    /// <summary>Re-reads positions; when the side is the same fighters as before, the old order is nearly right.</summary>
    internal void Refresh(List<Entity> list)
    {
        _current = true;
        if (!SameMembers(list))
        {
            Rebuild(list);
            return;
        }
        _finite = true;
        for (var i = 0; i < _count; i++)
        {
            var p = _slots[i].Entity.Position;
            _finite &= Finite(p);
            _slots[i].X = p.X;
        }
        // Insertion sort: from one tick to the next fighters swap places only with close neighbours.
        for (var i = 1; i < _count; i++)
        {
            var s = _slots[i];
            var j = i - 1;
            while (j >= 0 && _slots[j].X > s.X)
            {
                _slots[j + 1] = _slots[j];
                j--;
            }
            _slots[j + 1] = s;
        }
    }

    private bool SameMembers(List<Entity> list)
    {
        if (_count != list.Count) return false;
        for (var i = 0; i < _count; i++)
            if (!ReferenceEquals(list[_slots[i].Index], _slots[i].Entity)) return false;
        return true;
    }

    private void Rebuild(List<Entity> list)
    {
        _count = list.Count;
        if (_slots.Length < _count)
        {
            var size = Math.Max(_count, _slots.Length * 2);
            _slots = new Slot[size];
            _keys = new float[size];
            _order = new int[size];
            _found = new int[size];
        }
        _finite = true;
        for (var i = 0; i < _count; i++)
        {
            var p = list[i].Position;
            _finite &= Finite(p);
            _keys[i] = p.X;
            _order[i] = i;
        }
        Array.Sort(_keys, _order, 0, _count);
        for (var i = 0; i < _count; i++)
            _slots[i] = new Slot { X = _keys[i], Index = _order[i], Entity = list[_order[i]] };
        Array.Clear(_slots, _count, _slots.Length - _count);
    }

    /// <summary>The nearest valid fighter; at equal distance the one later in the side list.</summary>
    public Entity? Nearest(Vector3 position)
    {
        var hi = LowerBound(position.X);
        var lo = hi - 1;
        Entity? best = null;
        var bestDistance = float.PositiveInfinity;
        var bestIndex = -1;
        while (lo >= 0 || hi < _count)
        {
            // |x - position.x| only grows outward and never exceeds the distance, so a side whose next
            // fighter is already farther in x than the best can give neither a nearer one nor a tie.
            var left = lo >= 0 ? Square(_slots[lo].X - position.X) : float.NaN;
            var right = hi < _count ? Square(_slots[hi].X - position.X) : float.NaN;
            int k;
            if (lo >= 0 && !(right < left))
            {
                if (left > bestDistance) { lo = -1; continue; }
                k = lo--;
            }
            else
            {
                if (right > bestDistance) { hi = _count; continue; }
                k = hi++;
            }
            var e = _slots[k].Entity;
            if (!e.ValidTarget) continue;
            var d = Vector3.DistanceSquared(e.Position, position);
            var index = _slots[k].Index;
            if (d < bestDistance || (d == bestDistance && index > bestIndex))
            {
                best = e;
                bestDistance = d;
                bestIndex = index;
            }
        }
        return best;
    }

    /// <summary>
    /// The side-list places of valid fighters strictly within range, in list order, written to the index's
    /// own buffer (good until the next search).
    /// </summary>
    public ReadOnlySpan<int> InRange(Vector3 position, float range)
    {
        if (!(range > 0f) || _count == 0) return ReadOnlySpan<int>.Empty;
        var r2 = range * range;
        var m = 0;
        var start = LowerBound(position.X);
        // Everyone whose x alone is out of reach is out of reach; the rest are a run around the position.
        for (var k = start - 1; k >= 0 && Square(_slots[k].X - position.X) < r2; k--)
            if (Within(k, position, r2)) _found[m++] = _slots[k].Index;
        for (var k = start; k < _count && Square(_slots[k].X - position.X) < r2; k++)
            if (Within(k, position, r2)) _found[m++] = _slots[k].Index;
        var found = _found.AsSpan(0, m);
        found.Sort();
        return found;
    }

    private bool Within(int k, Vector3 position, float r2)
    {
        var e = _slots[k].Entity;
        return e.ValidTarget && Vector3.DistanceSquared(e.Position, position) < r2;
    }

    private int LowerBound(float x)
    {
        int lo = 0, hi = _count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (_slots[mid].X < x) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private static float Square(float v) => v * v;
}
