/*
 * Sets up the physics benchmark with 600 bodies and steps it twice, expecting the returned count
 * to rise by one.
 */
using Brenmor.Benchmarks;

namespace Brenmor.Engine.Tests.Physics;

public class PhysicsStepBenchmarkSmokeTests
{
    [Fact]
    public void The_physics_benchmark_runs_a_step_on_a_full_lane()
    {
        var bench = new PhysicsStepBenchmark { Bodies = 600, FriendTriggers = true };
        bench.Setup();
        var before = bench.Step();
        Assert.Equal(before + 1, bench.Step());
        bench.Cleanup();
    }
}
