using Brenmor.DataConfigGame;
using Brenmor.Engine.Scenes;
using Brenmor.Skills;
using Brenmor.Unit;
using Brenmor.Unit.Boss;
using Microsoft.Xna.Framework;
using CastleEntity = Brenmor.Unit.Castle.Castle;
using NumVector3 = System.Numerics.Vector3;

namespace Brenmor.Desktop.Battle;

/// <summary>
/// Fills a <see cref="BattleViewFrame"/> from the battle world once per drawn frame: fighters drawn between their
/// last two physics steps (a crowd on one spot spread out, see <see cref="CrowdSpread"/>), castles, projectiles, effects, coins, damage figures, scenery and the camera shake;
/// of the active skills, the falling meteors and the effects that ride along with the units a buff holds.
/// It only reads the battle and the runtime services it is given (the camera and the damage numbers); after warm-up a frame allocates nothing (the castles format their own figures, and
/// only when the value changes).
/// </summary>
public sealed class BattleViewBuilder
{
    /// <summary>Where the coin counter sits on the canvas; coins fly there.</summary>
    public static readonly Vector2 CoinCounterOnCanvas = new(150f, 110f);

    public const float HitFlashShown = 0.85f;
    public const float CoinSpinPerSecond = 1.6f;

    /// <summary>Game seconds a killed fighter takes to fall and fade (the battle removes it at once).</summary>
    public const float FallSeconds = 0.7f;

    /// <summary>Game seconds of one round of a skill's lasting effect (a shimmer, a flicker).</summary>
    public const float SkillEffectCycle = 1.2f;

    /// <summary>How far under its place on the lane a damage figure starts: just over a soldier's head and bar.</summary>
    public const float DamageNumberDrop = 0.8f;

    /// <summary>A meteor drawn against its ball's scale: a ball is about a soldier's head, a meteor should dwarf one.</summary>
    public const float MeteorDrawScale = 2.2f;

    private readonly Game _game;
    private readonly Cheating _services;
    private readonly EngineLoop _loop;
    private readonly TickPositions<ArtifactEntity> _shots = new();
    private List<(Entity Entity, FighterView View)> _drawn = new(128);
    private List<(Entity Entity, FighterView View)> _drawnBefore = new(128);
    private readonly List<(Entity Entity, FighterView View, double Start)> _falling = new(32);
    private readonly CrowdSpread _crowd = new();
    private LaneCamera _camera;

    public BattleViewBuilder(Game game, Cheating services)
    {
        _game = game;
        _services = services;
        _loop = game.Loop;
    }

    public TickPositions<ArtifactEntity> Shots => _shots;

    /// <summary>Whether the battle world has its scenery yet (one frame after start-up); before that nothing is filled.</summary>
    public bool IsReady => _game.LoadedDataManager is not null && Environment?.CurrentEnvironment is not null;

    private EnvironmentAndCastleControl? _environment;

    // It hangs under the battle world; found once.
    private EnvironmentAndCastleControl? Environment =>
        _environment ??= _game.SceneObject.GetComponentInChildren<EnvironmentAndCastleControl>(includeInactive: true);

    /// <summary>Clears and refills <paramref name="frame"/>; false (and an empty frame) while the world is not ready.</summary>
    public bool Fill(BattleViewFrame frame)
    {
        frame.Clear();
        if (!IsReady) return false;
        var time = _loop.Time;
        var alpha = time.StepAlpha;
        var data = _game.DataManager;
        var environment = Environment!;

        _camera = CameraFor(_game, _services);
        frame.Camera = _camera with { Shake = Shake() };
        frame.Scenery = new SceneryView
        {
            Style = LookStyles.Of(environment.CurrentEnvironment),
            Mode = (SceneryMode)environment.CurrentEnvironmentType,
            Time = (float)time.Time,
        };

        var ownStyle = LookStyles.Of(environment.CurrentCastleOwn);
        var enemyStyle = LookStyles.Of(environment.CurrentCastleEnemy, ownStyle);
        // The way home from a dungeon or event battle readies the campaign's enemy castle, bar and all, for the next
        // fight; in the lobby no castle wears its bar.
        var inBattle = data.BattleState != BattleState.Lobby;
        AddCastle(frame, _game.OwnCastle, FighterSide.Own, ownStyle, OwnCastleLevel(data), inBattle);
        AddCastle(frame, _game.EnemyCastle, FighterSide.Enemy, enemyStyle, Math.Clamp(data.GetCurrentBattle(DataType.Default) - 1, 0, CastleRenderer.TopLevel), inBattle);

        var zombies = data.BattleType == BattleType.ZombieRush;
        (_drawn, _drawnBefore) = (_drawnBefore, _drawn);
        _drawn.Clear();
        _crowd.BeginFrame();
        AddFighters(frame, _game.OwnEntities, FighterSide.Own, ownStyle, false, alpha, 0, time.UnscaledDeltaTime);
        AddFighters(frame, _game.EnemyEntities, FighterSide.Enemy, enemyStyle, zombies, alpha, data.CacheLevelBossDungeon, time.UnscaledDeltaTime);
        _crowd.EndFrame();
        AddFalling(frame, time.Time);

        _shots.BeginFrame();
        AddWarObjects(frame, ownStyle, enemyStyle, alpha, time.RealtimeSinceStartup, (float)(time.Time / SkillEffectCycle % 1.0));
        _shots.EndFrame();
        AddDamageNumbers(frame, time.RealtimeSinceStartup);
        return true;
    }

    /// <summary>The world point under the coin counter, where coins fly; the host hands it to the battle world.</summary>
    public NumVector3 CoinTarget()
    {
        var counter = CameraFor(_game, _services).ToWorld(CoinCounterOnCanvas);
        return new NumVector3(counter.X, counter.Y, 0f);
    }

    /// <summary>
    /// The lane as the game's battle camera frames it (both castles across the width, the field between the
    /// interface's anchors), drawn at the battle's scales.
    /// </summary>
    public static LaneCamera CameraFor(Game game, Cheating services)
    {
        var own = game.OwnCastle.Transform.Position.X;
        var enemy = game.EnemyCastle.Transform.Position.X;
        if (services.MainCamera?.GetComponent<BattleCamera>() is not { } camera)
        {
            var span = MathF.Max(BattleLayout.DefaultLaneSpan, MathF.Abs(enemy - own) + CastleRenderer.WidthInLaneUnits);
            return BattleLayout.Camera(span, BattleLayout.GroundLineY, (own + enemy) / 2f);
        }
        return BattleLayout.Camera(camera.Lane(own, enemy));
    }

    /// <summary>The look level of the own castle: it grows with every five castle-health levels.</summary>
    public static int OwnCastleLevel(DataManager data) =>
        Math.Clamp((int)data.GetLevelCastleHealth(DataType.Default) / 5, 0, CastleRenderer.TopLevel);

    private void AddCastle(BattleViewFrame frame, CastleEntity castle, FighterSide side, AgeStyle style, int level, bool inBattle)
    {
        if (!castle.SceneObject.ActiveInHierarchy || castle.Look is null || !castle.LookVisible) return;
        frame.Castles.Add(new CastleView
        {
            X = castle.Transform.Position.X,
            Side = side,
            Style = style,
            Level = level,
            HealthFraction = Math.Clamp(castle.SliderHealth, 0f, 1f),
            TrailFraction = Math.Clamp(castle.SliderHealthSlow, 0f, 1f),
            HealthText = castle.TextHealth,
            ShowHealth = inBattle && castle.HealthPlaceholderVisible,
            Sink = -castle.SinkOffset,
            Pulse = castle.PulseFactor,
        });
    }

    // The game shakes its camera object when the own castle is hit; its offset moves the picture.
    private Vector2 Shake()
    {
        var camera = _services.MainCamera;
        if (camera is null || !camera) return Vector2.Zero;
        var offset = camera.Transform.LocalPosition;
        return new Vector2(_camera.AlongLane(offset.X), -_camera.AlongLane(offset.Y));
    }

    private void AddFighters(BattleViewFrame frame, List<Entity> side, FighterSide drawSide, AgeStyle style, bool zombies, float alpha,
        int variant, float realDelta)
    {
        var start = frame.Fighters.Count;
        for (var i = 0; i < side.Count; i++)
        {
            var e = side[i];
            if (!e.IsAlive || !e.IsInitialized || !e.SceneObject.ActiveInHierarchy) continue;
            // A boss falls through its own death clip while it stays on the lane; other fighters fall here.
            if (e is BossEntity boss ? boss.DeadState == DeadState.Dead || e.Animator?.CurrentStateName == FighterTemplates.StateGone : e.IsDead)
                continue;
            var view = FighterOf(e, drawSide, style, zombies, alpha, variant);
            frame.Fighters.Add(view);
            _drawn.Add((e, view));
        }
        // Both lists gained the same fighters in the same order; the side's fighters face the other castle.
        _crowd.Spread(frame.Fighters, _drawn, start, frame.Fighters.Count - start, drawSide == FighterSide.Own ? 1f : -1f, realDelta);
    }

    // A fighter drawn last frame that has been killed since falls where it stood; one cleared away alive just goes.
    private void AddFalling(BattleViewFrame frame, double now)
    {
        foreach (var (e, view) in _drawnBefore)
            if (e.IsDead && e is not BossEntity && !IsFalling(e)) _falling.Add((e, view with { Pose = PoseKind.Die, PoseTime = 0f, ShowBar = false, HitFlash = 0f }, now));
        for (var i = 0; i < _falling.Count; i++)
        {
            var (e, view, start) = _falling[i];
            var t = (float)((now - start) / FallSeconds);
            if (t is >= 1f or < 0f)
            {
                _falling[i] = _falling[^1];
                _falling.RemoveAt(_falling.Count - 1);
                i--;
                continue;
            }
            frame.Fighters.Add(view with { PoseTime = t });
        }
    }

    private bool IsFalling(Entity e)
    {
        foreach (var f in _falling)
            if (ReferenceEquals(f.Entity, e)) return true;
        return false;
    }

    /// <param name="variant">The dungeon boss's look: the dungeon level being fought.</param>
    public static FighterView FighterOf(Entity e, FighterSide side, AgeStyle style, bool zombies, float alpha, int variant = 0)
    {
        var at = e.DrawPosition(alpha);
        var yaw = e.Body is { } body ? body.InterpolatedYaw(alpha) : e.Transform.Yaw;
        var template = e.Template;
        var (pose, poseTime, hit) = PoseOf(e, template, alpha);
        var bar = e.HealthBar;
        return new FighterView
        {
            X = at.X,
            Y = at.Y,
            Depth = at.Z,
            Side = side,
            Slot = e.UnitOrder switch { UnitOrder.Medium => FighterSlot.Medium, UnitOrder.Large => FighterSlot.Large, _ => FighterSlot.Small },
            Kind = KindOf(e, template, zombies),
            Style = style,
            BodyScale = e.ModelScale.X * MathF.Abs(e.Transform.LocalScale.X),
            FacesLeft = MathF.Cos(yaw * (MathF.PI / 180f)) < 0f,
            Pose = pose,
            PoseTime = poseTime,
            HitFraction = hit,
            HitFlash = e.ColorFlash > Entity.FlashRest ? HitFlashShown : 0f,
            HealthFraction = Math.Clamp(bar?.sliderHealth ?? e.HealthFraction, 0f, 1f),
            TrailFraction = Math.Clamp(bar?.sliderHealthSlow ?? 1f, 0f, 1f),
            ShowBar = bar?.Visible ?? false,
            Swing = e is BossEntity boss ? boss.AttackHitCount : 0,
            Variant = variant,
        };
    }

    private static FighterKind KindOf(Entity e, EntityTemplate? template, bool zombies) => template?.Kind switch
    {
        EntityKind.Hero => FighterKind.Hero,
        EntityKind.EventBoss => FighterKind.WorldBoss,
        EntityKind.DungeonBoss => FighterKind.DungeonBoss,
        _ when zombies && e.TypeEntity == TypeEntity.Enemy => FighterKind.Zombie,
        _ => FighterKind.Soldier,
    };

    /// <summary>The pose from the animator's state, its time moved on by the part of the step already drawn.</summary>
    private static (PoseKind Pose, float Time, float Hit) PoseOf(Entity e, EntityTemplate? template, float alpha)
    {
        if (e.Animator is not { } animator || animator.CurrentStateName is not { } name) return (PoseKind.Idle, 0f, 0.5f);
        var state = animator.CurrentState;
        var length = state.Length > 0f ? state.Length : 1f;
        var t = (float)(state.Time / length) + alpha * Engine.Time.GameTime.FixedDeltaTime / length;
        if (name == FighterTemplates.StateAttack)
            return (PoseKind.Attack, MathF.Min(t, 1f), HitShare(template?.Attack));
        if (name == FighterTemplates.StateSkill)
            return (PoseKind.Attack, MathF.Min(t, 1f), HitShare(template?.Skill));
        for (var hit = 0; hit < FighterTemplates.BossAttackStates.Count; hit++)
            if (name == FighterTemplates.BossAttackStates[hit])
                return (PoseKind.Attack, MathF.Min(t, 1f), HitShare(hit switch { 0 => template?.Attack, 1 => template?.AreaAttack, _ => template?.FrontAttack }));
        if (name == FighterTemplates.StateAppear) return (PoseKind.Appear, MathF.Min(t, 1f), 0.5f);
        if (name == FighterTemplates.StateDeath) return (PoseKind.Die, MathF.Min(t, 1f), 0.5f);
        if (name == FighterTemplates.StateWalk) return (PoseKind.Walk, t, 0.5f);
        if (e.ColorFlash > Entity.FlashRest) return (PoseKind.Hit, 0.3f, 0.5f);
        return (PoseKind.Idle, t, 0.5f);
    }

    private static float HitShare(ClipTiming? clip) =>
        clip is { Length: > 0f } c ? Math.Clamp(c.EventTime / c.Length, 0.05f, 0.95f) : 0.5f;

    // Projectiles and effects are the battle world's non-fighter objects; coins in flight have a list of their own.
    private void AddWarObjects(BattleViewFrame frame, AgeStyle ownStyle, AgeStyle enemyStyle, float alpha, double now, float cycle)
    {
        AddWarObjects(frame, _game.NonEntity, ownStyle, enemyStyle, alpha, now, cycle);
        AddWarObjects(frame, _game.Coins, ownStyle, enemyStyle, alpha, now, cycle);
    }

    private void AddWarObjects(BattleViewFrame frame, GameBehaviorCollection objects, AgeStyle ownStyle, AgeStyle enemyStyle,
        float alpha, double now, float cycle)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i] is not WarEntity war || !war.SceneObject.ActiveInHierarchy) continue;
            switch (war)
            {
                case ArtifactEntity shot: AddShot(frame, shot, ownStyle, enemyStyle, alpha); break;
                case EffectEntity effect: AddEffect(frame, effect); break;
                case CoinFall coin when !coin.Done: AddCoin(frame, coin, now); break;
                case MeteoriteSkill meteor: AddMeteors(frame, meteor); break;
                case UnitBuffSkill buff: AddBuffEffects(frame, buff, cycle); break;
            }
        }
    }

    // A ball moves once a frame, not with the physics steps, so its place is drawn as it stands.
    private static void AddMeteors(BattleViewFrame frame, MeteoriteSkill meteor)
    {
        var balls = meteor.Falling;
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            if (!ball.SceneObject.ActiveInHierarchy) continue;
            var at = ball.Transform.Position;
            frame.Projectiles.Add(new ProjectileView
            {
                Kind = ProjectileKind.Meteor,
                Side = FighterSide.Own,
                X = at.X,
                Y = at.Y,
                Depth = at.Z,
                Angle = ball.Angle * (MathF.PI / 180f),
                Scale = MathF.Abs(ball.Transform.LocalScale.X) * MeteorDrawScale,
            });
        }
    }

    // Each copy rides on its unit as the unit is drawn (a crowd is spread out in the drawing only), at the height the
    // copy keeps above the unit, grown with the figure so a boss's frost covers the boss.
    private void AddBuffEffects(BattleViewFrame frame, UnitBuffSkill buff, float cycle)
    {
        var units = buff.Entities;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (!buff.EffectInstances.TryGetValue(unit, out var effect) || !effect.IsAlive || DrawnView(unit) is not { } view) continue;
            var size = FighterRenderer.SizeScale(view);
            var above = effect.Transform.Position - unit.Position;
            frame.Effects.Add(new EffectView
            {
                Kind = buff.EffectLook,
                Side = view.Side,
                X = view.X + above.X,
                Y = view.Y + above.Y * size,
                Depth = view.Depth,
                // Neighbours shimmer out of step.
                Time = (cycle + i * 0.37f) % 1f,
                Scale = size,
            });
        }
    }

    private FighterView? DrawnView(Entity unit)
    {
        foreach (var (e, view) in _drawn)
            if (ReferenceEquals(e, unit)) return view;
        return null;
    }

    private void AddShot(BattleViewFrame frame, ArtifactEntity shot, AgeStyle ownStyle, AgeStyle enemyStyle, float alpha)
    {
        var at = _shots.Place(shot, shot.Transform.Position, _game.TickCount, alpha);
        var side = shot.AimPoint.X >= shot.LaunchPoint.X ? FighterSide.Own : FighterSide.Enemy;
        var style = side == FighterSide.Own ? ownStyle : enemyStyle;
        var facing = shot.Facing;
        var angle = shot.MoveType == MoveType.LinearRotate
            ? (side == FighterSide.Own ? 0f : MathF.PI)
            : MathF.Atan2(facing.Y, facing.X);
        frame.Projectiles.Add(new ProjectileView
        {
            Kind = KindOf(shot.MoveType, style),
            Side = side,
            X = at.X,
            Y = at.Y,
            Depth = at.Z,
            Angle = angle,
            Spin = shot.Spin * (MathF.PI / 180f),
        });
    }

    private static ProjectileKind KindOf(MoveType move, AgeStyle style) => move switch
    {
        MoveType.Curve => style == AgeStyle.Stone ? ProjectileKind.Stone : ProjectileKind.Arrow,
        MoveType.Cut => ProjectileKind.CannonBall,
        MoveType.LinearRotate => ProjectileKind.Stone,
        _ => style == AgeStyle.Future ? ProjectileKind.EnergyBolt : ProjectileKind.Bullet,
    };

    private static void AddEffect(BattleViewFrame frame, EffectEntity effect)
    {
        var kind = effect.Kind;
        var at = effect.Transform.Position;
        frame.Effects.Add(new EffectView
        {
            Kind = kind,
            X = at.X,
            Y = at.Y,
            Time = effect.NormalizedTime,
            Scale = ScaleOf(kind),
        });
    }

    // A boss's swing and smoke are drawn larger than a fighter's sparks.
    private static float ScaleOf(EffectKind kind) => kind switch
    {
        EffectKind.Explosion => 0.8f,
        EffectKind.Swipe => 1.6f,
        EffectKind.Summon => 1.2f,
        _ => 1f,
    };

    private static void AddCoin(BattleViewFrame frame, CoinFall coin, double now)
    {
        var at = coin.VisualPosition;
        frame.Coins.Add(new CoinView
        {
            X = at.X,
            Y = at.Y,
            Spin = (float)(now * CoinSpinPerSecond % 1.0) + at.X * 0.37f,
            Shadow = coin.CastShadows,
        });
    }

    private void AddDamageNumbers(BattleViewFrame frame, double now)
    {
        var items = _services.DamageNumberBoard.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var n = items[i];
            frame.DamageNumbers.Add(new DamageNumberView
            {
                Text = n.Text,
                Side = n.IsOwn ? FighterSide.Own : FighterSide.Enemy,
                X = n.Position.X,
                Y = n.Position.Y - DamageNumberDrop,
                Time = (float)((now - n.SpawnRealTime) / DamageNumberBoard.Lifetime),
            });
        }
    }
}
