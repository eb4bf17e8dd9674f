/*
 * Guards the battle step benchmark's validity: its fighters must be hurting each other, and
 * stepping them must allocate no memory.
 */
using Brenmor.Benchmarks;

namespace Brenmor.Tests.Battle;

/// <summary>
/// Classes sharing a collection do not run in parallel with one another, which keeps their
/// allocations out of this count.
/// </summary>
[Collection(AllocationCounts.Name)]
public class BattleStepBenchmarkTests
{
    [Fact]
    public void The_battle_step_benchmark_runs_real_fighters_that_fight_and_keep_allocating_nothing()
    {
        var bench = new BattleStepBenchmark { Fighters = 50, WarmUpFrames = 1500 };
        bench.Setup();
        try
        {
            var world = bench.World;
            Assert.Equal(25, world.OwnEntities.Count);
            Assert.Equal(25, world.EnemyEntities.Count);
            // After the warm-up both sides are in reach of each other and trading hits.
            Assert.Contains(world.OwnEntities, e => e.CurrentHealth < e.Stats.InitiationHealthPoint);
            Assert.Contains(world.EnemyEntities, e => e.CurrentHealth < e.Stats.InitiationHealthPoint);
            var allocated = Allocations.By(() =>
            {
                // The steps are measured after Setup and the checks above, so what those allocate
                // is not counted.
                for (var i = 0; i < 200; i++) bench.Step();
            });
            Assert.True(allocated == 0, $"{allocated} bytes in 200 steps");
        }
        finally
        {
            bench.Cleanup();
        }
    }
}
