using System.Globalization;
using Brenmor.DataConfigGame;
using System.Collections;
using System.Numerics;
using Brenmor.Engine;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Routines;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;
using Brenmor.Skills;
using Brenmor.Unit;
using Mode = Brenmor.BattleControl.BattleControl;
using CastleEntity = Brenmor.Unit.Castle.Castle;

namespace Brenmor;

/// <summary>
/// The battle world: both sides of the lane, spawn points, factories and the four battle modes. It ticks
/// every battle object once a frame and once a physics step and forwards battle calls to the current mode.
/// </summary>
public sealed class Game : Component
{
    private const float SpawnJitter = 0.4f;
    private const float SpawnSearchNearTargetPoint = 6f;
    private const float SpawnSearchNearCastle = 12f;

    private ObjectState _objectState;
    private DataManager? _dataManager;
    public readonly List<Entity> OwnEntities = new();
    public readonly List<Entity> EnemyEntities = new();
    private readonly TargetIndex _ownTargets = new();
    private readonly TargetIndex _enemyTargets = new();
    public CastleEntity OwnCastle = null!;
    public CastleEntity EnemyCastle = null!;
    internal Transform[] _pointAppearDefaultOwn = Array.Empty<Transform>();
    internal Transform[] _pointAppearMeleeOwn = Array.Empty<Transform>();
    internal Transform[] _pointAppearRangeOwn = Array.Empty<Transform>();
    internal Transform[] _pointAppearDefaultEnemy = Array.Empty<Transform>();
    internal Transform[] _pointAppearMeleeEnemy = Array.Empty<Transform>();
    internal Transform[] _pointAppearRangeEnemy = Array.Empty<Transform>();
    internal EntityFactory _ownEntityFactory = null!;
    internal EntityFactory _enemyEntityFactory = null!;
    internal WarFactory _warFactory = null!;
    internal Transform? _boundBattleDefault;
    internal Transform? _boundBattleDungeon;
    internal Transform? _boundBattleEvent;
    internal EnvironmentAndCastleControl? _environmentAndCastleControl;
    /// <summary>The boss bar's channel, given to the boss templates when they are made.</summary>
    internal OnBossHealthUpdateEventChannel? _onBossHealthUpdateEventChannel;
    private readonly Dictionary<string, Entity> _entityTemplates = new();
    internal Mode _battleDefaultControl = null!;
    internal Mode _battleEventControl = null!;
    internal Mode _battleZombieRushControl = null!;
    internal Mode _battleBossDungeonControl = null!;
    private readonly GameBehaviorCollection _entitiesOwn = new();
    private readonly GameBehaviorCollection _entitiesEnemy = new();
    private readonly GameBehaviorCollection _nonEntity = new();
    // Coins fly in real time and land in whichever frame; they are ticked per frame, apart from the battle ticks.
    private readonly GameBehaviorCollection _coins = new();
    private bool _contentBuilt;
    private int _indexScenario;
    private Mode? _currentBattleControl;

    /// <summary>The player state once loaded, else none.</summary>
    public DataManager? LoadedDataManager => _dataManager;
    public DataManager DataManager => _dataManager ?? throw new InvalidOperationException("The battle world has not been loaded.");
    public EntityFactory EnemyEntityFactory => _enemyEntityFactory;
    public int IndexScenario { get => _indexScenario; set => _indexScenario = value; }
    public int EnemyEntityCount => EnemyEntities.Count;
    public bool DungeonBattle => DataManager.BattleType is BattleType.ZombieRush or BattleType.BossDungeon;
    public int GetTotalEnemyInScenario => _currentBattleControl?.GetTotalEnemyInScenario() ?? 0;
    public int GetNumberUnitKilledZombieRush() => (_battleZombieRushControl as BattleControl.BattleZombieRushControl)?.UnitKill ?? 0;

    public bool PlayEvent
    {
        get => DataManager.BattleType == BattleType.Event;
        set => DataManager.BattleType = value ? BattleType.Event : BattleType.Default;
    }

    /// <summary>The mode of the battle being played or last played; none before the first battle.</summary>
    public Mode? CurrentBattleControl => _currentBattleControl;
    internal GameBehaviorCollection EntitiesOwn => _entitiesOwn;
    internal GameBehaviorCollection EntitiesEnemy => _entitiesEnemy;
    /// <summary>Projectiles, effects and other non-fighter objects of the lane, for drawing.</summary>
    public GameBehaviorCollection NonEntity => _nonEntity;
    /// <summary>Coin drops in flight, for drawing.</summary>
    public GameBehaviorCollection Coins => _coins;

    /// <summary>
    /// Game seconds of the running battle tick. Battle logic runs once per physics step, right after its
    /// forces, so a battle plays the same at any frame rate.
    /// </summary>
    public float TickDelta { get; private set; } = GameTime.FixedDeltaTime;

    /// <summary>Battle ticks run so far.</summary>
    public long TickCount { get; private set; }

    /// <summary>The world point under the on-screen coin counter, where dropped coins fly; the host sets it from its camera.</summary>
    public Vector3 CoinTargetWorldPoint { get; set; } = new(-5.5f, 9f, 0f);

    // Reused by every splash and area hit, so ticks make no garbage; no hit runs inside another of its kind.
    internal List<TargetPoint?> SplashHits { get; } = new();
    internal List<TargetPoint?> ShotHits { get; } = new();

    /// <summary>Raised first thing when a battle is decided, before the mode clears anything.</summary>
    public event Action<BattleResult>? BattleDecided;

    /// <summary>One hash of the simulation (castles, fighters, shots, coins, wallets); drawing must never change it.</summary>
    public ulong StateHash() => GameStateHash.Of(this);

    public void LoadState(DataManager dataManager)
    {
        if (Cheating.DebugMode == DebugMode.Full) return;
        _dataManager = dataManager;
        if (!_contentBuilt && ScriptTableObjectReference.Instance?.Content is { } content)
        {
            BattleWorldBuilder.BuildFromContent(this, content);
            _contentBuilt = true;
        }
        dataManager.StatFoodAndHealth = new StatFoodProductionAndCastleHealth();
        _objectState = ObjectState.Initialization;
        _battleDefaultControl.Init(this, dataManager);
        _battleEventControl.Init(this, dataManager);
        _battleZombieRushControl.Init(this, dataManager);
        _battleBossDungeonControl.Init(this, dataManager);
        StartRoutine(IESlowInit());
    }

    private IEnumerator IESlowInit()
    {
        yield return new WaitForEndOfFrame();
        _environmentAndCastleControl?.Init(DataManager);
        OwnCastle.Initialize(default, this);
        EnemyCastle.Initialize(default, this);
    }

    public void PreloadState() { }

    protected override void Update()
    {
        if (_objectState == ObjectState.NotInitialization || Cheating.DebugMode == DebugMode.Full) return;
        _coins.GameUpdate();
    }

    protected override void FixedUpdate()
    {
        if (Cheating.DebugMode == DebugMode.Full) return;
        FixedUpdateCollections(_dataManager is not null && _dataManager.BattleState != BattleState.Lobby);
        if (_objectState == ObjectState.NotInitialization) return;
        BattleTick(GameTime.FixedDeltaTime);
    }

    /// <summary>One battle tick: the mode, the castles, the units, the other objects, then the fighters' animators.</summary>
    internal void BattleTick(float dt)
    {
        TickDelta = dt;
        TickCount++;
        // Fighters move only in physics steps, so for this tick the target searches may keep them ordered by x.
        _ownTargets.Open(OwnEntities);
        _enemyTargets.Open(EnemyEntities);
        try
        {
            _currentBattleControl?.GameUpdate();
            var inBattle = DataManager.BattleState != BattleState.Lobby;
            if (inBattle)
            {
                OwnCastle.GameUpdate();
                EnemyCastle.GameUpdate();
            }
            UpdateCollections(inBattle);
        }
        finally
        {
            _ownTargets.Close();
            _enemyTargets.Close();
        }
        for (var i = 0; i < EnemyEntities.Count; i++) EnemyEntities[i].AdvanceAnimation(dt);
        for (var i = 0; i < OwnEntities.Count; i++) OwnEntities[i].AdvanceAnimation(dt);
    }

    /// <summary>The ordered view of a side's fighters that the target searches use; none for the castle side.</summary>
    internal TargetIndex? TargetIndexOf(TypeEntity side) => side switch
    {
        TypeEntity.Own => _ownTargets,
        TypeEntity.Enemy => _enemyTargets,
        _ => null,
    };

    /// <summary>The frame's pass over the collections: units only in battle; coin drops, effects and projectiles always.</summary>
    internal void UpdateCollections(bool units)
    {
        if (units)
        {
            _entitiesEnemy.GameUpdate();
            _entitiesOwn.GameUpdate();
        }
        _nonEntity.GameUpdate();
    }

    /// <summary>The physics step's pass; castles get none.</summary>
    internal void FixedUpdateCollections(bool units)
    {
        if (units)
        {
            _entitiesEnemy.GameFixedUpdate();
            _entitiesOwn.GameFixedUpdate();
        }
        _nonEntity.GameFixedUpdate();
    }

    public void PlayBattle(BattleType battleType)
    {
        _currentBattleControl?.Release();
        var next = battleType switch
        {
            BattleType.Default => _battleDefaultControl,
            BattleType.ZombieRush => _battleZombieRushControl,
            BattleType.Event => _battleEventControl,
            BattleType.BossDungeon => _battleBossDungeonControl,
            _ => _currentBattleControl,
        };
        if (next is null)
        {
            Log.Warning($"No battle mode for battle type {battleType}.");
            return;
        }
        _currentBattleControl = next;
        next.PlayBattle();
    }

    public void DoneBattle(BattleResult result)
    {
        var mode = RequireMode(nameof(DoneBattle));
        if (mode is null) return;
        BattleDecided?.Invoke(result);
        mode.DoneBattle(result);
    }
    public void BackToHome(bool extraCoin) => RequireMode(nameof(BackToHome))?.BackToHome(extraCoin);
    public void InstantiateOwn(UnitOrder type) => RequireMode(nameof(InstantiateOwn))?.InstantiateOwn(type);
    public void InstantiateEnemy(EntityFactory factory, UnitOrder type) => RequireMode(nameof(InstantiateEnemy))?.InstantiateEnemy(factory, type);
    public void CallUnitFirst() => InstantiateOwn(UnitOrder.Small);
    public void CallUnitSecond() => InstantiateOwn(UnitOrder.Medium);
    public void CallUnitThird() => InstantiateOwn(UnitOrder.Large);
    public void CallHero() => InstantiateHero();

    /// <summary>The screens only reach the forwarders during or after a battle; before the first one they do nothing.</summary>
    private Mode? RequireMode(string call)
    {
        if (_currentBattleControl is null) Log.Warning($"{call} ignored: no battle has been started.");
        return _currentBattleControl;
    }

    public void SetStateBattle(BattleState state) => DataManager.BattleState = state;

    public void ResetCoinCollected()
    {
        DataManager.CoinCollectOnBattle = 0f;
        DataManager.CoinCollectOnBattleByCastle = 0f;
        DataManager.CoinCollectOnBattleByEnemy = 0f;
    }

    public void AddCoinCollected(float amount) => DataManager.CoinCollectOnBattle += MathF.Floor(amount);
    public void AddCoinCollectedByEnemy(float amount) => DataManager.CoinCollectOnBattleByEnemy += amount;
    public void AddCoinCollectedByCastle(float amount) => DataManager.CoinCollectOnBattleByCastle += amount;

    public void SetupEnvironment(BattleType battleType)
    {
        var campaign = battleType == BattleType.Default;
        switch (battleType)
        {
            case BattleType.Default: SetBounds(true, false, false); break;
            case BattleType.ZombieRush: SetBounds(false, true, false); break;
            case BattleType.Event or BattleType.BossDungeon: SetBounds(false, false, true); break;
            default: return;
        }
        EnemyCastle.AdjustDataCastle(campaign);
        EnemyCastle.SceneObject.SetActive(campaign);
    }

    public void LoadEvent()
    {
        EnemyCastle.SceneObject.SetActive(false);
        _environmentAndCastleControl?.ChangeCastle(EnvironmentAndCastleType.Event);
        _environmentAndCastleControl?.ChangeEnvironment(EnvironmentAndCastleType.Event);
    }

    public void UnloadEvent()
    {
        EnemyCastle.SceneObject.SetActive(true);
        _environmentAndCastleControl?.ChangeCastle(EnvironmentAndCastleType.Default);
        _environmentAndCastleControl?.ChangeEnvironment(EnvironmentAndCastleType.Default);
    }

    public void EnableCastleNormalBattle()
    {
        EnemyCastle.SceneObject.SetActive(true);
        OwnCastle.SceneObject.SetActive(true);
        SetBounds(true, false, false);
    }

    public void EnableCastleEventBattle()
    {
        EnemyCastle.SceneObject.SetActive(false);
        OwnCastle.SceneObject.SetActive(true);
        SetBounds(false, false, true);
    }

    /// <summary>Lane x range of the default, dungeon and event battles; bodies stay within the active one.</summary>
    internal LaneBounds[] _laneBounds = Array.Empty<LaneBounds>();

    private void SetBounds(bool battleDefault, bool dungeon, bool battleEvent)
    {
        var index = battleDefault ? 0 : dungeon ? 1 : 2;
        if (index < _laneBounds.Length)
            Engine.Physics.PhysicsWorld.Of(Loop).LaneBounds = (_laneBounds[index].MinX, _laneBounds[index].MaxX);
        _boundBattleDefault?.SceneObject.SetActive(battleDefault);
        _boundBattleDungeon?.SceneObject.SetActive(dungeon);
        _boundBattleEvent?.SceneObject.SetActive(battleEvent);
    }

    public void RestoreCastle()
    {
        OwnCastle.RestoreCastle();
        EnemyCastle.RestoreCastle();
    }

    public void ClearEnemyEntity() => _entitiesEnemy.Clear();
    public void ClearOwnEntity() => _entitiesOwn.Clear();

    /// <summary>Food rate and own castle health of the coming battle, from the record of its kind.</summary>
    public void UpdateStatFoodProductionAndCastleHealth()
    {
        var data = DataManager;
        var stat = data.StatFoodAndHealth ??= new StatFoodProductionAndCastleHealth();
        if (data.BattleType == BattleType.Event)
        {
            stat.CurrentFoodProduction = Balancing.EventFoodProduction(data.GetLevelFoodProduction(DataType.Event));
            stat.CurrentCastleHealth = Balancing.EventCastleHealth(data.GetCurrentAge(DataType.Event), data.GetLevelCastleHealth(DataType.Event));
            return;
        }
        var formula = new FormulaData
        {
            Timeline = data.GetCurrentTimeline(),
            Age = data.GetCurrentAge(DataType.Default),
            Battle = data.GetCurrentBattle(DataType.Default) - 1,
            Boost = 1f,
            StatDefault = 1f,
        };
        stat.CurrentCastleHealth = Balancing.OwnCastleHealth(formula, (int)data.GetLevelCastleHealth(DataType.Default));
        stat.CurrentFoodProduction = Balancing.FoodProduction((int)data.GetLevelFoodProduction(DataType.Default));
    }

    /// <summary>Registers the fighter template made for an authored body; spawns look templates up by body key.</summary>
    public void RegisterEntityTemplate(string key, Entity template) => _entityTemplates[key] = template;

    public Entity? GetEntityTemplate(EntityTemplate body) => _entityTemplates.GetValueOrDefault(body.Key);

    private void InstantiateHero()
    {
        var data = DataManager;
        if (data.BattleState is not (BattleState.Prepare or BattleState.Begin)) return;
        var id = data.GetCurrentHero();
        var heroes = SceneReferences.ScriptTableObjectReference.ListHeroConfig
            ?? throw new InvalidOperationException("The hero configuration is not loaded.");
        var config = heroes.ListHeroes[id].UnitConfig;
        var hero = data.GetDataHeroByID(id);
        if (hero is null) Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Hero {id} is in use but not owned; it fights at level 1."));
        var level = hero?.Level ?? 0;
        var template = GetEntityTemplate(config.UnitTemplate)
            ?? throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"Hero {id}'s body '{config.UnitTemplate.Key}' has no fighter template."));
        var unit = _ownEntityFactory.GetByTemplate(template, UnitOrder.None);
        var position = GetPositionSpawnOwn(unit.UnitCategory) + new Vector3(SharedRandom.Instance.Range(-SpawnJitter, SpawnJitter), 0f, 0f);
        unit.OnInstantiate(position, 0f);
        var formula = new FormulaData
        {
            Timeline = -1,
            Age = data.GetCurrentAge(PlayEvent ? DataType.Event : DataType.Default),
            Battle = -1,
            Boost = 1f + SceneReferences.GetStatModifiers(StatType.UnitHealthMultiplier),
            StatDefault = config.HealthPoint,
        };
        var health = Balancing.HeroHealthPoint(formula, level);
        formula = formula with
        {
            Boost = 1f + SceneReferences.GetStatModifiers(StatType.UnitDamageMultiplier),
            StatDefault = config.Damage,
        };
        var damage = Balancing.HeroDamage(formula, level);
        unit.Initialize(new InitStatEntityData
        {
            WalkSpeed = InitStatEntityData.FighterWalkSpeed,
            Scale = Vector3.One,
            InitiationHealthPoint = health,
            AttackDamage = damage,
            AttackSpeed = 1f / config.AttackDuration,
            AttackRange = config.AttackRange,
            SkillCooldown = 1f / config.SkillCooldown,
            TypeEntity = TypeEntity.Own,
            UnitOrder = UnitOrder.None,
            ColorEntity = Vector4.One,
        }, this);
        AddOwnEntity(unit);
    }

    public void AddOwnEntity(Entity entity)
    {
        _entitiesOwn.Add(entity);
        OwnEntities.Add(entity);
        _ownTargets.Invalidate();
    }

    public void AddEnemyEntity(Entity entity)
    {
        EnemyEntities.Add(entity);
        _entitiesEnemy.Add(entity);
        _enemyTargets.Invalidate();
    }

    public void RecycleEntityOwn(Entity entity)
    {
        RemoveBySwap(OwnEntities, entity);
        _ownTargets.Invalidate();
    }

    public void RecycleEntityEnemy(Entity entity)
    {
        RemoveBySwap(EnemyEntities, entity);
        _enemyTargets.Invalidate();
    }

    private static void RemoveBySwap(List<Entity> list, Entity entity)
    {
        var i = list.IndexOf(entity);
        // A unit that is not in the list has nothing to leave; recycling twice must not take another unit out.
        if (i < 0) return;
        var last = list.Count - 1;
        list[i] = list[last];
        list.RemoveAt(last);
    }

    public Vector3 GetPositionSpawnOwn(UnitCategory category) =>
        GetPositionSpawn(OwnCastle, TypeEntity.Enemy, category, _pointAppearDefaultOwn, _pointAppearMeleeOwn, _pointAppearRangeOwn);

    public Vector3 GetPositionSpawnEnemy(UnitCategory category) =>
        GetPositionSpawn(EnemyCastle, TypeEntity.Own, category, _pointAppearDefaultEnemy, _pointAppearMeleeEnemy, _pointAppearRangeEnemy);

    /// <summary>
    /// Spread new units out when the other side is at the gate: with three or more threats near the castle,
    /// melee and ranged units take their own points; with one or two, only the outer default points.
    /// </summary>
    private static Vector3 GetPositionSpawn(CastleEntity castle, TypeEntity threat, UnitCategory category,
        Transform[] defaults, Transform[] melee, Transform[] ranged)
    {
        var point = castle.GetMyTargetPoint();
        var centre = point is not null ? point.Position : castle.Position;
        var range = point is not null ? SpawnSearchNearTargetPoint : SpawnSearchNearCastle;
        var n = TargetPoint.GetBufferedInRange(centre, threat, range)?.Length ?? 0;
        var random = SharedRandom.Instance;
        if (n >= 3 && category == UnitCategory.Melee) return Pick(melee, random);
        if (n >= 3 && category == UnitCategory.Range) return Pick(ranged, random);
        if (n is 1 or 2) return defaults[random.Range(0, 2) == 0 ? 0 : 2].Position;
        return Pick(defaults, random);
    }

    private static Vector3 Pick(Transform[] points, IRandom random) => points[random.Range(0, points.Length)].Position;

    public CastleEntity? GetCastle(TypeEntity type, bool inverse) => type switch
    {
        TypeEntity.Enemy => inverse ? OwnCastle : EnemyCastle,
        TypeEntity.Own => inverse ? EnemyCastle : OwnCastle,
        _ => null,
    };

    public List<Entity> GetOwnEntity() => OwnEntities;
    public List<Entity> GetEnemyEntity() => EnemyEntities;

    public ArtifactEntity InstantiateArtifact(int index) => AddNonEntity(_warFactory.ArtifactEntity(index));
    public EffectEntity InstantiateEffect(int index) => AddNonEntity(_warFactory.EffectEntity(index));
    public EffectEntity InstantiateEffectDie() => AddNonEntity(_warFactory.EffectEntity(0));
    public CoinFall InstantiateCoinFall() => AddCoin(_warFactory.CoinFall);
    public CoinFall InstantiateCoinFallEvent() => AddCoin(_warFactory.CoinFallEvent);
    public InstanceVisualEntity InstantiateDie() => AddNonEntity(_warFactory.Die);
    public Skill InstantiateSkill(int skillIndex) => AddNonEntity(_warFactory.Skill(skillIndex));
    public void ReleasePool() => _warFactory.ReleasePool();

    private CoinFall AddCoin(CoinFall coin)
    {
        _coins.Add(coin);
        return coin;
    }

    private T AddNonEntity<T>(T behavior) where T : GameBehavior
    {
        _nonEntity.Add(behavior);
        return behavior;
    }
}
