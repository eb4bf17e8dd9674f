using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.Unit;

namespace Brenmor.Benchmarks;

/// <summary>
/// One engine frame of 0.02 s (exactly one physics step and one battle tick) in the real scene, with a lane
/// of real fighters made from the shipped content locked in melee and ranged fights. Nobody dies, so the
/// steady state is measured; it should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BattleStepBenchmark
{
    private static readonly TimeSpan StepFrame = TimeSpan.FromTicks(GameTime.FixedStepTicks);
    private static readonly string[] Bodies = ["small-melee", "medium-archer", "large-heavy", "medium-overshot"];

    private EngineLoop _loop = null!;
    private GameScene _scene = null!;

    [Params(50, 150, 300, 600)]
    public int Fighters { get; set; }

    /// <summary>Frames run before measuring, so pools and lists have grown to their working size.</summary>
    public int WarmUpFrames { get; set; } = 400;

    public Game World => _scene.References.GameInstance;

    [GlobalSetup]
    public void Setup()
    {
        var random = new SeededRandom(3);
        _loop = new EngineLoop(random);
        _scene = new GameScene(_loop, new InMemoryPreferenceStore(), new ManualClock(new DateTime(2026, 3, 14)), random);
        var holder = _scene.References.ScriptTableObjectReferenceInstance;
        if (holder.Content is null) holder.Fill(Content);
        _loop.Frame(StepFrame);
        _loop.Frame(StepFrame);
        var data = _scene.DataManager;
        data.BattleType = BattleType.Default;
        data.BattleState = BattleState.Begin;
        var game = World;
        game.UpdateStatFoodProductionAndCastleHealth();
        game.OwnCastle.AdjustDataCastle(true);
        game.EnemyCastle.AdjustDataCastle(true);
        var lane = Math.Max(4f, Fighters / 40f);
        for (var i = 0; i < Fighters; i++)
        {
            var own = i % 2 == 0;
            var template = game.GetEntityTemplate(new EntityTemplate { Key = Bodies[i / 2 % Bodies.Length] })!;
            var unit = game._ownEntityFactory.GetByTemplate(template, UnitOrder.Small);
            var x = (own ? -1f : 1f) * (0.4f + (i / 2) % 8 * lane / 8f);
            unit.OnInstantiate(new Vector3(x, 0f, (i / 16 % 9 - 4) * 0.3f), own ? 0f : 180f);
            unit.Initialize(new InitStatEntityData
            {
                WalkSpeed = InitStatEntityData.FighterWalkSpeed,
                Scale = Vector3.One,
                InitiationHealthPoint = 1e7f,
                AttackDamage = 1f,
                AttackSpeed = 1f,
                AttackRange = unit.UnitCategory == UnitCategory.Range ? 3.5f : 0.8f,
                TypeEntity = own ? TypeEntity.Own : TypeEntity.Enemy,
                UnitOrder = UnitOrder.Small,
            }, game);
            if (own) game.AddOwnEntity(unit);
            else game.AddEnemyEntity(unit);
        }
        for (var i = 0; i < WarmUpFrames; i++) _loop.Frame(StepFrame);
    }

    private static GameContent? _content;
    private static GameContent Content => _content ??= ContentLoader.LoadDefault();

    [Benchmark]
    public void Step() => _loop.Frame(StepFrame);

    [GlobalCleanup]
    public void Cleanup() => _loop.Shutdown();
}
