using Brenmor.Benchmarks;

namespace Brenmor.Engine.Tests;

/// <summary>Every benchmark runs once here, so none rots between benchmark runs.</summary>
public class BenchmarksRunOnceTests
{
    [Fact]
    public void The_frame_benchmark_runs()
    {
        var b = new EngineFrameBenchmark();
        b.Setup();
        b.Frame();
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
