using System.Collections;
using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Routines;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;
using Brenmor.Unit;

namespace Brenmor.BattleControl;

/// <summary>
/// A battle mode: how a battle of one type is set up, which units appear and how it ends. The battle
/// world forwards to the current one.
/// </summary>
public abstract class BattleControl : Component
{
    public const float WalkSpeed = InitStatEntityData.FighterWalkSpeed;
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
    private Routine? _doneBattleRoutine;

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
        Color4 color, float walkSpeed = WalkSpeed) => new()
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
        ColorEntity = color.ToVector4(),
    };

    /// <summary>
    /// Makes an own unit of a body at a spawn point for its category, counts the call and tells the game:
    /// every mode calls own units the same way, only their numbers differ.
    /// </summary>
    protected void SpawnOwn(EntityFactory factory, UnitConfig c, UnitOrder type, float health, float damage, Color4 color)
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

    /// <summary>The losing side leaves the lane the moment the battle is decided.</summary>
    protected void ClearLosers(BattleResult result)
    {
        if (result == BattleResult.Defeat) World.ClearOwnEntity();
        else World.ClearEnemyEntity();
    }

    /// <summary>Starts the wait for the result, dropping one already waiting.</summary>
    protected void StartResult(BattleResult result)
    {
        if (_doneBattleRoutine is not null) StopRoutine(_doneBattleRoutine);
        _doneBattleRoutine = StartRoutine(IEDoneBattle(result));
    }

    // The result waits in real time, so the winners' pose shows for the same while at any game speed.
    private IEnumerator IEDoneBattle(BattleResult result)
    {
        yield return new WaitForSecondsRealtime(ResultDelay);
        _doneBattleRoutine = null;
        Data.BattleState = BattleState.Lobby;
        if (result == BattleResult.Defeat) World.ClearEnemyEntity();
        else World.ClearOwnEntity();
        ShowResult(result);
    }

    /// <summary>The mode's result, once the delay has passed, the battle is back in the lobby and the lane is clear.</summary>
    protected virtual void ShowResult(BattleResult result) { }

    /// <summary>A boss battle is won the moment no enemy is left, unless the developer's creative mode holds it.</summary>
    protected void WinWhenNoEnemyIsLeft()
    {
        if (Cheating.UsingCreative || BattleOver || World.EnemyEntityCount > 0) return;
        World.DoneBattle(BattleResult.Victory);
    }

    /// <summary>
    /// Leaving a dungeon battle: the screens hear of it, the castles stand again and the lane takes the campaign's
    /// bounds. The dungeon screen puts the battle type and the looks back itself when the player leaves it.
    /// </summary>
    protected void ReturnFromDungeon()
    {
        _onBattleEndEventChannel?.RaiseEvent();
        World.RestoreCastle();
        World.SetupEnvironment(BattleType.Default);
    }

    /// <summary>Puts the battle camera back where it rests; a shake still running stops, or it would follow into the lobby.</summary>
    protected static void ResetCamera()
    {
        if (Cheating.GetCamera() is not { } camera || !camera) return;
        camera.Transform.KillTweens();
        camera.Transform.LocalPosition = Vector3.Zero;
    }
}
