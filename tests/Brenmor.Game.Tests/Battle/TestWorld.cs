extern alias game;

using Brenmor.DataConfigGame;
using System.Numerics;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;
using Brenmor.Engine.Storage;
using Brenmor.Unit;
using CastleEntity = Brenmor.Unit.Castle.Castle;
using Mode = Brenmor.BattleControl.BattleControl;
using World = game::Brenmor.Game;

namespace Brenmor.Tests.Battle;

/// <summary>A mode that only records what the battle world asks of it.</summary>
internal sealed class RecordingMode : Mode
{
    /// <summary>
    /// Entries are kept in call order, so a test can check the sequence as well as the arguments.
    /// </summary>
    public readonly List<string> Calls = new();

    public override void Init(World game, DataManager dataManager)
    {
        // The base set-up runs first, so "Init" is recorded once it has returned. The overrides
        // below do not call the base, so its behaviour is replaced by the record.
        base.Init(game, dataManager);
        Calls.Add("Init");
    }

    public override void GameUpdate() => Calls.Add("GameUpdate");
    public override void InstantiateOwn(UnitOrder type) => Calls.Add("Own " + type);
    public override void InstantiateEnemy(EntityFactory factory, UnitOrder type) => Calls.Add("Enemy " + type);
    public override void PlayBattle() => Calls.Add("PlayBattle");
    public override void Release() => Calls.Add("Release");
    public override void DoneBattle(BattleResult result) => Calls.Add("Done " + result);
    public override void BackToHome(bool extraCoin) => Calls.Add("Home " + extraCoin);
    /// <summary>
    /// A fixed number that a test can recognise when the game passes the mode's total on.
    /// </summary>
    public override int GetTotalEnemyInScenario() => 7;
}

/// <summary>A castle that counts its ticks.</summary>
internal sealed class CountingCastle : CastleEntity
{
    public int Ticks;

    /// <summary>
    /// The base tick is not called, so this castle does nothing in a tick but count. Returning true
    /// reports that it is still running.
    /// </summary>
    public override bool GameUpdate()
    {
        Ticks++;
        return true;
    }
}

/// <summary>A battle object that counts its ticks and finishes when told.</summary>
internal sealed class Counter : GameBehavior
{
    public int Ticks, Steps, Recycled;
    public bool Finished;

    public override bool GameUpdate()
    {
        Ticks++;
        // False tells the caller that the object is done, so setting Finished ends it at its next
        // tick.
        return !Finished;
    }

    public override bool GameFixedUpdate()
    {
        Steps++;
        return true;
    }

    public override void Recycle() => Recycled++;
}

/// <summary>A headless battle world on a lane from x = -7.5 (own castle) to 7.5 (enemy castle).</summary>
internal sealed class TestWorld : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the loop exists before the first
    /// scene object is made.
    /// </summary>
    public readonly EngineLoop Loop = new();
    public readonly World Game;
    public readonly DataManager Data;
    public readonly ScriptTableObjectReference Config;
    public readonly RecordingMode Default, Event, ZombieRush, BossDungeon;
    public readonly EntityFactory Units = new() { AssetName = "Units" };
    public readonly Entity Soldier;

    public TestWorld(int seed = 1)
    {
        SharedRandom.Seed(seed);
        var root = new SceneObject("Scene References");
        var refs = root.AddComponent<SceneReferences>();
        Data = new SceneObject("Data Manager").AddComponent<DataManager>();
        // The same seed feeds the shared randomness and the services, while the clock is moved by
        // hand and preferences stay in memory, so a run can be repeated and leaves nothing on
        // disk.
        Data.UseServices(new GameServices(new InMemoryPreferenceStore(), new ManualClock(), new SeededRandom(seed)));
        Data._dataStructure = new ChannelAssets().CreateDataStructure();
        Data.LoadState();
        Config = new SceneObject("Config").AddComponent<ScriptTableObjectReference>();
        Config.LoadDefault();
        Game = new SceneObject("Game").AddComponent<World>();
        // The static scene references must point at this world's objects, because code reached
        // from the tests looks up the game, data and configuration through them.
        refs.GameInstance = Game;
        refs.DataManagerInstance = Data;
        refs.ScriptTableObjectReferenceInstance = Config;
        refs._boostSummary = new SceneObject("Boost Summary").AddComponent<BoostSummary>();
        Game.OwnCastle = MakeCastle("Own Castle", -7.5f);
        Game.EnemyCastle = MakeCastle("Enemy Castle", 7.5f);
        Game._pointAppearDefaultOwn = Points("own default", -6f, 3);
        Game._pointAppearMeleeOwn = Points("own melee", -5f, 2);
        Game._pointAppearRangeOwn = Points("own range", -6.5f, 2);
        Game._pointAppearDefaultEnemy = Points("enemy default", 6f, 3);
        Game._pointAppearMeleeEnemy = Points("enemy melee", 5f, 2);
        Game._pointAppearRangeEnemy = Points("enemy range", 6.5f, 2);
        // Both sides share one factory, so own and enemy fighters made by Spawn come from the same
        // place.
        Game._ownEntityFactory = Units;
        Game._enemyEntityFactory = Units;
        Game._warFactory = new WarFactory { AssetName = "War" };
        Game._boundBattleDefault = new SceneObject("bounds default").Transform;
        Game._boundBattleDungeon = new SceneObject("bounds dungeon").Transform;
        Game._boundBattleEvent = new SceneObject("bounds event").Transform;
        Default = MakeMode("default");
        Event = MakeMode("event");
        ZombieRush = MakeMode("zombie rush");
        BossDungeon = MakeMode("boss dungeon");
        Game._battleDefaultControl = Default;
        Game._battleEventControl = Event;
        Game._battleZombieRushControl = ZombieRush;
        Game._battleBossDungeonControl = BossDungeon;
        Soldier = ObjectTemplate.Create<Entity>("soldier", o =>
        {
            o.AddComponent<Entity>();
            // The aim point sits 1 above the fighter, which lets tests tell a distance to the
            // fighter from a distance to its aim point.
            new SceneObject("aim", o.Transform) { Transform = { LocalPosition = new Vector3(0f, 1f, 0f) } }.AddComponent<TargetPoint>();
        });
    }

    /// <summary>
    /// Kept apart from the constructor, so tests that need just the side lists and searches can
    /// skip it. The extra frame lets the loop run once after loading.
    /// </summary>
    public void Load()
    {
        Game.LoadState(Data);
        Frame();
    }

    public void Frame(double seconds = GameTime.FrameSeconds) => Loop.Frame(TimeSpan.FromSeconds(seconds));

    /// <summary>A living fighter of a side at a place, in its side's list and collection.</summary>
    public Entity Spawn(TypeEntity side, float x, float z = 0f, float health = 10f)
    {
        // The fighter is placed and given its health and side before it joins a list, so a search
        // never meets one half set up. A side other than Own goes to the enemy list.
        var e = Units.GetByTemplate(Soldier, UnitOrder.Small);
        e.OnInstantiate(new Vector3(x, 0f, z), 0f);
        e.Initialize(new InitStatEntityData { InitiationHealthPoint = health, TypeEntity = side }, Game);
        if (side == TypeEntity.Own) Game.AddOwnEntity(e); else Game.AddEnemyEntity(e);
        return e;
    }

    private static CastleEntity MakeCastle(string name, float x)
    {
        var o = new SceneObject(name) { Transform = { Position = new Vector3(x, 0f, 0f) } };
        var castle = o.AddComponent(new CountingCastle());
        new SceneObject("aim", o.Transform) { Transform = { LocalPosition = new Vector3(0f, 1f, 0f) } }.AddComponent<TargetPoint>();
        return castle;
    }

    /// <summary>
    /// Along z the points start at -1 and go up by 1: three give -1, 0 and 1, two give -1 and 0.
    /// </summary>
    private static Transform[] Points(string name, float x, int count) =>
        Enumerable.Range(0, count).Select(i => new SceneObject($"{name} {i}")
        {
            Transform = { Position = new Vector3(x, 0f, i - 1f) },
        }.Transform).ToArray();

    private static RecordingMode MakeMode(string name) => new SceneObject(name).AddComponent<RecordingMode>();

    public void Dispose() => Loop.Shutdown();
}
