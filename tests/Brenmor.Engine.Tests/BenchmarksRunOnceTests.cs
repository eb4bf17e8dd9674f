using Brenmor.Benchmarks;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;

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
        b.Save();
        // The next launch reads back what the last save put on disk: the counter, the records and the loose keys.
        using (var reread = new PreferenceStore(b.Folder, new ManualClock()))
        {
            Assert.Equal(FileLoadOutcome.Loaded, reread.LoadOutcome);
            Assert.Equal(2, reread.GetInt("counter"));
            Assert.True(reread.GetString("datagame").Length >= 20_000);
            Assert.Equal(3, reread.GetInt("int3"));
        }
        b.Cleanup();
        Assert.False(Directory.Exists(b.Folder));
    }
}
