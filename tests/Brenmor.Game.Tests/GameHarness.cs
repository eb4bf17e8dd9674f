using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.Engine.Ui;

namespace Brenmor.Tests;

/// <summary>
/// The whole game without a window: a loop, a manual clock, a seeded random and a store in memory.
/// A harness made over the store of an earlier one is the next launch of the same install.
/// </summary>
public sealed class GameHarness
{
    public const double FrameSeconds = 1 / 64.0;

    public GameHarness(IPreferenceStore? store = null, ManualClock? clock = null, int seed = 1)
    {
        Store = store ?? new InMemoryPreferenceStore();
        Clock = clock ?? new ManualClock(new DateTime(2026, 3, 14, 15, 0, 0));
        Random = new SeededRandom(seed);
        Loop = new EngineLoop(Random);
        Scene = new GameScene(Loop, Store, Clock, Random);
    }

    public IPreferenceStore Store { get; }
    public ManualClock Clock { get; }
    public SeededRandom Random { get; }
    public EngineLoop Loop { get; }
    public GameScene Scene { get; }
    public DataManager Data => Scene.DataManager;
    public UiRoot Ui => Scene.Ui;
    public UIManager UIManager => Scene.References.UIManagerInstance;

    /// <summary>Taps the shown node called <paramref name="name"/> through real hit-testing, then runs a frame; answers what it hit.</summary>
    public UiNode? Tap(string name)
    {
        var hit = Ui.Tap(name);
        Step();
        return hit;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public GameHarness StepSeconds(double seconds, double dt = FrameSeconds) => Step((int)Math.Ceiling(seconds / dt - 1e-9), dt);

    /// <summary>Runs frames of <paramref name="dt"/> seconds each, moving the wall clock with them.</summary>
    public GameHarness Step(int frames = 1, double dt = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.AdvanceSeconds(dt);
            Loop.Frame(TimeSpan.FromSeconds(dt));
        }
        return this;
    }

    /// <summary>Boots and runs the first frame, where the start-up sequence happens.</summary>
    public static GameHarness Start(IPreferenceStore? store = null, ManualClock? clock = null) =>
        new GameHarness(store, clock).Step();

    /// <summary>Ends this run and starts the next launch on the same store and clock.</summary>
    public GameHarness Relaunch()
    {
        Loop.Shutdown();
        return Start(Store, Clock);
    }
}
