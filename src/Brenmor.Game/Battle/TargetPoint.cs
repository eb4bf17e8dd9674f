using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Unit;

namespace Brenmor;

/// <summary>The point of a fighter at which others aim, and the two searches for such points.</summary>
public sealed class TargetPoint : Component
{
    public Entity? Entity { get; private set; }

    public Vector3 Position => Transform.Position;

    protected override void Awake()
    {
        // The point may sit on a child of the fighter's object.
        Entity = GetComponent<Entity>() ?? GetComponentInParent<Entity>();
        Entity?.SetMyTargetPoint(this);
    }

    /// <summary>The nearest fighter of a side; ties go to the one later in the side's list.</summary>
    public static TargetPoint? GetBuffered(Vector3 position, TypeEntity typeEntity)
    {
        var list = SideList(typeEntity, out var index);
        if (list is null) return null;
        if (!index!.Ready(list, position)) return GetBuffered(list, position);
        // As in the scan, a dying nearest fighter gives none.
        return index.Nearest(position)?.GetMyTargetPoint();
    }

    /// <summary>Every fighter of a side strictly within range, in list order; none when there is none.</summary>
    public static TargetPoint?[]? GetBufferedInRange(Vector3 position, TypeEntity typeEntity, float range)
    {
        var list = SideList(typeEntity, out var index);
        if (list is null) return null;
        if (!index!.Ready(list, position)) return GetBufferedInRange(list, position, range);
        var found = index.InRange(position, range);
        if (found.Length == 0) return null;
        var result = new TargetPoint?[found.Length];
        for (var i = 0; i < found.Length; i++) result[i] = list[found[i]].GetMyTargetPoint();
        return result;
    }

    /// <summary>The plain scan: answers outside a battle tick, and the reference the index is held to.</summary>
    internal static TargetPoint? GetBuffered(IReadOnlyList<Entity> list, Vector3 position)
    {
        // One scan instead of a sorted copy: the nearest valid fighter, later ones winning ties,
        // is exactly what walking a stable farthest-first sort from its end finds.
        Entity? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (!e.ValidTarget) continue;
            // Squared distances order fighters as distances do, without a root per fighter.
            var d = Vector3.DistanceSquared(e.Position, position);
            if (d > bestDistance) continue;
            best = e;
            bestDistance = d;
        }
        // A dying nearest fighter gives none; the search does not fall back to the next one.
        return best?.GetMyTargetPoint();
    }

    internal static TargetPoint?[]? GetBufferedInRange(IReadOnlyList<Entity> list, Vector3 position, float range)
    {
        var count = 0;
        for (var i = 0; i < list.Count; i++)
            if (InRange(list[i], position, range)) count++;
        if (count == 0) return null;
        var result = new TargetPoint?[count];
        var w = 0;
        for (var i = 0; i < list.Count; i++)
            if (InRange(list[i], position, range)) result[w++] = list[i].GetMyTargetPoint();
        return result;
    }

    /// <summary>
    /// The same search into a list the caller keeps (cleared first), for hits that happen every tick and must
    /// not make garbage; answers the count.
    /// </summary>
    public static int GetBufferedInRange(Vector3 position, TypeEntity typeEntity, float range, List<TargetPoint?> results)
    {
        results.Clear();
        var list = SideList(typeEntity, out var index);
        if (list is null) return 0;
        if (index!.Ready(list, position))
        {
            var found = index.InRange(position, range);
            for (var i = 0; i < found.Length; i++) results.Add(list[found[i]].GetMyTargetPoint());
            return results.Count;
        }
        for (var i = 0; i < list.Count; i++)
            if (InRange(list[i], position, range)) results.Add(list[i].GetMyTargetPoint());
        return results.Count;
    }

    private static bool InRange(Entity e, Vector3 position, float range) =>
        e.ValidTarget && range > 0f && Vector3.DistanceSquared(e.Position, position) < range * range;

    private static List<Entity>? SideList(TypeEntity typeEntity, out TargetIndex? index)
    {
        var game = SceneReferences.Game;
        index = game.TargetIndexOf(typeEntity);
        return typeEntity switch
        {
            TypeEntity.Enemy => game.EnemyEntities,
            TypeEntity.Own => game.OwnEntities,
            _ => null,
        };
    }
}
