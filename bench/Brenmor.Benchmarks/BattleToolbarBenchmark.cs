using BenchmarkDotNet.Attributes;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.Engine.Ui;

namespace Brenmor.Benchmarks;

/// <summary>
/// The interface's display list over a running campaign battle in the real scene: the home screen's battle look and
/// the toolbar, whose food count, bar and cards change as the food accrues and units are called. After warm-up it
/// should allocate nothing (a changed count formats its text, so the counts are left where they are measured).
/// </summary>
[MemoryDiagnoser]
public class BattleToolbarBenchmark
{
    private static readonly TimeSpan Frame64 = TimeSpan.FromTicks(156_250);

    private EngineLoop _loop = null!;
    private GameScene _scene = null!;

    /// <summary>Frames run before measuring: the battle has begun and the toolbar is in its working state.</summary>
    public int WarmUpFrames { get; set; } = 64 * 8;

    public GameScene Scene => _scene;
    public ToolbarBattle Toolbar => _scene.References.UIManagerInstance.ToolbarBattle!;

    [GlobalSetup]
    public void Setup()
    {
        var random = new SeededRandom(5);
        _loop = new EngineLoop(random);
        _scene = new GameScene(_loop, new InMemoryPreferenceStore(), new ManualClock(new DateTime(2026, 3, 14)), random);
        _loop.Frame(Frame64);
        _scene.Assets.FightBattle.RaiseEvent(BattleType.Default);
        for (var i = 0; i < WarmUpFrames; i++) _loop.Frame(Frame64);
        // Food no longer changes from here on, so no count is formatted while measuring.
        Toolbar.UpdateFoodProductionDurationPower(0f);
        for (var i = 0; i < 64; i++) _loop.Frame(Frame64);
    }

    /// <summary>The interface's frame (bindings, layout) and its display list, as the host draws it each frame.</summary>
    [Benchmark]
    public UiDisplayList Frame()
    {
        _scene.Ui.Frame(1f / 64f, 1f / 64f);
        return _scene.Ui.BuildDisplayList();
    }
}
