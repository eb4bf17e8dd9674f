/*
 * Turns authored content into inactive templates by handing ObjectTemplate a populate delegate,
 * which runs once for the template and again for each live copy. Fighter builds the animator
 * controller first, then Populate adds the components and child objects that use it. The state
 * names tie the two halves together: the controller methods define states under them and Populate
 * hangs its hooks on the same names. Projectile, Effect and Coin follow the same pattern without
 * an animator.
 */
using System.Globalization;
using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Animation;
using Brenmor.Engine.Physics;
using Brenmor.Engine.Scenes;
using Brenmor.Unit;
using Brenmor.Unit.Boss;

namespace Brenmor;

/// <summary>
/// Builds the object templates of fighters, projectiles, effects and coins from the authored content: body,
/// collider, aim point, animator with the content's clip timings, health bar and relay.
/// </summary>
public static class FighterTemplates
{
    /// <summary>
    /// The state names serve both as controller states and as hook keys, so a state and its hook
    /// must use the same constant.
    /// </summary>
    public const string StateIdle = "Idle";
    public const string StateWalk = "Walk";
    public const string StateAttack = "Attack";
    public const string StateSkill = "Skill";
    public const string StateVictory = "Victory";
    public const string StateAppear = "Appear";
    public const string StateDeath = "Death";
    /// <summary>Where a boss's death animation leaves it until the battle removes it.</summary>
    public const string StateGone = "Gone";
    /// <summary>A boss's attack states by hit count.</summary>
    public static readonly IReadOnlyList<string> BossAttackStates = ["Attack0", "Attack1", "Attack2"];
    /// <summary>
    /// Idle to walk needs a speed above this and walk to idle one below it, so at exactly 0.05 a
    /// fighter stays in the state it is in.
    /// </summary>
    public const float WalkThreshold = 0.05f;
    /// <summary>Flat slowing of a body that got no push in a step, units per second².</summary>
    public const float GroundFriction = 3f;
    /// <summary>
    /// Local height of the archer's attack point and of an overshot's lowest launch point; it does
    /// not follow the body's own height.
    /// </summary>
    public const float LaunchHeight = 1.2f;
    public const float SkillPointAhead = 1.2f;

    /// <param name="bossHealth">The boss bar's channel, which a boss body reports its health on.</param>
    public static Entity Fighter(EntityTemplate body, OnBossHealthUpdateEventChannel? bossHealth = null)
    {
        // Built outside the delegate, so the template and its copies share one controller and only
        // the animator belongs to the copy.
        var controller = IsBoss(body) ? BossController(body) : Controller(body);
        return ObjectTemplate.Create<Entity>(body.Key, o => Populate(o, body, controller, bossHealth));
    }

    /// <summary>
    /// Picks the controller, while the component type made in Populate picks the hooks. A new boss
    /// kind has to be added here and to that switch, or its hooks and states will not match.
    /// </summary>
    private static bool IsBoss(EntityTemplate body) => body.Kind is EntityKind.EventBoss or EntityKind.DungeonBoss;

    /// <summary>
    /// Runs while the object is still inactive, so the fields set here are in place before the copy
    /// goes live. Whatever must not be shared between fighters, such as child objects and arrays,
    /// has to be created in here and not captured from Fighter.
    /// </summary>
    private static void Populate(SceneObject o, EntityTemplate body, AnimatorController controller, OnBossHealthUpdateEventChannel? bossHealth)
    {
        var rigidbody = o.AddComponent<Rigidbody>();
        rigidbody.Mass = body.Mass;
        rigidbody.Friction = GroundFriction;
        var collider = o.AddComponent<CapsuleCollider>();
        collider.Radius = body.BodyRadius;
        // The aim point is the middle of the body: an aim height of 0.8 gives a capsule 1.6 high
        // centred at 0.8, which puts its foot at the object's origin.
        collider.Height = body.TargetPointHeight * 2f;
        collider.Center = new Vector3(0f, body.TargetPointHeight, 0f);
        Entity entity = body.Kind switch
        {
            EntityKind.Archer => o.AddComponent<EntityArcher>(),
            EntityKind.Overshot => o.AddComponent<EntityOvershot>(),
            EntityKind.Hero => o.AddComponent<HeroHuman>(),
            EntityKind.EventBoss => o.AddComponent<Davuzivur>(),
            EntityKind.DungeonBoss => o.AddComponent<VodEruz>(),
            _ => o.AddComponent<Entity>(),
        };
        entity.Template = body;
        entity._rigidbody = rigidbody;
        entity._colliderBody = collider;
        entity._unitCategory = body.IsRanged ? UnitCategory.Range : UnitCategory.Melee;
        // A splash radius of zero means a single target; any positive radius makes the attack hit
        // several, with that radius and the damage factor below.
        entity._targetMode = body.SplashRadius > 0f ? TargetMode.MultiTarget : TargetMode.SingleTarget;
        entity._rangeHitMultiTarget = body.SplashRadius;
        entity._damageReduceMultiTarget = body.SplashDamageFactor;
        entity._nonEntity = new NonEntity { ArtifactIndex = body.ProjectileIndex, EffectHitIndex = body.HitEffectIndex };
        entity._attackSound = body.Key + " Attack";

        var animator = o.AddComponent<Animator>();
        animator.Controller = controller;
        if (entity is BossEntity boss)
        {
            // Hooks go on the three attack states by name, including those BossController leaves
            // out because the content has no timing for them.
            foreach (var state in BossAttackStates) animator.AddStateHook(state, new OnAttackBehaviour());
            animator.AddStateHook(StateAppear, new OnAppearBehaviour());
            animator.AddStateHook(StateDeath, new OnDeadBehaviour());
            // The index is the hit count, as in BossAttackStates: entry 1 is the body key followed
            // by "Attack1", the same text BossController gives that clip.
            boss._bossAttackSound = BossAttackStates.Select(state => $"{body.Key} {state}").ToArray();
            boss._attackVisualEffect = body.AttackEffects.ToArray();
            boss._onBossHealthUpdateEventChannel = bossHealth;
        }
        else
        {
            animator.AddStateHook(StateAttack, new OnAttackBehaviour());
        }
        // The same condition decides in Controller whether the skill state exists, so keep the two
        // in step.
        if (body.Skill is not null) animator.AddStateHook(StateSkill, new OnSkillBehaviour());
        entity._animator = animator;
        o.AddComponent<CallbackAnimation>()._entity = entity;

        new SceneObject("Target Point", o.Transform) { Transform = { LocalPosition = new Vector3(0f, body.TargetPointHeight, 0f) } }
            .AddComponent<TargetPoint>();
        // Sits 0.3 above the top of the capsule: an aim height of 0.8 puts the bar at 1.9.
        var bar = new SceneObject("Health Bar", o.Transform) { Transform = { LocalPosition = new Vector3(0f, body.TargetPointHeight * 2f + 0.3f, 0f) } };
        entity._healthBar = bar.AddComponent<HealthBar>();
        var block = new SceneObject("Block Push", o.Transform);
        entity._blockPushObject = block;

        switch (entity)
        {
            case EntityOvershot overshot:
                // Stacks the launch points 0.2 apart from LaunchHeight upwards, so three points
                // lie at 1.2, 1.4 and 1.6. A count of zero leaves an empty array.
                overshot._targetMultiPoint = new Transform[body.LaunchPoints];
                for (var i = 0; i < body.LaunchPoints; i++)
                    overshot._targetMultiPoint[i] = new SceneObject(string.Create(CultureInfo.InvariantCulture, $"Launch Point {i}"), o.Transform)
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

    /// <summary>
    /// Makes a new list on each call, because BossController adds its own parameters to it. The two
    /// multipliers start at 1, so speeds are unscaled until something sets them.
    /// </summary>
    private static List<AnimatorParameter> Parameters() =>
    [
        new("Victory", AnimatorParameterType.Bool),
        new("Speed", AnimatorParameterType.Float),
        new("Attack Normal", AnimatorParameterType.Trigger),
        new("Attack Speed Multiply", AnimatorParameterType.Float, 1f),
        new("Walk Speed Multiply", AnimatorParameterType.Float, 1f),
        new("Skill", AnimatorParameterType.Trigger),
    ];

    /// <summary>
    /// Also a new list per call, since both controllers append their attack states to it.
    /// </summary>
    private static List<AnimatorState> Locomotion(EntityTemplate body) =>
    [
        new(StateIdle, new AnimationClip(body.Key + " Idle", 1f, true)),
        new(StateWalk, new AnimationClip(body.Key + " Walk", 1f, true), 1f, "Speed"),
        new(StateVictory, new AnimationClip(body.Key + " Victory", 1f, true)),
    ];

    // Standing or walking: the victory pose at the end, the attack on its trigger, walk and idle by speed.
    private static List<AnimatorTransition> LocomotionTransitions(IEnumerable<(string State, AnimatorCondition[] When)> attacks)
    {
        // The two victory entries must stay the first two: Controller inserts the skill
        // transitions at index 2, counting on exactly this pair before them.
        var transitions = new List<AnimatorTransition>
        {
            new(StateIdle, StateVictory, [new("Victory", AnimatorConditionMode.If)]),
            new(StateWalk, StateVictory, [new("Victory", AnimatorConditionMode.If)]),
        };
        // An attack can start from standing or walking, but not from another attack, which first
        // has to run back to idle.
        foreach (var (state, when) in attacks)
        {
            transitions.Add(new(StateIdle, state, when));
            transitions.Add(new(StateWalk, state, when));
        }
        transitions.Add(new(StateIdle, StateWalk, [new("Speed", AnimatorConditionMode.Greater, WalkThreshold)]));
        transitions.Add(new(StateWalk, StateIdle, [new("Speed", AnimatorConditionMode.Less, WalkThreshold)]));
        return transitions;
    }

    // A one-shot that ends in the victory pose once the battle is over, else standing.
    private static IEnumerable<AnimatorTransition> BackFrom(string state) =>
    [
        new(state, StateVictory, [new("Victory", AnimatorConditionMode.If)], HasExitTime: true),
        new(state, StateIdle, [], HasExitTime: true),
    ];

    private static AnimationClip AttackClip(string name, ClipTiming timing)
    {
        // Without an effect time the clip carries only the hit event. With one, the visual effect
        // is a separate event, so it can show at 0.2 while the hit lands at 0.5.
        AnimationEvent[] events = timing.EffectTime is { } effect
            ? [new AnimationEvent(effect, CallbackAnimation.EventAttackVisualEffect), new AnimationEvent(timing.EventTime, CallbackAnimation.EventAttack)]
            : [new AnimationEvent(timing.EventTime, CallbackAnimation.EventAttack)];
        return new AnimationClip(name, timing.Length, false, events);
    }

    /// <summary>Idle and walk by speed, a one-shot attack (and skill) with the hit event at the content's time, victory.</summary>
    public static AnimatorController Controller(EntityTemplate body)
    {
        var parameters = Parameters();
        var states = Locomotion(body);
        states.Add(new(StateAttack, AttackClip(body.Key + " Attack", body.Attack), 1f, "Attack Speed Multiply"));
        var transitions = LocomotionTransitions([(StateAttack, [new("Attack Normal", AnimatorConditionMode.If)])]);
        transitions.AddRange(BackFrom(StateAttack));
        if (body.Skill is { } skill)
        {
            states.Add(new(StateSkill, new AnimationClip(body.Key + " Skill", skill.Length, false,
                [new AnimationEvent(skill.EventTime, CallbackAnimation.EventSkill)])));
            // Puts the skill behind victory but ahead of the attack; the list then runs victory,
            // skill, attack, speed, with two entries for each, followed by the exits.
            transitions.Insert(2, new(StateIdle, StateSkill, [new("Skill", AnimatorConditionMode.If)]));
            transitions.Insert(3, new(StateWalk, StateSkill, [new("Skill", AnimatorConditionMode.If)]));
            // Unlike the attack, the skill has no direct exit to the victory pose; it passes
            // through idle, whose own transition leads there.
            transitions.Add(new(StateSkill, StateIdle, [], HasExitTime: true));
        }
        return new AnimatorController(body.Key, parameters, states, transitions, StateIdle);
    }

    /// <summary>
    /// A boss enters rising (its appear clip), swings one attack clip per hit count, and on "Dead" leaves
    /// whatever it does for its death clip, whose end is the boss's death.
    /// </summary>
    public static AnimatorController BossController(EntityTemplate body)
    {
        var parameters = Parameters();
        parameters.Add(new("Attack Hit Count", AnimatorParameterType.Int));
        parameters.Add(new("Dead", AnimatorParameterType.Trigger));
        // The position in this array is the hit count that selects the swing, so its order must
        // match BossAttackStates.
        ClipTiming?[] swings = [body.Attack, body.AreaAttack, body.FrontAttack];
        var states = Locomotion(body);
        var attacks = new List<(string, AnimatorCondition[])>();
        for (var hit = 0; hit < swings.Length; hit++)
        {
            // A missing swing is skipped without moving the others: with no area attack, the
            // states are Attack0 and Attack2, and hit count 2 still leads to Attack2.
            if (swings[hit] is not { } timing) continue;
            var state = BossAttackStates[hit];
            states.Add(new(state, AttackClip($"{body.Key} {state}", timing), 1f, "Attack Speed Multiply"));
            // The trigger alone is not enough; the hit count must also equal this swing's index,
            // which keeps one trigger from fitting several swings.
            attacks.Add((state, [new("Attack Normal", AnimatorConditionMode.If), new("Attack Hit Count", AnimatorConditionMode.Equals, hit)]));
        }
        // Content without an appear or death timing gets a clip of zero length. The states must
        // exist regardless, as the controller starts in one and death runs through the other.
        var appear = body.Appear ?? default;
        var death = body.Death ?? default;
        states.Add(new(StateAppear, new AnimationClip(body.Key + " Appear", appear.Length, false)));
        states.Add(new(StateDeath, new AnimationClip(body.Key + " Death", death.Length, false)));
        states.Add(new(StateGone, new AnimationClip(body.Key + " Gone", 1f, true)));
        // The null source stands for whatever state the boss is in, so death can interrupt an
        // attack or the entrance.
        var transitions = new List<AnimatorTransition> { new(null, StateDeath, [new("Dead", AnimatorConditionMode.If)]) };
        transitions.AddRange(LocomotionTransitions(attacks));
        foreach (var (state, _) in attacks) transitions.AddRange(BackFrom(state));
        transitions.AddRange(BackFrom(StateAppear));
        // Death has no way back to idle: it ends in the looping Gone state, which has no exit of
        // its own.
        transitions.Add(new(StateDeath, StateGone, [], HasExitTime: true));
        // A boss starts in its entrance and reaches idle or victory only when that clip ends,
        // while other fighters start in idle.
        return new AnimatorController(body.Key, parameters, states, transitions, StateAppear);
    }

    /// <summary>
    /// The index only goes into the object's name; the invariant culture keeps that name the same
    /// on every machine.
    /// </summary>
    public static ArtifactEntity Projectile(ProjectileTemplate p, int index) =>
        ObjectTemplate.Create<ArtifactEntity>(string.Create(CultureInfo.InvariantCulture, $"Projectile {index}"), o =>
        {
            var a = o.AddComponent<ArtifactEntity>();
            // Converts by numeric value without a check, so the content's numbers must line up
            // with the MoveType members.
            a.MoveType = (MoveType)p.MoveType;
            a._speed = p.Speed;
            a._offset = p.Offset;
            a._percentDistance = p.PercentDistance;
            a._rotateTime = p.RotateTime;
        });

    public static EffectEntity Effect(EffectTemplate e, int index) =>
        ObjectTemplate.Create<EffectEntity>(string.Create(CultureInfo.InvariantCulture, $"Effect {index}"), o =>
        {
            var effect = o.AddComponent<EffectEntity>();
            effect.Kind = e.Kind;
            effect._duration = e.Duration;
            effect._offset = e.Offset;
        });

    /// <summary>
    /// A coin has no authored settings, so the name is the only thing that differs between coin
    /// templates.
    /// </summary>
    public static CoinFall Coin(string name) => ObjectTemplate.Create<CoinFall>(name, o => o.AddComponent<CoinFall>());
}
