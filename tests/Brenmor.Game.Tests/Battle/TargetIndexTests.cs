/*
 * Compares two ways of finding targets: the searches by side, which can use an index opened for a
 * tick, and the plain scans over a list. The index is opened on the side's list, queried, and
 * closed in a finally block so that a failed assertion does not leave it open. AssertSame runs
 * both ways for one position and range and demands equal answers, including order and null
 * entries.
 */
using System.Numerics;
using Brenmor.Engine.Randomness;
using Brenmor.Unit;

namespace Brenmor.Tests.Battle;

/// <summary>The ordered searches of a battle tick must answer exactly as the plain scans over the side list.</summary>
public class TargetIndexTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.25f)]
    [InlineData(3, 1f)]
    public void Searches_in_a_tick_answer_as_the_plain_scans_over_random_crowds_with_ties_and_dying_fighters(int seed, float grid)
    {
        var random = new SeededRandom(seed);
        var crowd = new List<Entity>();
        for (var i = 0; i < 90; i++) crowd.Add(_w.Spawn(TypeEntity.Enemy, 0f));
        var list = _w.Game.EnemyEntities;
        var index = _w.Game.TargetIndexOf(TypeEntity.Enemy)!;
        for (var round = 0; round < 60; round++)
        {
            // Coarse grid coordinates make equal distances common, so the tie rule is tested, not just the nearest.
            foreach (var e in crowd)
            {
                // Fighters stay within 12 cells along x, while the queries below reach 14, so some
                // searches start outside the crowd.
                e.OnInstantiate(new Vector3(Cell(random, 12, grid), Cell(random, 2, grid), Cell(random, 3, grid)), 0f);
                e.Stats.CurrentHealthPoint = random.Value() < 0.15f ? 0f : 10f;
                e.OnGround = random.Value() > 0.2f;
                e.CheckValidTarget();
                // Health may drop to zero after CheckValidTarget has run, which gives fighters
                // that passed the check and then began to die, besides those that failed it.
                e.Stats.CurrentHealthPoint = random.Value() < 0.1f ? 0f : e.Stats.CurrentHealthPoint;
            }
            // Leave and rejoin shuffles the side list, as deaths and spawns do.
            for (var i = 0; i < random.Range(0, 6); i++)
            {
                var e = list[random.Range(0, list.Count)];
                _w.Game.RecycleEntityEnemy(e);
                if (random.Value() < 0.8f) _w.Game.AddEnemyEntity(e);
            }
            index.Open(list);
            try
            {
                for (var q = 0; q < 40; q++)
                {
                    var p = new Vector3(Cell(random, 14, grid), Cell(random, 2, grid), Cell(random, 3, grid));
                    // Ranges on the grid put fighters exactly at the edge; others fall anywhere.
                    var range = random.Value() < 0.5f ? random.Range(0, 4) * grid : random.Range(0f, 4f);
                    // The searches by side also answer without an open index, so this makes sure
                    // that the comparison really exercises the index.
                    Assert.True(index.Ready(list, p));
                    AssertSame(list, p, range);
                    if (q == 20)
                    {
                        // A change in the middle of a tick is seen by the next search.
                        var e = list[random.Range(0, list.Count)];
                        _w.Game.RecycleEntityEnemy(e);
                        _w.Game.AddEnemyEntity(e);
                    }
                }
            }
            finally
            {
                index.Close();
            }
        }
    }

    [Fact]
    public void Queries_from_outside_the_crowd_and_with_no_valid_fighter_answer_as_the_scans()
    {
        var a = _w.Spawn(TypeEntity.Own, -3f);
        var b = _w.Spawn(TypeEntity.Own, 3f);
        var index = _w.Game.TargetIndexOf(TypeEntity.Own)!;
        var list = _w.Game.OwnEntities;
        index.Open(list);
        try
        {
            // From -3 the other fighter is exactly 6 away and is left out, from 0 both are in
            // range, and from -100 or 100 neither is.
            foreach (var x in new[] { -100f, -3f, 0f, 3f, 100f })
                AssertSame(list, new Vector3(x, 0f, 0f), 6f);
            // Both stand 3 away, so the tie goes to b, which joined the list later.
            Assert.Same(b.GetMyTargetPoint(), TargetPoint.GetBuffered(Vector3.Zero, TypeEntity.Own));
            foreach (var e in new[] { a, b })
            {
                e.OnGround = false;
                e.CheckValidTarget();
            }
            Assert.Null(TargetPoint.GetBuffered(Vector3.Zero, TypeEntity.Own));
            AssertSame(list, Vector3.Zero, 10f);
        }
        finally
        {
            index.Close();
        }
    }

    private static float Cell(IRandom random, int half, float grid) => random.Range(-half, half + 1) * grid;

    private static void AssertSame(List<Entity> list, Vector3 p, float range)
    {
        // The side is read from the first fighter, so the list must not be empty.
        var side = list[0].TypeEntity;
        Assert.Same(TargetPoint.GetBuffered(list, p), TargetPoint.GetBuffered(p, side));
        var expected = TargetPoint.GetBufferedInRange(list, p, range);
        Assert.Equal(expected, TargetPoint.GetBufferedInRange(p, side, range));
        var buffer = new List<TargetPoint?>();
        TargetPoint.GetBufferedInRange(p, side, range, buffer);
        // The scan reports no match as null, while the overload that fills a buffer leaves it
        // empty.
        Assert.Equal(expected ?? Array.Empty<TargetPoint?>(), buffer);
    }
}
