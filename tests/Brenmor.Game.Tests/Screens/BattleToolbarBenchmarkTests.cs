/*
 * Holds the interface over a running battle to zero managed allocation while its display list is
 * built, using the setup of BattleToolbarBenchmark.
 */
using Brenmor.Benchmarks;

namespace Brenmor.Tests.Screens;

public class BattleToolbarBenchmarkTests
{
    [Fact]
    public void The_interface_over_a_running_battle_builds_its_display_list_without_allocating()
    {
        var bench = new BattleToolbarBenchmark();
        bench.Setup();
        Assert.True(bench.Toolbar.View!.Root.ActiveInHierarchy);
        Assert.NotEqual(BattleState.Lobby, bench.Scene.DataManager.BattleState);
        Assert.Contains(bench.Frame().Items.ToArray(), i => i.Kind == Engine.Ui.UiDrawKind.RenderTexture);

        // The count is for this thread only. One frame was built above, so what a first frame
        // allocates stays outside the 200.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) bench.Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes in 200 frames");
    }
}
