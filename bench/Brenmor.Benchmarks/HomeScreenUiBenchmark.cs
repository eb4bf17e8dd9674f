using BenchmarkDotNet.Attributes;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.Engine.Ui;

namespace Brenmor.Benchmarks;

/// <summary>
/// One interface frame and the display list of the real home screen, with its header and tab bar, while a
/// campaign battle runs underneath. After warm-up it should allocate nothing and stay well under 0.2 ms.
/// </summary>
[MemoryDiagnoser]
public class HomeScreenUiBenchmark
{
    private const float Delta = 1f / 64f;
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(Delta);

    private EngineLoop _loop = null!;
    private GameScene _scene = null!;

    /// <summary>Engine frames the battle runs before measuring.</summary>
    public int BattleFrames { get; set; } = 192;

    /// <summary>Interface frames run before measuring, so every buffer has grown to its working size.</summary>
    public int WarmUpFrames { get; set; } = 10;

    public GameScene Scene => _scene;
    public UiRoot Ui => _scene.Ui;

    [GlobalSetup]
    public void Setup()
    {
        var store = new InMemoryPreferenceStore();
        // A player past the tutorial, so the whole header and every tab show.
        foreach (var key in new[] { "ClickBattle", "ClickSpawnUnit", "ClickUpgrade", "ClickUpgradeLevel", "GetRewardAfterDoneBattle",
                     "ClickEvolve", "PopNoticeEvolve", "ClaimDailyQuest" })
            store.SetInt(key, (int)StatusTutorial.Done);
        store.SetInt(PreferenceKeys.BattleBeginner, 8);
        store.SetInt(PreferenceKeys.WinBattle, 4);
        var random = new SeededRandom(3);
        _loop = new EngineLoop(random);
        _scene = new GameScene(_loop, store, new ManualClock(new DateTime(2026, 3, 14)), random);
        _loop.Frame(Frame);
        _scene.Assets.FightBattle.RaiseEvent(BattleType.Default);
        for (var i = 0; i < BattleFrames; i++) _loop.Frame(Frame);
        for (var i = 0; i < WarmUpFrames; i++) UiFrame();
    }

    [Benchmark]
    public UiDisplayList UiFrame()
    {
        _scene.Ui.Frame(Delta, Delta);
        return _scene.Ui.BuildDisplayList();
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Shutdown();
}
