/*
 * Guards the sample screen used by the benchmark: its node count must stay in range, rows outside
 * the view must be left out, and repeated frames must not allocate.
 */
using Brenmor.Benchmarks;
using Brenmor.Engine.Ui;

namespace Brenmor.Engine.Tests.Ui;

public sealed class UiDisplayListBenchmarkTests
{
    [Fact]
    public void The_sample_screen_draws_its_visible_rows_and_rebuilds_its_display_list_without_allocating()
    {
        var bench = new UiDisplayListBenchmark();
        bench.Setup();

        Assert.InRange(bench.NodeCount, 180, 260);
        var list = bench.Frame();
        Assert.Contains(list.Items.ToArray(), i => i.Kind == UiDrawKind.Text && i.Text!.Substring(i.Start, i.Length) == "Pack 0");
        // The list clips to its view: the last offers lie below it and are left out.
        Assert.DoesNotContain(list.Items.ToArray(), i => i.Kind == UiDrawKind.Text && i.Text!.Substring(i.Start, i.Length) == "Pack 23");

        // Setup and a first Frame have already run, so what they allocate once stays out of the
        // count, which covers this thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) bench.Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes in 200 frames");
    }
}
