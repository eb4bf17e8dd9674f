using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Unit;

namespace Brenmor.BattleControl;

/// <summary>
/// A battle mode: how a battle of one type is set up, which units appear and how it ends. The battle
/// world forwards to the current one.
/// </summary>
public abstract class BattleControl : Component
{
    public const float WalkSpeed = 0.8f;
    public const float BossWalkSpeed = 0.6f;
    public const float SpawnJitter = 0.4f;
    public const float MusicDelay = 5f;
    /// <summary>Real seconds between a battle's end and its result.</summary>
    public const float ResultDelay = 2f;
    /// <summary>The consolation coins of a battle fought without calling a unit.</summary>
    public const int NoUnitsCoins = 9;
    public const string PlacementLoseNoCoin = "Lose No Coin";

    public ActionBattleEventChannel? _onBattleBeginEventChannel;
    public ActionBattleEventChannel? _onBattleEndEventChannel;
    protected Game? _game;
    protected DataManager? _dataManager;

    public virtual void Init(Game game, DataManager dataManager)
    {
        _game = game;
        _dataManager = dataManager;
    }

    /// <summary>Once per frame while current, before any battle object is ticked.</summary>
    public virtual void GameUpdate() { }

    public virtual void InstantiateEnemy(EntityFactory factory, UnitOrder type) { }

    public virtual void InstantiateOwn(UnitOrder type) { }

    public virtual void PlayBattle() { }

    public virtual void Release() { }

    public virtual void DoneBattle(BattleResult result) { }

    /// <param name="extraCoin">The battle's coins were doubled.</param>
    public virtual void BackToHome(bool extraCoin) { }

    /// <summary>Enemies of the first wave.</summary>
    public virtual int GetTotalEnemyInScenario() => 0;

    protected Game World => _game ?? throw new InvalidOperationException($"{GetType().Name} has not been initialised.");
    protected DataManager Data => _dataManager ?? throw new InvalidOperationException($"{GetType().Name} has not been initialised.");

    /// <summary>Units may be called and made only while the battle is being set up or fought.</summary>
    protected bool SpawnsAllowed => Data.BattleState is BattleState.Prepare or BattleState.Begin;

    /// <summary>The battle is decided, or its result has been shown.</summary>
    protected bool BattleOver => Data.BattleState is BattleState.End or BattleState.Lobby;

    protected Entity Template(UnitConfig c) =>
        World.GetEntityTemplate(c.UnitTemplate) ?? throw new InvalidOperationException($"Body '{c.UnitTemplate.Key}' has no fighter template.");

    protected static Vector3 Jitter() => new(SharedRandom.Instance.Range(-SpawnJitter, SpawnJitter), 0f, 0f);

    protected static InitStatEntityData Record(UnitConfig c, float health, float damage, TypeEntity side, UnitOrder order,
        ColorRgba color, float walkSpeed = WalkSpeed) => new()
    {
        WalkSpeed = walkSpeed,
        Scale = Vector3.One,
        InitiationHealthPoint = health,
        AttackDamage = damage,
        AttackSpeed = 1f / c.AttackDuration,
        AttackRange = c.AttackRange,
        SkillCooldown = 0f,
        TypeEntity = side,
        UnitOrder = order,
        ColorEntity = new Vector4(color.R, color.G, color.B, color.A),
    };

    /// <summary>
    /// Makes an own unit of a body at a spawn point for its category, counts the call and tells the game:
    /// every mode calls own units the same way, only their numbers differ.
    /// </summary>
    protected void SpawnOwn(EntityFactory factory, UnitConfig c, UnitOrder type, float health, float damage, ColorRgba color)
    {
        var game = World;
        var unit = factory.GetByTemplate(Template(c), type);
        unit.OnInstantiate(game.GetPositionSpawnOwn(unit.UnitCategory) + Jitter(), 0f);
        unit.Initialize(Record(c, health, damage, TypeEntity.Own, type, color), game);
        game.AddOwnEntity(unit);
        Data.UpdateTotalUnitCalled(type);
        SceneReferences.Constant.EventOnSpawnUnit.Invoke(type);
    }

    /// <summary>Campaign-formula health and damage of an own unit with the card boosts.</summary>
    protected static (float Health, float Damage) OwnStats(FormulaData at, UnitConfig c, UnitOrder type)
    {
        var health = Balancing.OwnHealthPoint(at with
        {
            Boost = 1f + SceneReferences.GetStatModifiers(StatType.UnitHealthMultiplier),
            StatDefault = c.HealthPoint,
        });
        var damage = Balancing.OwnDamage(at with
        {
            Boost = 1f + SceneReferences.GetStatModifiers(StatType.UnitDamageMultiplier),
            StatDefault = c.Damage,
        }, type);
        return (health, damage);
    }

    /// <summary>Puts the battle camera back where it rests, whatever a shake left.</summary>
    protected static void ResetCamera()
    {
        if (Cheating.GetCamera() is { } camera && camera) camera.Transform.LocalPosition = Vector3.Zero;
    }
}
