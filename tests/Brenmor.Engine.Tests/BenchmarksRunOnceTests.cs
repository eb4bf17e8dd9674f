using Brenmor.Benchmarks;

namespace Brenmor.Engine.Tests;

/// <summary>Every benchmark runs once here, so none rots between benchmark runs.</summary>
public class BenchmarksRunOnceTests
{
    [Fact]
    public void The_frame_benchmark_runs_the_components_of_another_assembly()
    {
        var b = new EngineFrameBenchmark();
        b.Setup();
        b.Frame();
        // Its components override the hooks as plain "protected", as game code does.
        Assert.NotEqual(0f, b.Loop.ActiveScene.Roots[0].Transform.LocalPosition.X);
        Assert.Equal(EngineFrameBenchmark.ComponentCount, b.Loop.ComponentCount);
        b.Cleanup();
    }

    [Fact]
    public void The_store_save_benchmark_runs_and_writes()
    {
        var b = new PreferenceSaveBenchmark();
        b.Setup();
        b.Save();
        b.Cleanup();
    }
}
