/*
 * Drives the hero through a behaviour tree that Initialize builds: find an enemy, then use the
 * skill, attack or walk towards it. ChargeMeters fills the attack and skill meters, and the tree
 * can start the skill once its meter reaches 1. A skill then runs in three steps: PerformSkill
 * spends the charge and triggers the clip, OnSkill deals the damage, and OnSkillEnd restores the
 * normal state and rotation. _entityState links them, since its OnSkill value holds the tree's
 * skill conditions open and stops the skill meter.
 */
using Brenmor.Engine.Animation;
using Brenmor.Engine.Scenes;
using Brenmor.Unit;
using Core.Behaviour;

namespace Brenmor;

/// <summary>The player's hero: a melee fighter that also charges an area skill, released on its skill clip's event.</summary>
public class HeroHuman : Entity
{
    public const float SkillRadius = 4f;

    private static readonly int SkillId = Animator.StringToHash("Skill");

    public Transform? _targetPointSkill;
    private float _recoverySkill;
    /// <summary>
    /// A charge rate per second, not a length of time: 0.1 fills the meter from 0 to 1 in ten
    /// seconds.
    /// </summary>
    private float _cooldownSkillConfig;

    public float RecoverySkill => _recoverySkill;

    public override void Initialize(InitStatEntityData initStatEntityData, Game game)
    {
        InitializeUnit(initStatEntityData, game);
        _recoverySkill = 0f;
        _cooldownSkillConfig = initStatEntityData.SkillCooldown;
        _behaviour = BuildHeroTree();
    }

    private BehaviourTree BuildHeroTree()
    {
        var tree = new BehaviourTree("Entity");
        var root = new Selector("Root");
        tree.AddChild(root);
        root.AddChild(SnapToGround());
        var move = new Sequence("Move Sequence");
        move.AddChild(new Leaf("Find Target", new ActionEntityBehaviour(() => AcquireTargetEntity(TypeEntity.Enemy))));
        var action = new Selector("Move or Wait Action");
        var skillOrAttackOrWait = new Sequence("Skill or Attack or Wait");
        // The state test keeps this condition true when the target leaves range mid-skill;
        // otherwise the selector would fall through to Move To Target.
        skillOrAttackOrWait.AddChild(new Leaf("Check Target In Range",
            new Condition(() => TrackTargetEntity(ref _target) || _entityState == EntityState.OnSkill)));
        var skillOrAttack = new Selector("Skill or Attack");
        var canSkill = new Sequence("Can Perform Skill");
        // PerformSkill takes a full charge off the meter, so the state test is what keeps this
        // condition true while the skill runs.
        canSkill.AddChild(new Leaf("Skill Is Ready", new Condition(() => _recoverySkill >= 1f || _entityState == EntityState.OnSkill)));
        canSkill.AddChild(new Leaf("Perform Skill", new ActionEntityBehaviour(PerformSkill)));
        skillOrAttack.AddChild(canSkill);
        skillOrAttack.AddChild(new Leaf("Attack", new ActionEntityBehaviour(PerformAttack)));
        skillOrAttackOrWait.AddChild(skillOrAttack);
        action.AddChild(skillOrAttackOrWait);
        action.AddChild(new Leaf("Move To Target", new ActionEntityBehaviour(MoveToTarget)));
        move.AddChild(action);
        root.AddChild(move);
        return tree;
    }

    protected override void ChargeMeters(float dt)
    {
        // The attack-speed buff does not speed the hero up.
        if (_recoveryAttack < 1f && _entityState == EntityState.OnMove) _recoveryAttack += _entityStats.AttackSpeed * dt;
        if (_recoverySkill < 1f && _entityState != EntityState.OnSkill) _recoverySkill += _cooldownSkillConfig * dt;
    }

    public override void PerformSkill()
    {
        _movementState = MovementState.OnIdle;
        if (_recoverySkill < 1f) return;
        _rotationState = RotationState.Disable;
        _animator?.SetTrigger(SkillId);
        _entityState = EntityState.OnSkill;
        // Subtracting instead of zeroing keeps the overshoot: 1.02 leaves 0.02 towards the next
        // skill.
        _recoverySkill -= 1f;
    }

    public override void OnSkill()
    {
        if (Cheating.DebugMode != DebugMode.Full) SoundManager.Instance.PlayOneShotTargetAudio(_attackSound);
        var damage = _entityStats.GetAttackDamage();
        var centre = _targetPointSkill?.Position ?? Position;
        var hits = (_game ?? SceneReferences.Game).SplashHits;
        TargetPoint.GetBufferedInRange(centre, TypeEntity.Enemy, SkillRadius, hits);
        for (var i = 0; i < hits.Count; i++)
            hits[i]?.Entity?.ApplyDamage(damage, this);
        // The splash above can fall back on the scene's game, but the castle blow needs the hero's
        // own.
        if (_game is null) return;
        var castle = _game.EnemyCastle.GetMyTargetPoint();
        if (castle is not null && TrackTargetEntity(ref castle) && _dataManager!.BattleType == BattleType.Default)
            _game.EnemyCastle.ApplyDamage(damage, this);
    }

    public override void OnSkillEnd()
    {
        _entityState = EntityState.OnMove;
        _rotationState = RotationState.Manual;
    }
}
