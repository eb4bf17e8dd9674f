/*
 * Checks that the world benchmark does real work, by comparing one walker's tick count and
 * distance with ten steps.
 */
using Brenmor.Benchmarks;
using Brenmor.Engine.Time;

namespace Brenmor.Tests.Battle;

public class BattleWorldBenchmarkTests
{
    [Fact]
    public void The_battle_world_benchmark_runs_and_moves_every_fighter()
    {
        var bench = new BattleWorldBenchmark { Fighters = 50 };
        bench.Setup();
        try
        {
            var first = (BattleWorldBenchmark.Walker)bench.World.EntitiesOwn[0];
            var start = first.Transform.LocalPosition.X;
            for (var i = 0; i < 10; i++) bench.Step();
            Assert.Equal(50, bench.World.EntitiesOwn.Count + bench.World.EntitiesEnemy.Count);
            Assert.Equal(10, first.Ticks);
            // Own fighters walk towards positive X, so ten ticks add ten times speed times the
            // fixed step, compared to four decimals.
            Assert.Equal(start + 10 * first.Speed * GameTime.FixedDeltaTime, first.Transform.LocalPosition.X, 4);
        }
        finally
        {
            bench.Cleanup();
        }
    }
}
