/*
 * Runs a lane fighter from set-up through choosing a target, walking and striking to its death.
 * OnInstantiate places it and Initialize fills the stats and builds the decision tree; both tick
 * methods do nothing for a fighter still marked as not initialized. GameUpdate runs the decisions,
 * which set the movement and entity states, and GameFixedUpdate turns the movement and rotation
 * states into forces and turning on the body. PerformAttack locks a target and triggers the clip,
 * OnAttack later strikes that locked target, and OnAttackEnd lets the meter refill. ApplyDamage
 * just lowers health; a later GameUpdate finds the fighter dead and runs OnDead.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Animation;
using Brenmor.Engine.Physics;
using Brenmor.Engine.Randomness;
using Core.Behaviour;

namespace Brenmor.Unit;

/// <summary>
/// Every fighter on the lane. The battle world ticks it: decisions and the attack meter once a battle tick,
/// forces once a physics step; attacks land on the attack clip's hit event.
/// </summary>
public class Entity : GameBehavior
{
    public const float Deceleration = 0.5f;
    public const float PushForce = 16f;
    public const float FallForce = -100f;
    public const float TurnSpeed = 200f;
    public const float FlashBright = 1.5f;
    public const float FlashRest = 0.85f;
    public const float FlashSeconds = 0.15f;
    public const float PunchSeconds = 0.15f;
    public const float PunchAmount = 0.3f;

    protected static readonly int VictoryId = Animator.StringToHash("Victory");
    protected static readonly int SpeedId = Animator.StringToHash("Speed");
    protected static readonly int AttackNormalId = Animator.StringToHash("Attack Normal");
    protected static readonly int AttackSpeedMultiplyId = Animator.StringToHash("Attack Speed Multiply");
    protected static readonly int WalkSpeedMultiplyId = Animator.StringToHash("Walk Speed Multiply");
    private static readonly LayerMask GroundMask = LayerMask.FromLayer(LaneLayers.Ground);
    private static readonly LayerMask OwnFrontMask = LayerMask.FromLayer(LaneLayers.ForwardRay(own: true));
    private static readonly LayerMask OtherFrontMask = LayerMask.FromLayer(LaneLayers.ForwardRay(own: false));

    public event Action<Entity>? OnDieEvent;

    protected internal Animator? _animator;
    protected internal EntityStats _entityStats = new();
    protected internal HealthBar? _healthBar;
    protected internal TargetMode _targetMode;
    protected internal float _rangeHitMultiTarget;
    protected internal float _damageReduceMultiTarget;
    protected TargetPoint? _target;
    protected internal string _attackSound = "";
    protected internal Rigidbody? _rigidbody;
    protected internal CapsuleCollider? _colliderBody;
    protected internal Engine.Scenes.SceneObject? _blockPushObject;
    protected internal TypeEntity _typeEntity;
    protected internal UnitCategory _unitCategory;
    protected internal NonEntity _nonEntity = new();
    protected float _walkSpeed;
    /// <summary>
    /// Cached by CheckValidTarget and read by other fighters in their range test, so a change of
    /// state or ground contact reaches them once that method has run again.
    /// </summary>
    private bool _isValidTarget = true;
    protected bool _freezeEntity;
    protected bool _buffDamageRealTime;
    /// <summary>
    /// A plain multiplier on outgoing damage, so 1.5 means half as much again, unlike the buff
    /// fractions in EntityStats, which are added to 1.
    /// </summary>
    protected float _buffDamageValue = 1f;
    protected bool _buffAttackSpeedRealTime;
    protected float _buffAttackSpeedValue = 1f;
    protected bool _buffGodShield;
    protected bool _onGround;
    protected TargetPoint? _myTargetPoint;
    private List<Entity>? _amountEntityPush = new();
    protected UnitOrder _unitOrder;
    protected ObjectState _objectState;
    protected EntityState _entityState;
    protected MovementState _movementState;
    protected RotationState _rotationState;
    protected internal bool _useArtifactDebug;
    protected Vector3 _cacheVelocity;
    protected Vector3 _cacheScale = Vector3.One;
    /// <summary>
    /// Attack meter: 1 or more means ready. PerformAttack takes 1 off, and ChargeMeters refills it
    /// while the entity state is OnMove.
    /// </summary>
    protected float _recoveryAttack;
    /// <summary>
    /// The target the running attack was aimed at. FindTarget can replace _target on later ticks
    /// while the clip still plays, so the hit event works from this copy.
    /// </summary>
    protected TargetPoint? _cacheTargetOnAttack;
    protected Game? _game;
    protected DataManager? _dataManager;
    protected BehaviourTree? _behaviour;
    private EntityFactory? _originFactory;
    private float _flashTimer;
    /// <summary>
    /// Seconds into the hit punch; a negative value means none is running, which both TickHitLook
    /// and PunchOffset test.
    /// </summary>
    private float _punchTime = -1f;
    /// <summary>
    /// NaN equals nothing, itself included, so the first hit fails the comparison in PopDamage and
    /// gets its text formatted.
    /// </summary>
    private float _lastDamageShown = float.NaN;
    private string _lastDamageText = "";

    public EntityFactory? OriginFactory { get => _originFactory; set => _originFactory = value; }
    public Vector3 Position => Transform.Position;
    public float BodySize => _colliderBody?.Radius ?? 0f;
    public bool IsDead => _entityStats.CurrentHealthPoint <= 0f;
    public bool EndBattle => _dataManager is { BattleState: BattleState.End or BattleState.Lobby };
    public bool DungeonBattle => _dataManager is { BattleType: BattleType.ZombieRush or BattleType.BossDungeon };
    public bool ValidTarget => _isValidTarget;
    public UnitCategory UnitCategory { get => _unitCategory; set => _unitCategory = value; }
    public float CurrentHealth => _entityStats.CurrentHealthPoint;
    public TypeEntity TypeEntity => _typeEntity;
    public bool OnGround { get => _onGround; set => _onGround = value; }

    // What a renderer reads.
    public UnitOrder UnitOrder => _unitOrder;
    public EntityStats Stats => _entityStats;
    public HealthBar? HealthBar => _healthBar;
    public Animator? Animator => _animator;
    public Rigidbody? Body => _rigidbody;
    public EntityTemplate? Template { get; internal set; }
    public EntityState EntityState => _entityState;
    public MovementState MovementState => _movementState;
    public TargetPoint? Target => _target;
    public float RecoveryAttack => _recoveryAttack;
    public bool IsInitialized => _objectState == ObjectState.Initialization;
    /// <summary>
    /// A starting health of zero gives 0 instead of a division by zero. ApplyDamage does not clamp
    /// health, so a killing blow can make this negative: -20 left of 100 gives -0.2.
    /// </summary>
    public float HealthFraction => _entityStats.InitiationHealthPoint > 0f ? _entityStats.CurrentHealthPoint / _entityStats.InitiationHealthPoint : 0f;
    /// <summary>The "_ColorFlash" value: bright for 0.15 s of game time after a hit.</summary>
    public float ColorFlash => _flashTimer > 0f ? FlashBright : FlashRest;
    /// <summary>The model's scale with the running hit punch.</summary>
    public Vector3 ModelScale => _cacheScale * (1f + PunchOffset(_punchTime));
    /// <summary>Where to draw between physics steps.</summary>
    public Vector3 DrawPosition(float stepAlpha) => _rigidbody is { } b ? b.InterpolatedPosition(stepAlpha) : Position;

    protected override void Awake() => _animator?.SetBool(VictoryId, false);

    /// <summary>
    /// The physics body holds its own position and yaw, so both it and the transform are set.
    /// Clearing the velocity keeps earlier motion from carrying over to the new spot.
    /// </summary>
    public void OnInstantiate(Vector3 position, float yaw)
    {
        Transform.Position = position;
        Transform.Yaw = yaw;
        if (_rigidbody is { } body)
        {
            body.Position = position;
            body.Yaw = yaw;
            body.Velocity = Vector3.Zero;
        }
    }

    /// <summary>
    /// A subclass that wants other decisions can override this, call InitializeUnit and build its
    /// own tree from MoveSequence and SnapToGround.
    /// </summary>
    public virtual void Initialize(InitStatEntityData initStatEntityData, Game game)
    {
        InitializeUnit(initStatEntityData, game);
        _behaviour = BuildUnitTree();
    }

    /// <summary>Everything of the unit initialisation except the decision tree.</summary>
    protected void InitializeUnit(InitStatEntityData data, Game game)
    {
        _game = game;
        _dataManager = game?.LoadedDataManager;
        _objectState = ObjectState.Initialization;
        _entityState = EntityState.OnMove;
        _movementState = MovementState.OnIdle;
        _rotationState = RotationState.Manual;
        // The meter starts full, so the first attack needs no wait once a target is in range.
        _recoveryAttack = 1f;
        _walkSpeed = data.WalkSpeed;
        // A zero scale means "keep the present one". This must come before the attack range below,
        // which is multiplied by the resulting scale: range 2 at scale 1.5 becomes 3.
        if (data.Scale != Vector3.Zero) Transform.LocalScale = data.Scale;
        _entityStats.InitiationHealthPoint = data.InitiationHealthPoint;
        _entityStats.CurrentHealthPoint = data.InitiationHealthPoint;
        _entityStats.AttackDamage = data.AttackDamage;
        _entityStats.AttackSpeed = data.AttackSpeed;
        _entityStats.AttackRange = data.AttackRange * Transform.LocalScale.X;
        _typeEntity = data.TypeEntity;
        _unitOrder = data.UnitOrder;
        _cacheScale = Vector3.One;
        if (_animator is { } a)
        {
            a.SetFloat(AttackSpeedMultiplyId, 1f);
            a.SetFloat(WalkSpeedMultiplyId, 1f);
            // The battle world advances fighters' animators on its own ticks, so hits land the same at any frame rate;
            // a disabled animator is left alone by the frame's animation pass.
            a.Enabled = false;
        }
        // The layers depend on the side, so they are chosen after _typeEntity has been set from
        // the data.
        var own = _typeEntity == TypeEntity.Own;
        if (_blockPushObject is not null) _blockPushObject.Layer = LaneLayers.PushBlocker(own);
        SceneObject.Layer = UnitLayer(own);
        // Hides the bar until the first hit, when SetValue makes it visible again.
        if (Cheating.DebugMode != DebugMode.Full) _healthBar?.DisableVisual();
    }

    protected virtual int UnitLayer(bool own) => LaneLayers.Unit(own);

    private BehaviourTree BuildUnitTree()
    {
        var tree = new BehaviourTree("Entity");
        var root = new Selector("Root");
        tree.AddChild(root);
        // The selector tries its children in order, so an airborne fighter is offered falling
        // before targeting and walking.
        root.AddChild(SnapToGround());
        root.AddChild(MoveSequence());
        return tree;
    }

    /// <summary>Find a target, then attack it when in range or walk toward it.</summary>
    protected Sequence MoveSequence()
    {
        var move = new Sequence("Move Sequence");
        move.AddChild(new Leaf("Find Target", new ActionEntityBehaviour(FindTarget)));
        // The range check stands ahead of the attack leaf in its sequence; when it fails, the
        // sequence fails and the selector goes on to walking.
        var moveOrWait = new Selector("Move or Wait Attack");
        var attackOrWait = new Sequence("Attack or Wait");
        attackOrWait.AddChild(new Leaf("Check Target In Range", new Condition(CheckTargetInRange)));
        attackOrWait.AddChild(new Leaf("Attack", new ActionEntityBehaviour(PerformAttack)));
        moveOrWait.AddChild(attackOrWait);
        moveOrWait.AddChild(new Leaf("Move To Target", new ActionEntityBehaviour(MoveToTarget)));
        move.AddChild(moveOrWait);
        return move;
    }

    protected Sequence SnapToGround()
    {
        var snap = new Sequence("Snap To Ground");
        snap.AddChild(new Leaf("Not On Ground", new Condition(() => !_onGround)));
        snap.AddChild(new Leaf("Falling", new ActionEntityBehaviour(Falling)));
        return snap;
    }

    protected void FindTarget() => AcquireTargetEntity(_typeEntity == TypeEntity.Own ? TypeEntity.Enemy : TypeEntity.Own);
    protected bool CheckTargetInRange() => TrackTargetEntity(ref _target);
    protected void MoveToTarget() => _movementState = MovementState.OnMove;

    /// <summary>Game seconds of the running battle tick.</summary>
    protected float TickDelta => _game?.TickDelta ?? Time.DeltaTime;

    /// <summary>
    /// Returns false on a tick that finds the fighter dead, after OnDead has run. Nothing here
    /// remembers that, so a caller that kept ticking it would run the death, its event and its
    /// coins again.
    /// </summary>
    public override bool GameUpdate()
    {
        if (_objectState == ObjectState.NotInitialization) return true;
        TickHitLook(TickDelta);
        if (IsDead && Cheating.DebugMode != DebugMode.Full)
        {
            OnDead();
            return false;
        }
        return TickLiving();
    }

    /// <summary>A living fighter's tick: the victory pose at the end, then the attack meter and one decision unless frozen.</summary>
    protected bool TickLiving()
    {
        if (EndBattle && _animator is { } a && !a.GetBool(VictoryId) && Cheating.DebugMode != DebugMode.Full) a.SetBool(VictoryId, true);
        // Leaves before the meter and the tree, so the last movement state stays in force for
        // GameFixedUpdate, which has its own battle-end check.
        if (EndBattle || _freezeEntity) return true;
        ChargeMeters(TickDelta);
        _behaviour?.Process();
        return true;
    }

    /// <summary>The attack meter refills between attacks, sped up by the attack-speed skill.</summary>
    protected virtual void ChargeMeters(float dt)
    {
        if (_buffAttackSpeedRealTime) dt *= _buffAttackSpeedValue;
        // Charging stops while an attack plays, since the entity state is then not OnMove. At
        // attack speed 0.5 and ticks of 0.1 s the meter gains 0.05 a tick, so an empty one takes
        // 20 ticks; the last step may carry it past 1.
        if (_recoveryAttack < 1f && _entityState == EntityState.OnMove) _recoveryAttack += dt * _entityStats.GetAttackSpeed();
    }

    /// <summary>Hit flash and punch run on game time whatever the unit is doing.</summary>
    protected void TickHitLook(float dt)
    {
        if (_flashTimer > 0f) _flashTimer -= dt;
        if (_punchTime >= 0f)
        {
            _punchTime += dt;
            if (_punchTime >= PunchSeconds) _punchTime = -1f;
        }
    }

    /// <summary>Plays the fighter's animator on for one battle tick.</summary>
    public void AdvanceAnimation(float dt)
    {
        if (_animator is { } a && a.IsAlive) a.Advance(dt);
    }

    /// <summary>
    /// Reads the states left by the last decision; it picks no target itself. Ground contact
    /// measured here is what the tree's falling branch and CheckValidTarget use afterwards.
    /// </summary>
    public override bool GameFixedUpdate()
    {
        if (_objectState == ObjectState.NotInitialization || _rigidbody is not { } body) return true;
        var world = body.World;
        var velocity = body.Velocity;
        _cacheVelocity = velocity;
        var timeScale = Time.TimeScale;
        var top = _walkSpeed * timeScale;
        // Feeds the animator the speed as a share of full walking speed, 1 at the cap. The test on
        // top avoids dividing by zero when time is stopped or the walk speed is 0.
        _animator?.SetFloat(SpeedId, top > 0f ? velocity.Length() / top : 0f);

        var pos = body.Position;
        // The ray starts 0.2 above the feet so that a fighter sunk slightly into the ground still
        // hits it. A distance under 0.3 therefore means ground less than 0.1 below the body's
        // position; no world counts as airborne.
        _onGround = world is not null
            && world.Raycast(pos + new Vector3(0f, 0.2f, 0f), -Vector3.UnitY, 100f, GroundMask, out var hit)
            && hit.Distance < 0.3f;

        switch (_movementState)
        {
            case MovementState.OnMove when _target is { } target:
                // The tree is not run once the battle has ended, so the state can stay OnMove;
                // braking here stops the fighter anyway.
                if (EndBattle)
                {
                    body.Velocity = velocity * Deceleration;
                    break;
                }
                var tp = target.Position;
                // The direction is flattened to the ground plane, so a target's height adds no
                // lift. Almost on top of the target it becomes zero, because normalizing a zero
                // vector would give NaN.
                var dir = new Vector3(tp.X - pos.X, 0f, tp.Z - pos.Z);
                dir = dir.Length() > 1e-5f ? Vector3.Normalize(dir) : Vector3.Zero;
                // Multiplying by mass gives heavy and light fighters the same acceleration.
                body.AddForce(dir * body.Mass * PushForce);
                var v = body.Velocity;
                var speed = v.Length();
                // Caps the speed while keeping its direction: with a top of 2, a velocity of
                // length 4 is scaled by 0.5.
                if (speed > top) body.Velocity = speed > 0f ? v * (top / speed) : Vector3.Zero;
                break;
            case MovementState.OnMove:
                break;
            case MovementState.OnFall:
                body.AddForce(new Vector3(0f, FallForce, 0f));
                break;
            default:
                // Halves the velocity on each physics step, 8 to 4 to 2, so an idle or disabled
                // fighter glides to rest quickly.
                body.Velocity = velocity * Deceleration;
                break;
        }

        if (_rotationState == RotationState.Manual && _target is { } aim)
        {
            var ap = aim.Position;
            var dx = ap.X - pos.X;
            var dz = ap.Z - pos.Z;
            // Skips turning when the target is practically at the same spot, where no direction is
            // defined.
            if (dx * dx + dz * dz >= 1e-10f)
            {
                // Yaw 0 points along +X, and because z is negated a target straight toward -Z
                // gives 90 degrees.
                var want = MathF.Atan2(-dz, dx) * (180f / MathF.PI);
                var delta = DeltaAngle(body.Yaw, want);
                // Limits the turn to 200 degrees a second; with a step of 0.02 s that is 4
                // degrees, and a smaller difference is closed in one step.
                var maxTurn = TurnSpeed * Engine.Time.GameTime.FixedDeltaTime;
                body.MoveRotation(body.Yaw + Math.Clamp(delta, -maxTurn, maxTurn));
            }
        }
        return true;
    }

    /// <summary>
    /// The signed shortest turn in degrees. From 350 to 10 the raw difference is -340, which
    /// becomes 20, so the fighter turns across zero instead of nearly all the way round.
    /// </summary>
    private static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    public virtual void Falling() => _movementState = MovementState.OnFall;

    /// <summary>
    /// Picks the target afresh, clearing the old one first so that an early exit leaves none. A
    /// unit from the buffer is preferred, with a castle as fallback or as the nearer choice; the
    /// result says whether a target was set.
    /// </summary>
    public virtual bool AcquireTargetEntity(TypeEntity targetEntityType)
    {
        _target = null;
        if (!IsAlive || _game is null) return false;
        TargetPoint? castlePoint;
        var type = _dataManager?.BattleType ?? BattleType.Default;
        // In these modes own fighters have no castle to attack, while the others go for the own
        // castle.
        if (type is BattleType.ZombieRush or BattleType.Event or BattleType.BossDungeon)
            castlePoint = _typeEntity == TypeEntity.Own ? null : _game.OwnCastle.GetMyTargetPoint();
        else
            castlePoint = _game.GetCastle(_typeEntity, true)?.GetMyTargetPoint();

        _target = TargetPoint.GetBuffered(Position, targetEntityType);
        // With no unit found the castle point is used. That may be null as well, and then the
        // fighter has no target and the result is false.
        if (_target is null)
        {
            _target = castlePoint;
            return _target is not null;
        }
        // Tests for something on the front layers just beyond the fighter's own body, within its
        // radius plus 0.1.
        var rayHit = _rigidbody?.World is { } world
            && world.Raycast(Position, Transform.Forward, BodySize + 0.1f, _typeEntity == TypeEntity.Own ? OwnFrontMask : OtherFrontMask, out _);
        // The unit stays the target in a dungeon, when the way ahead is blocked, or when it is in
        // reach. Otherwise a castle already in reach wins over a unit that would need walking to.
        if (DungeonBattle || rayHit || TrackTargetEntity(ref _target)) return true;
        if (TrackTargetEntity(ref castlePoint)) _target = castlePoint;
        return true;
    }

    /// <summary>
    /// Called on each decision with a target in range. It stops the walk even when the meter is not
    /// ready, so the fighter waits in place.
    /// </summary>
    public virtual void PerformAttack()
    {
        _movementState = MovementState.OnIdle;
        if (_recoveryAttack < 1f) return;
        _cacheTargetOnAttack = _target;
        _rotationState = RotationState.Disable;
        _animator?.SetTrigger(AttackNormalId);
        _entityState = EntityState.OnAttack;
        // Subtracting 1 instead of setting 0 keeps the overshoot: a meter at 1.05 starts the next
        // refill from 0.05, so the average attack rate does not depend on tick length.
        _recoveryAttack -= 1f;
    }

    public virtual void PerformSkill() { }

    protected float OutgoingDamage()
    {
        var damage = _entityStats.GetAttackDamage();
        if (_buffDamageRealTime) damage *= _buffDamageValue;
        return damage;
    }

    public virtual void SendDamage()
    {
        var damage = OutgoingDamage();
        var locked = _cacheTargetOnAttack;
        // Splash goes around the locked target to the other side's units. With damage 10 and a
        // reduce factor of 0.5 the neighbours take 5 each, and the locked one takes the full 10
        // below.
        if (_targetMode == TargetMode.MultiTarget && locked?.Entity is { } struck)
        {
            var splash = (_game ?? SceneReferences.Game).SplashHits;
            TargetPoint.GetBufferedInRange(struck.Position, Opposite, _rangeHitMultiTarget, splash);
            for (var i = 0; i < splash.Count; i++)
                {
                    var p = splash[i];
                    // The locked target is left out because it gets its own full hit after the
                    // loop.
                    if (p is null || p == locked || p.Entity is not { } other) continue;
                    other.ApplyDamage(damage * _damageReduceMultiTarget, this);
                }
        }
        if (locked?.Entity is not { } target) return;
        target.ApplyDamage(damage, this);
    }

    protected TypeEntity Opposite => _typeEntity == TypeEntity.Own ? TypeEntity.Enemy : TypeEntity.Own;

    /// <summary>
    /// Lowers health first so that the bar, its text and the figure show the new state. Death is
    /// not handled here: IsDead turns true at once, but the die event and coins wait for
    /// GameUpdate.
    /// </summary>
    public virtual void ApplyDamage(float damage, Entity? source)
    {
        if (_buffGodShield || Cheating.DebugMode == DebugMode.Full) return;
        _entityStats.CurrentHealthPoint -= damage;
        _healthBar?.SetValue(HealthFraction);
        PunchModel();
        _healthBar?.FlashHealthBar();
        _flashTimer = FlashSeconds;
        PopDamage(damage, _typeEntity == TypeEntity.Own);
        _healthBar?.DebugText(_entityStats.CurrentHealthPoint, Cheating.GetDebugGame(), Transform.LocalScale.X > 0f);
    }

    /// <summary>Restarts the model's hit punch from its resting scale.</summary>
    protected void PunchModel() => _punchTime = 0f;

    /// <summary>The floating damage figure above the fighter, in the own side's style or the enemy's.</summary>
    protected void PopDamage(float damage, bool ownStyle)
    {
        var board = Cheating.DamageNumbers;
        var random = SharedRandom.Instance;
        // Both random draws come before the board check, so the shared random sequence advances
        // equally with or without a board. The figure lands 0.25 to 0.35 to the left or right.
        var side = random.Value() > 0.5f ? -Vector3.UnitX : Vector3.UnitX;
        var offset = side * random.Range(0.15f, 0.25f) + side * 0.1f;
        if (board is null) return;
        var shown = MathF.Ceiling(damage);
        // The same hit repeats all battle long; keep its text instead of formatting it every time.
        if (shown != _lastDamageShown)
        {
            _lastDamageShown = shown;
            _lastDamageText = Constant.ConvertNumber(shown);
        }
        Cheating.PopDamageNumber(Position + new Vector3(0f, 3f, 0f) + offset, _lastDamageText, ownStyle);
    }

    public virtual void CheckValidTarget() =>
        _isValidTarget = _entityState is not (EntityState.OnSkill or EntityState.OnTeleport or EntityState.OnAppear)
            && _onGround && (!IsDead || Cheating.DebugMode == DebugMode.Full);

    /// <summary>
    /// The hit event's checks: a locked target that died or vanished gives the meter back; one out of reach
    /// after the attack ended is missed.
    /// </summary>
    protected bool TakeLockedTarget(out Entity struck)
    {
        struck = null!;
        // The refund lets the fighter strike again without waiting for a refill, as this attack
        // hit nobody.
        if (_cacheTargetOnAttack?.Entity is not { } e || e.IsDead)
        {
            _recoveryAttack = 1f;
            return false;
        }
        struck = e;
        // While the entity state is not OnMove this passes at any distance, provided the target is
        // still marked valid. A miss here gives no refund.
        return TrackTargetEntity(ref _cacheTargetOnAttack);
    }

    public virtual void OnAttack()
    {
        if (!TakeLockedTarget(out var struck)) return;
        if (Cheating.DebugMode != DebugMode.Full) SoundManager.Instance.PlayOneShotTargetAudio(_attackSound);
        StartHitEffect(struck);
        SendDamage();
    }

    /// <summary>The body's hit effect on the fighter struck.</summary>
    protected void StartHitEffect(Entity struck)
    {
        // A negative index means the unit has no hit effect.
        if (_nonEntity.EffectHitIndex < 0 || _game is null) return;
        var effect = Cheating.DebugMode == DebugMode.Full ? Cheating.SpawnEffect(_nonEntity.EffectHitIndex) : _game.InstantiateEffect(_nonEntity.EffectHitIndex);
        effect.Initialize(struck.Position);
    }

    public virtual void OnAttackVisualEffect() { }

    public virtual void OnAttackEnd()
    {
        _entityState = EntityState.OnMove;
        _rotationState = RotationState.Manual;
    }

    public virtual void OnSkill() { }
    public virtual void OnSkillEnd() { }
    public virtual void OnAppearEnd() { }

    public virtual void OnDead()
    {
        // Coins need a dead enemy, a battle outside the dungeons and loaded data. The kill signal
        // has already gone out by the time they drop.
        if (!FallAndSignalKill() || DungeonBattle || _dataManager is not { } data) return;
        var amount = KillCoins(data);
        _game.AddCoinCollectedByEnemy(amount);
        _game.InstantiateCoinFall().Initialize(Position, amount);
    }

    /// <summary>Coins a kill drops in the battle being played, with the gold bonus.</summary>
    protected float KillCoins(DataManager data)
    {
        // Event battles keep their own age and battle progress, so the formula must read the
        // matching record.
        var record = data.BattleType == BattleType.Event ? DataType.Event : DataType.Default;
        var formula = new FormulaData
        {
            Timeline = data.GetCurrentTimeline(),
            Age = data.GetCurrentAge(record),
            Battle = data.GetCurrentBattle(record) - 1,
            Boost = 1f,
            StatDefault = 1f,
        };
        // The modifier is a fraction added to 1, so 0.2 pays 1.2 times the formula's coins.
        return Balancing.CoinDropPerKill(formula, _unitOrder) * (1f + SceneReferences.GetStatModifiers(StatType.GoldGainedMultiplier));
    }

    /// <summary>
    /// The death itself: the die event, the fighter stops, the death effect, and for an enemy the kill signal.
    /// True when an enemy died, so kill coins may follow.
    /// </summary>
    [MemberNotNullWhen(true, nameof(_game))]
    protected bool FallAndSignalKill()
    {
        // Listeners run before the states below change, so they still see what the fighter was
        // doing when it died.
        OnDieEvent?.Invoke(this);
        _punchTime = -1f;
        _rotationState = RotationState.Disable;
        _entityState = EntityState.OnDisable;
        _movementState = MovementState.OnDisable;
        // A castle stops here and gets no death effect; own units get the effect but send no kill
        // signal.
        if (_typeEntity == TypeEntity.Castle || _game is null) return false;
        _game.InstantiateEffectDie().Initialize(Position);
        if (_typeEntity != TypeEntity.Enemy) return false;
        SceneReferences.Constant.EventOnKillUnit.Invoke(_unitOrder);
        return true;
    }

    public virtual void SetMyTargetPoint(TargetPoint myTargetPoint) => _myTargetPoint = myTargetPoint;

    /// <summary>
    /// Null once health is gone, so a dead castle is no longer offered by AcquireTargetEntity.
    /// </summary>
    public virtual TargetPoint? GetMyTargetPoint() => IsDead ? null : _myTargetPoint;

    public void SetTargetPoint(TargetPoint? target) => _target = target;
    public void SetFreezeStatus(bool active) => _freezeEntity = active;
    public void SetGodShieldStatus(bool active) => _buffGodShield = active;

    /// <summary>
    /// Despite its name, percent is used as a direct multiplier: pass 1.2 for a fifth more damage,
    /// since 0.2 would cut it to a fifth.
    /// </summary>
    public void SetBuffDamageRealTimeStatus(bool active, float percent)
    {
        _buffDamageRealTime = active;
        _buffDamageValue = percent;
    }

    public void SetBuffAttackSpeedRealTimeStatus(bool active, float percent)
    {
        _buffAttackSpeedRealTime = active;
        _buffAttackSpeedValue = percent;
    }

    public void AddingPushEntity(Entity entity)
    {
        _amountEntityPush ??= new List<Entity>();
        if (!_amountEntityPush.Contains(entity)) _amountEntityPush.Add(entity);
    }

    /// <summary>
    /// Moves the last entry into the gap so that nothing has to shift: removing A from A, B, C
    /// leaves C, B. The list's order therefore carries no meaning, and an unknown entity is
    /// ignored.
    /// </summary>
    public void RemovePushEntity(Entity entity)
    {
        if (_amountEntityPush is null) return;
        var i = _amountEntityPush.IndexOf(entity);
        if (i < 0) return;
        _amountEntityPush[i] = _amountEntityPush[^1];
        _amountEntityPush.RemoveAt(_amountEntityPush.Count - 1);
    }

    /// <summary>The range test; a unit in the middle of an action counts as in range.</summary>
    public bool TrackTargetEntity(ref TargetPoint? target)
    {
        if (target is null || target.Entity is not { } other || !other._isValidTarget) return false;
        if (Cheating.DebugMode == DebugMode.Full)
        {
            // In full debug mode a valid target counts as in range at any distance, and the
            // fighter stops where it is.
            _movementState = MovementState.OnDisable;
            return true;
        }
        var own = Position;
        var tp = target.Position;
        var dx = own.X - tp.X;
        var dz = own.Z - tp.Z;
        // AttackRange was already scaled in InitializeUnit, so just the body radius is scaled
        // here. Range 1 with radii 0.5 and 0.4 at scale 1 reaches 1.9 between the two centres.
        var reach = _entityStats.AttackRange + BodySize * Transform.LocalScale.X;
        if (other._typeEntity == TypeEntity.Castle)
        {
            reach += 0.3f;
            // Near the castle's middle line the x difference is shifted by 1, so a fighter at 2.5
            // less than the castle's x is measured as 1.5 away.
            if (MathF.Abs(dz) < 0.6f) dx += 1f;
        }
        else
        {
            reach += other.BodySize * other.Transform.LocalScale.X;
        }
        // Comparing squares avoids a square root.
        return dx * dx + dz * dz <= reach * reach || _entityState != EntityState.OnMove;
    }

    /// <summary>
    /// The game is told first, by side, while the fighter still exists; then its factory takes it
    /// back, or it is destroyed if it has none.
    /// </summary>
    public override void Recycle()
    {
        if (_game is not null)
        {
            if (_typeEntity == TypeEntity.Enemy) _game.RecycleEntityEnemy(this);
            else _game.RecycleEntityOwn(this);
        }
        if (_originFactory is not null) _originFactory.Reclaim(this);
        else Engine.Scenes.SceneObject.Destroy(SceneObject);
    }

    // A damped swing: out and back a few times over the punch's span, as a punch-scale tween does.
    private static float PunchOffset(float t)
    {
        if (t < 0f) return 0f;
        var k = t / PunchSeconds;
        // The swing fades to nothing as k reaches 1. At 0.015 s k is 0.1, the sine is 1 and the
        // offset is 0.3 * 0.9 = 0.27, so the model is drawn at 1.27 times its size.
        return PunchAmount * (1f - k) * MathF.Sin(k * MathF.PI * 5f);
    }
}
