/*
 * Checks the per-loop store of objects looked up by type: each loop has its own Counter, made by
 * the first Get, and LoopServices.Current leads to the store of the loop current on the calling
 * thread. Set replaces the registered object, and Remove acts only when handed the one registered
 * now.
 */
using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Tests.Scenes;

public class LoopServicesTests
{
    private sealed class Counter
    {
        public int Value;
    }

    [Fact]
    public void Each_loop_makes_its_own_state_once_and_a_worker_reaches_it_through_the_loop_it_captured()
    {
        var a = new EngineLoop();
        var b = new EngineLoop();
        a.Services.Get<Counter>().Value = 1;
        b.Services.Get<Counter>().Value = 2;
        Assert.Same(a.Services.Get<Counter>(), a.Services.Get<Counter>());

        b.MakeCurrent();
        Assert.Equal(2, LoopServices.Current.Get<Counter>().Value);
        var seen = 0;
        var captured = a;
        var worker = new Thread(() =>
        {
            // This thread has no current loop, so it goes through the captured reference; the Join
            // below makes `seen` ready to read.
            seen = captured.Services.Find<Counter>()!.Value;
            Assert.Throws<InvalidOperationException>(() => LoopServices.Current);
        });
        worker.Start();
        worker.Join();
        Assert.Equal(1, seen);
    }

    [Fact]
    public void Removing_forgets_only_the_registered_object_so_a_newer_registration_stays()
    {
        var services = new EngineLoop().Services;
        var first = new Counter();
        var second = new Counter();
        services.Set(first);
        services.Set(second);
        services.Remove(first);
        Assert.Same(second, services.Find<Counter>());
        services.Remove(second);
        Assert.Null(services.Find<Counter>());
    }
}
