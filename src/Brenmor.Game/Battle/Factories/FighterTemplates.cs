using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Animation;
using Brenmor.Engine.Physics;
using Brenmor.Engine.Scenes;
using Brenmor.Unit;

namespace Brenmor;

/// <summary>
/// Builds the object templates of fighters, projectiles, effects and coins from the authored content: body,
/// collider, aim point, animator with the content's clip timings, health bar and relay.
/// </summary>
public static class FighterTemplates
{
    public const string StateIdle = "Idle";
    public const string StateWalk = "Walk";
    public const string StateAttack = "Attack";
    public const string StateSkill = "Skill";
    public const string StateVictory = "Victory";
    public const float WalkThreshold = 0.05f;
    /// <summary>Flat slowing of a body that got no push in a step, units per second².</summary>
    public const float GroundFriction = 3f;
    public const float LaunchHeight = 1.2f;
    public const float SkillPointAhead = 1.2f;

    public static Entity Fighter(EntityTemplate body)
    {
        var controller = Controller(body);
        return ObjectTemplate.Create<Entity>(body.Key, o => Populate(o, body, controller));
    }

    private static void Populate(SceneObject o, EntityTemplate body, AnimatorController controller)
    {
        var rigidbody = o.AddComponent<Rigidbody>();
        rigidbody.Mass = body.Mass;
        rigidbody.Friction = GroundFriction;
        var collider = o.AddComponent<CapsuleCollider>();
        collider.Radius = body.BodyRadius;
        collider.Height = body.TargetPointHeight * 2f;
        collider.Center = new Vector3(0f, body.TargetPointHeight, 0f);
        Entity entity = body.Kind switch
        {
            EntityKind.Archer => o.AddComponent<EntityArcher>(),
            EntityKind.Overshot => o.AddComponent<EntityOvershot>(),
            EntityKind.Hero => o.AddComponent<HeroHuman>(),
            _ => o.AddComponent<Entity>(),
        };
        entity.Template = body;
        entity._rigidbody = rigidbody;
        entity._colliderBody = collider;
        entity._unitCategory = body.IsRanged ? UnitCategory.Range : UnitCategory.Melee;
        entity._targetMode = body.SplashRadius > 0f ? TargetMode.MultiTarget : TargetMode.SingleTarget;
        entity._rangeHitMultiTarget = body.SplashRadius;
        entity._damageReduceMultiTarget = body.SplashDamageFactor;
        entity._nonEntity = new NonEntity { ArtifactIndex = body.ProjectileIndex, EffectHitIndex = body.HitEffectIndex };
        entity._attackSound = body.Key + " Attack";

        var animator = o.AddComponent<Animator>();
        animator.Controller = controller;
        animator.AddStateHook(StateAttack, new OnAttackBehaviour());
        if (body.Skill is not null) animator.AddStateHook(StateSkill, new OnSkillBehaviour());
        entity._animator = animator;
        o.AddComponent<CallbackAnimation>()._entity = entity;

        new SceneObject("Target Point", o.Transform) { Transform = { LocalPosition = new Vector3(0f, body.TargetPointHeight, 0f) } }
            .AddComponent<TargetPoint>();
        var bar = new SceneObject("Health Bar", o.Transform) { Transform = { LocalPosition = new Vector3(0f, body.TargetPointHeight * 2f + 0.3f, 0f) } };
        entity._healthBar = bar.AddComponent<HealthBar>();
        var block = new SceneObject("Block Push", o.Transform);
        entity._blockPushObject = block;

        switch (entity)
        {
            case EntityOvershot overshot:
                overshot._targetMultiPoint = new Transform[body.LaunchPoints];
                for (var i = 0; i < body.LaunchPoints; i++)
                    overshot._targetMultiPoint[i] = new SceneObject($"Launch Point {i}", o.Transform)
                    {
                        Transform = { LocalPosition = new Vector3(0.3f, LaunchHeight + 0.2f * i, 0f) },
                    }.Transform;
                break;
            case EntityArcher archer:
                archer._attackPoint = new SceneObject("Attack Point", o.Transform) { Transform = { LocalPosition = new Vector3(0.3f, LaunchHeight, 0f) } }.Transform;
                break;
            case HeroHuman hero:
                hero._targetPointSkill = new SceneObject("Skill Point", o.Transform) { Transform = { LocalPosition = new Vector3(SkillPointAhead, 0f, 0f) } }.Transform;
                break;
        }
    }

    /// <summary>Idle and walk by speed, a one-shot attack (and skill) with the hit event at the content's time, victory.</summary>
    public static AnimatorController Controller(EntityTemplate body)
    {
        var parameters = new List<AnimatorParameter>
        {
            new("Victory", AnimatorParameterType.Bool),
            new("Speed", AnimatorParameterType.Float),
            new("Attack Normal", AnimatorParameterType.Trigger),
            new("Attack Speed Multiply", AnimatorParameterType.Float, 1f),
            new("Walk Speed Multiply", AnimatorParameterType.Float, 1f),
            new("Skill", AnimatorParameterType.Trigger),
        };
        var attack = new AnimationClip(body.Key + " Attack", body.Attack.Length, false,
            [new AnimationEvent(body.Attack.EventTime, CallbackAnimation.EventAttack)]);
        var states = new List<AnimatorState>
        {
            new(StateIdle, new AnimationClip(body.Key + " Idle", 1f, true)),
            new(StateWalk, new AnimationClip(body.Key + " Walk", 1f, true), 1f, "Speed"),
            new(StateAttack, attack, 1f, "Attack Speed Multiply"),
            new(StateVictory, new AnimationClip(body.Key + " Victory", 1f, true)),
        };
        var transitions = new List<AnimatorTransition>
        {
            new(StateIdle, StateVictory, [new("Victory", AnimatorConditionMode.If)]),
            new(StateWalk, StateVictory, [new("Victory", AnimatorConditionMode.If)]),
            new(StateIdle, StateAttack, [new("Attack Normal", AnimatorConditionMode.If)]),
            new(StateWalk, StateAttack, [new("Attack Normal", AnimatorConditionMode.If)]),
            new(StateIdle, StateWalk, [new("Speed", AnimatorConditionMode.Greater, WalkThreshold)]),
            new(StateWalk, StateIdle, [new("Speed", AnimatorConditionMode.Less, WalkThreshold)]),
            new(StateAttack, StateVictory, [new("Victory", AnimatorConditionMode.If)], HasExitTime: true),
            new(StateAttack, StateIdle, [], HasExitTime: true),
        };
        if (body.Skill is { } skill)
        {
            states.Add(new(StateSkill, new AnimationClip(body.Key + " Skill", skill.Length, false,
                [new AnimationEvent(skill.EventTime, CallbackAnimation.EventSkill)])));
            transitions.Insert(2, new(StateIdle, StateSkill, [new("Skill", AnimatorConditionMode.If)]));
            transitions.Insert(3, new(StateWalk, StateSkill, [new("Skill", AnimatorConditionMode.If)]));
            transitions.Add(new(StateSkill, StateIdle, [], HasExitTime: true));
        }
        return new AnimatorController(body.Key, parameters, states, transitions, StateIdle);
    }

    public static ArtifactEntity Projectile(ProjectileTemplate p, int index) =>
        ObjectTemplate.Create<ArtifactEntity>($"Projectile {index}", o =>
        {
            var a = o.AddComponent<ArtifactEntity>();
            a.MoveType = (MoveType)p.MoveType;
            a._speed = p.Speed;
            a._offset = p.Offset;
            a._percentDistance = p.PercentDistance;
            a._rotateTime = p.RotateTime;
        });

    public static EffectEntity Effect(EffectTemplate e, int index) =>
        ObjectTemplate.Create<EffectEntity>($"Effect {index}", o =>
        {
            var effect = o.AddComponent<EffectEntity>();
            effect.Kind = e.Kind;
            effect._duration = e.Duration;
            effect._offset = e.Offset;
        });

    public static CoinFall Coin(string name) => ObjectTemplate.Create<CoinFall>(name, o => o.AddComponent<CoinFall>());
}
