using Brenmor.Benchmarks;
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens;

[Collection(AllocationCounts.Name)]
public class HomeScreenUiBenchmarkTests
{
    [Fact]
    public void The_home_screen_benchmark_draws_header_and_tab_bar_over_a_running_battle_without_allocating()
    {
        var bench = new HomeScreenUiBenchmark();
        bench.Setup();
        try
        {
            Assert.NotEqual(BattleState.Lobby, bench.Scene.DataManager.BattleState);
            // In battle the toolbar, with its unit pictures, takes the tab bar's place.
            Assert.False(bench.Ui.Find("TabBar")!.ActiveInHierarchy);
            Assert.True(bench.Ui.Find("ToolbarStrip")!.ActiveInHierarchy);
            Assert.Contains(bench.UiFrame().Items.ToArray(), i => i.Kind == UiDrawKind.RenderTexture);
            // The battle's own coin counter, not the header's pill.
            Assert.True(bench.Ui.Find("CoinCollectPlaceHolder")!.ActiveInHierarchy);
            var items = bench.UiFrame().Count;
            Assert.True(items > 40, $"{items} draw items");
            for (var i = 0; i < 200; i++) bench.UiFrame();
            // Short windows, tried often: beside parallel tests a collection lands in most long ones and spoils the count.
            var allocated = Allocations.By(() =>
            {
                for (var i = 0; i < 20; i++) bench.UiFrame();
            }, attempts: 64);
            Assert.True(allocated == 0, $"{allocated} bytes in 20 frames");
        }
        finally
        {
            bench.Cleanup();
        }
    }
}
