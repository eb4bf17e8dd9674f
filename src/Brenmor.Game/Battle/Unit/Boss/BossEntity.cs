using Brenmor.Engine.Animation;
using Brenmor.Engine.Scenes;
using Core.Behaviour;

namespace Brenmor.Unit.Boss;

/// <summary>
/// What both bosses share: they rise with an appear animation before they act, pick a single or an area hit by
/// counting the player's units around them, report their health on the boss bar and fall through a death
/// animation instead of vanishing at once.
/// </summary>
public abstract class BossEntity : Entity
{
    /// <summary>The effect template a boss rises from.</summary>
    public const int AppearEffectIndex = 6;
    /// <summary>Reach of the crowd count and of the area hit around a boss.</summary>
    public const float AreaRange = 6f;

    protected static readonly int AttackHitCountId = Animator.StringToHash("Attack Hit Count");
    protected static readonly int DeadId = Animator.StringToHash("Dead");

    /// <summary>Attack sounds by hit count.</summary>
    public string[] _bossAttackSound = [];
    /// <summary>Swing effects (effect templates) by hit count.</summary>
    public int[] _attackVisualEffect = [];
    public Transform[] _attackPoint = [];
    public OnBossHealthUpdateEventChannel? _onBossHealthUpdateEventChannel;
    /// <summary>Attacks left before the next area attack may come.</summary>
    protected int _cooldownWideRangeAttack;
    /// <summary>The kind of the running attack: 0 a single hit, higher an area hit.</summary>
    protected int _attackHitCount;
    protected DeadState _deadState;

    public int AttackHitCount => _attackHitCount;
    public int CooldownWideRangeAttack => _cooldownWideRangeAttack;
    public DeadState DeadState => _deadState;

    public override void Initialize(InitStatEntityData initStatEntityData, Game game)
    {
        InitializeUnit(initStatEntityData, game);
        _entityState = EntityState.OnAppear;
        _deadState = DeadState.Alive;
        _cooldownWideRangeAttack = 0;
        _attackHitCount = 0;
        game.InstantiateEffect(AppearEffectIndex).Initialize(Position);
        _onBossHealthUpdateEventChannel?.RaiseEvent(_entityStats.CurrentHealthPoint, _entityStats.InitiationHealthPoint);
        _behaviour = BuildBossTree();
    }

    // The unit tree behind one more leaf: while the boss is appearing, nothing else is decided.
    private BehaviourTree BuildBossTree()
    {
        var tree = new BehaviourTree("Entity");
        var root = new Selector("Root");
        tree.AddChild(root);
        root.AddChild(new Leaf("Check On Appear State", new Condition(() => _entityState == EntityState.OnAppear)));
        root.AddChild(SnapToGround());
        root.AddChild(MoveSequence());
        return tree;
    }

    public override bool GameUpdate()
    {
        if (!IsInitialized) return true;
        TickHitLook(TickDelta);
        if (_deadState == DeadState.Dying) return true;
        if (_deadState == DeadState.Dead) return false;
        if (IsDead && Cheating.DebugMode != DebugMode.Full)
        {
            // The death animation's end calls OnDead; until then the boss stays on the lane, harmless.
            _animator?.SetTrigger(DeadId);
            _deadState = DeadState.Dying;
            _movementState = MovementState.OnDisable;
            _rotationState = RotationState.Disable;
            return true;
        }
        return TickLiving();
    }

    public override void OnAppearEnd() => _entityState = EntityState.OnMove;

    // The battle world's scratch list: two battles at once must not share one.
    private List<TargetPoint?> SplashHits => (_game ?? SceneReferences.Game).SplashHits;

    /// <summary>Own target points within <paramref name="range"/> of the boss, dying ones included.</summary>
    protected int CountOwnAround(float range) => TargetPoint.GetBufferedInRange(Position, TypeEntity.Own, range, SplashHits);

    /// <summary>Starts the swing chosen for <see cref="_attackHitCount"/>.</summary>
    protected void StartSwing()
    {
        _animator?.SetInteger(AttackHitCountId, _attackHitCount);
        _rotationState = RotationState.Disable;
        _animator?.SetTrigger(AttackNormalId);
        _entityState = EntityState.OnAttack;
        _recoveryAttack -= 1f;
    }

    /// <summary>The hit event: a single hit needs its target still there and in reach; an area hit lands at once.</summary>
    public override void OnAttack()
    {
        if (Cheating.DebugMode != DebugMode.Full && _attackHitCount < _bossAttackSound.Length)
            SoundManager.Instance.PlayOneShotTargetAudio(_bossAttackSound[_attackHitCount]);
        if (_attackHitCount == 0)
        {
            if (_target is not { IsAlive: true } || _target.Entity is not { IsDead: false } struck || !TrackTargetEntity(ref _target)) return;
            StartHitEffect(struck);
        }
        SendDamage();
    }

    /// <summary>The outgoing damage buff of the skills, when it is on.</summary>
    protected float Buffed(float damage) => _buffDamageRealTime ? damage * _buffDamageValue : damage;

    /// <summary>Every own unit within <paramref name="range"/> of <paramref name="centre"/> takes the damage.</summary>
    protected void HitOwnAround(System.Numerics.Vector3 centre, float range, float damage)
    {
        var hits = SplashHits;
        TargetPoint.GetBufferedInRange(centre, TypeEntity.Own, range, hits);
        for (var i = 0; i < hits.Count; i++)
            hits[i]?.Entity?.ApplyDamage(damage, this);
    }

    protected bool IgnoresHits => _buffGodShield || Cheating.DebugMode == DebugMode.Full;

    /// <summary>The death animation ended: the boss falls as a unit does and is removed on its next tick.</summary>
    public override void OnDead()
    {
        _deadState = DeadState.Dead;
        if (FallAndSignalKill()) DropDeathCoins();
    }

    /// <summary>What an enemy boss drops when it dies; nothing unless the boss says so.</summary>
    protected virtual void DropDeathCoins() { }
}
