using System.Runtime.InteropServices;
using Brenmor.Unit;

namespace Brenmor.Desktop.Battle;

/// <summary>
/// Spreads a side's fighters that stand on one spot (a crowd at a gate walks to one target point and stops at one
/// reach) so the drawing reads as several: front to back, each is drawn at least <see cref="Spacing"/> behind the
/// one before it, and the ones held back stand alternately a little deeper and nearer. On one spot the first to
/// arrive stays in front. Drawn places ease to their targets, so a crowd closing up after a death slides rather
/// than jumps. Only the views move; the battle is never touched.
/// </summary>
public sealed class CrowdSpread
{
    /// <summary>Lane units between the drawn feet of two fighters of a crowd (about half a small figure).</summary>
    public const float Spacing = 0.55f;

    /// <summary>Depth given to the held-back fighters, alternately behind and in front.</summary>
    public const float DepthFan = 0.3f;

    /// <summary>How quickly a drawn offset follows its target, per second.</summary>
    public const float EaseRate = 10f;

    // Fighters this close count as on one spot, where arrival decides who is in front.
    private const float SpotSize = 0.05f;

    private readonly Dictionary<Entity, Slot> _slots = new(128);
    private readonly List<Entity> _gone = new(32);
    private readonly List<(int Index, float Ahead, float Spot, long Arrival)> _order = new(128);
    private long _nextArrival;
    private long _frame;

    private struct Slot
    {
        public long Arrival;
        public long SeenFrame;
        public bool Placed;
        public float Offset;
        public float Depth;
    }

    /// <summary>Fighters it remembers: those of the frame being filled and the last one.</summary>
    public int Count => _slots.Count;

    /// <summary>Call once per drawn frame, before the sides are spread.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>
    /// Moves the views of one side: <paramref name="count"/> entries from <paramref name="start"/> in both lists, which
    /// hold the same fighters in the same order. <paramref name="front"/> is +1 for a side facing +x, else -1.
    /// </summary>
    public void Spread(List<FighterView> views, List<(Entity Entity, FighterView View)> drawn, int start, int count,
        float front, float realDelta)
    {
        _order.Clear();
        for (var i = 0; i < count; i++)
        {
            ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_slots, drawn[start + i].Entity, out var known);
            if (!known) slot.Arrival = _nextArrival++;
            slot.SeenFrame = _frame;
            var ahead = views[start + i].X * front;
            Insert((i, ahead, MathF.Floor(ahead / SpotSize), slot.Arrival));
        }
        var ease = 1f - MathF.Exp(-EaseRate * realDelta);
        var previous = float.PositiveInfinity;
        var rank = 0;
        foreach (var (i, ahead, _, _) in _order)
        {
            var target = MathF.Min(ahead, previous - Spacing);
            rank = target < ahead ? rank + 1 : 0;
            previous = target;
            var offset = (target - ahead) * front;
            var depth = rank == 0 ? 0f : rank % 2 == 1 ? DepthFan : -DepthFan;
            ref var slot = ref CollectionsMarshal.GetValueRefOrNullRef(_slots, drawn[start + i].Entity);
            if (slot.Placed)
            {
                slot.Offset += (offset - slot.Offset) * ease;
                slot.Depth += (depth - slot.Depth) * ease;
            }
            else
            {
                // A fighter seen for the first time takes its place at once.
                (slot.Offset, slot.Depth, slot.Placed) = (offset, depth, true);
            }
            var view = views[start + i];
            var moved = view with { X = view.X + slot.Offset, Depth = view.Depth + slot.Depth };
            views[start + i] = moved;
            drawn[start + i] = (drawn[start + i].Entity, moved);
        }
    }

    /// <summary>Forgets the fighters not drawn this frame; call after both sides.</summary>
    public void EndFrame()
    {
        _gone.Clear();
        foreach (var (entity, slot) in _slots)
            if (slot.SeenFrame != _frame) _gone.Add(entity);
        foreach (var entity in _gone) _slots.Remove(entity);
    }

    // Front first; on one spot the earlier arrival first. An insertion sort: no comparer to make, and the order
    // barely changes between frames.
    private void Insert((int Index, float Ahead, float Spot, long Arrival) entry)
    {
        var j = _order.Count;
        _order.Add(entry);
        while (j > 0)
        {
            var other = _order[j - 1];
            if (other.Spot > entry.Spot || (other.Spot == entry.Spot && other.Arrival < entry.Arrival)) break;
            _order[j] = other;
            j--;
        }
        _order[j] = entry;
    }
}
