/*
 * Sets out the rules of the plain target searches on small, hand-placed crowds: sides, ties, dying
 * fighters, the edge of the range and how distance is measured. Fighters come from
 * TestWorld.Spawn, which puts them in their side's list in call order, and the tests rely on that
 * order.
 */
using System.Numerics;
using Brenmor.Unit;

namespace Brenmor.Tests.Battle;

public class TargetPointTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_castle_side_has_no_targets_even_when_both_lists_are_full()
    {
        _w.Spawn(TypeEntity.Own, 0f);
        _w.Spawn(TypeEntity.Enemy, 1f);
        Assert.Null(TargetPoint.GetBuffered(Vector3.Zero, TypeEntity.Castle));
        Assert.Null(TargetPoint.GetBufferedInRange(Vector3.Zero, TypeEntity.Castle, 100f));
        Assert.Null(TargetPoint.GetBufferedInRange(Vector3.Zero, (TypeEntity)9, 100f));
    }

    [Fact]
    public void The_nearest_target_wins_and_a_tie_goes_to_the_fighter_later_in_the_list()
    {
        Assert.Null(TargetPoint.GetBuffered(Vector3.Zero, TypeEntity.Enemy));
        _w.Spawn(TypeEntity.Enemy, 5f);
        var b = _w.Spawn(TypeEntity.Enemy, 2f);
        var c = _w.Spawn(TypeEntity.Enemy, 0f, z: 2f);
        _w.Spawn(TypeEntity.Own, 0.5f);
        Assert.Same(c.GetMyTargetPoint(), TargetPoint.GetBuffered(Vector3.Zero, TypeEntity.Enemy));
        // Leaving and rejoining moves b behind c in the list, so the same tie at distance 2 now
        // goes to b.
        _w.Game.RecycleEntityEnemy(b);
        _w.Game.AddEnemyEntity(b);
        Assert.Same(b.GetMyTargetPoint(), TargetPoint.GetBuffered(Vector3.Zero, TypeEntity.Enemy));
    }

    [Fact]
    public void A_dying_nearest_fighter_gives_none_though_a_living_one_stands_farther()
    {
        _w.Spawn(TypeEntity.Own, 4f);
        var dying = _w.Spawn(TypeEntity.Own, 1f);
        // Damage of 10 uses up the default health. The nearest fighter is chosen by place first,
        // so its missing aim point is the answer and the one at 4 is not tried.
        dying.ApplyDamage(10f, null);
        Assert.Null(TargetPoint.GetBuffered(Vector3.Zero, TypeEntity.Own));
    }

    [Fact]
    public void The_range_search_keeps_list_order_leaves_out_the_edge_and_keeps_a_none_for_the_dying()
    {
        var far = _w.Spawn(TypeEntity.Enemy, 1f);
        _w.Spawn(TypeEntity.Enemy, 3f);
        var dying = _w.Spawn(TypeEntity.Enemy, -1f);
        var near = _w.Spawn(TypeEntity.Enemy, 0f, z: 0.5f);
        dying.ApplyDamage(20f, null);
        var found = TargetPoint.GetBufferedInRange(Vector3.Zero, TypeEntity.Enemy, 3f);
        Assert.NotNull(found);
        Assert.Equal(new[] { far.GetMyTargetPoint(), null, near.GetMyTargetPoint() }, found);
        // The closest fighter is 19 away, and a search without a match gives null, not an empty
        // list.
        Assert.Null(TargetPoint.GetBufferedInRange(new Vector3(-20f, 0f, 0f), TypeEntity.Enemy, 3f));
    }

    [Fact]
    public void Distances_are_measured_in_three_dimensions_from_the_fighter_not_its_aim_point()
    {
        var ahead = _w.Spawn(TypeEntity.Enemy, 2f);
        _w.Spawn(TypeEntity.Enemy, 0f, z: 2.1f);
        Assert.Same(ahead.GetMyTargetPoint(), TargetPoint.GetBuffered(Vector3.Zero, TypeEntity.Enemy));
        // The aim point is 1 above the fighter, about 2.24 from the origin, so measuring to it
        // would find nothing within 2.05. Measured to the fighter, 2 is inside and 2.1 outside.
        Assert.Single(TargetPoint.GetBufferedInRange(Vector3.Zero, TypeEntity.Enemy, 2.05f)!);
    }
}
