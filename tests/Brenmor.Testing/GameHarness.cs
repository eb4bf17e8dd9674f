using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.Engine.Ui;

namespace Brenmor.Testing;

/// <summary>
/// The whole game without a window: a loop, a manual clock, a seeded random and a store in memory. It records the
/// game's own log, and a step that logs an error the test did not expect (<see cref="ExpectErrors"/>) fails.
/// A harness made over the store of an earlier one is the next launch of the same install.
/// </summary>
public sealed class GameHarness
{
    public const double FrameSeconds = TestFrames.FrameSeconds;

    public GameHarness(IPreferenceStore? store = null, ManualClock? clock = null, int seed = 1, GameSceneOptions? options = null)
    {
        Store = store ?? new InMemoryPreferenceStore();
        Clock = clock ?? new ManualClock(new DateTime(2026, 3, 14, 15, 0, 0));
        Random = new SeededRandom(seed);
        Options = options;
        Loop = new EngineLoop(Random);
        Log = new LogRecorder(Loop);
        Scene = new GameScene(Loop, Store, Clock, options);
        Log.ThrowIfUnexpectedErrors();
    }

    public IPreferenceStore Store { get; }
    /// <summary>What the scene was built with; the next launch is built the same way.</summary>
    public GameSceneOptions? Options { get; }
    public ManualClock Clock { get; }
    public SeededRandom Random { get; }
    public EngineLoop Loop { get; }
    public GameScene Scene { get; }
    public LogRecorder Log { get; }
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

    /// <summary>Error lines containing any of these texts belong to the test and do not fail a step.</summary>
    public GameHarness ExpectErrors(params string[] fragments)
    {
        Log.ExpectErrors(fragments);
        return this;
    }

    /// <summary>Runs frames of <paramref name="dt"/> seconds each, moving the wall clock with them.</summary>
    /// <exception cref="UnexpectedLogErrorException">A frame logged an error the test did not expect.</exception>
    public GameHarness Step(int frames = 1, double dt = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.AdvanceSeconds(dt);
            Loop.Frame(TimeSpan.FromSeconds(dt));
            Log.ThrowIfUnexpectedErrors();
        }
        return this;
    }

    /// <summary>Boots and runs the first frame, where the start-up sequence happens.</summary>
    public static GameHarness Start(IPreferenceStore? store = null, ManualClock? clock = null) =>
        new GameHarness(store, clock).Step();

    /// <summary>Ends this run and starts the next launch on the same store and clock.</summary>
    /// <param name="start">Runs the next launch's first frame, where start-up happens (a test may set services up first).</param>
    public GameHarness Relaunch(Action<GameHarness>? start = null)
    {
        Loop.Shutdown();
        Log.ThrowIfUnexpectedErrors();
        var next = new GameHarness(Store, Clock, options: Options);
        if (start is null) next.Step();
        else start(next);
        return next;
    }
}
