/*
 * Checks which points a side's new units may appear at, given how many opposing fighters stand
 * near its castle. A test places threats through TestWorld, then Spawns gathers repeated draws
 * into a set to compare with the expected points. No threat leaves the three default points, one
 * or two leave the outer pair, and three switch to the points of the unit's category.
 */
using System.Numerics;
using Brenmor.Unit;

namespace Brenmor.Tests.Battle;

/// <summary>
/// Own points: default at x = -6 (z -1, 0, 1), melee at x = -5, ranged at x = -6.5; the enemy side mirrors
/// them. The castles stand at x = -7.5 and 7.5.
/// </summary>
public class SpawnPointTests : IDisposable
{
    private readonly TestWorld _w = new(seed: 3);

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Sixty draws among two or three points make a missed point very unlikely, and the fixed seed
    /// keeps the outcome repeatable.
    /// </summary>
    private HashSet<Vector3> Spawns(UnitCategory category, bool own = true) =>
        Enumerable.Range(0, 60).Select(_ => own ? _w.Game.GetPositionSpawnOwn(category) : _w.Game.GetPositionSpawnEnemy(category)).ToHashSet();

    private static Vector3 P(float x, float z) => new(x, 0f, z);

    [Fact]
    public void With_no_threat_near_the_castle_any_default_point_is_used()
    {
        _w.Spawn(TypeEntity.Enemy, 7f);
        Assert.Equal(new[] { P(-6, -1), P(-6, 0), P(-6, 1) }.ToHashSet(), Spawns(UnitCategory.Melee));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void One_or_two_threats_send_new_units_to_the_outer_default_points_only(int threats)
    {
        for (var i = 0; i < threats; i++) _w.Spawn(TypeEntity.Enemy, -4f + i);
        Assert.Equal(new[] { P(-6, -1), P(-6, 1) }.ToHashSet(), Spawns(UnitCategory.Range));
    }

    [Theory]
    [InlineData(UnitCategory.Melee, -5f)]
    [InlineData(UnitCategory.Range, -6.5f)]
    public void Three_threats_send_melee_and_ranged_units_to_their_own_points(UnitCategory category, float x)
    {
        for (var i = 0; i < 3; i++) _w.Spawn(TypeEntity.Enemy, -3f + i);
        Assert.Equal(new[] { P(x, -1), P(x, 0) }.ToHashSet(), Spawns(category));
    }

    [Fact]
    public void A_castle_without_an_aim_point_searches_twelve_around_itself_and_one_with_it_six()
    {
        // 11.5 from the own castle: inside the wide search, outside the narrow one.
        _w.Spawn(TypeEntity.Enemy, 4f);
        Assert.Null(_w.Game.OwnCastle.GetMyTargetPoint());
        Assert.Equal(new[] { P(-6, -1), P(-6, 1) }.ToHashSet(), Spawns(UnitCategory.Melee));

        _w.Game.OwnCastle.ApplyDamage(-100f, null); // a standing castle offers its aim point
        Assert.NotNull(_w.Game.OwnCastle.GetMyTargetPoint());
        // With the aim point present the search reaches 6, so the threat 11.5 away no longer
        // counts and the three default points return.
        Assert.Equal(3, Spawns(UnitCategory.Melee).Count);
    }

    [Fact]
    public void A_dying_threat_still_counts_and_the_enemy_side_mirrors_the_rule()
    {
        // These stand 3.5, 2.5 and 1.5 from the enemy castle, the first without health. Were it
        // not counted, two threats would give the outer points at x = 6.
        for (var i = 0; i < 3; i++) _w.Spawn(TypeEntity.Own, 4f + i, health: i == 0 ? 0f : 10f);
        Assert.Equal(new[] { P(5, -1), P(5, 0) }.ToHashSet(), Spawns(UnitCategory.Melee, own: false));
    }
}
