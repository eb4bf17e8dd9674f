/*
 * Moves a projectile from launch to hit. Initialize sets up each flight, then every GameUpdate
 * advances the clock, re-aims at the target while it lives, and hands over to the routine for
 * MoveType; true means still flying, false means finished. FlyCurve lands by the clock, while
 * FlyLinear and FlyCut end through Arrive, which tests distance. Both endings show the effect, can
 * let Splash hurt others near the aim point in MultiTarget mode, and then give a still-living
 * target the full damage. Recycle drops the fighter references and returns the object to its pool
 * or factory.
 */
using System.Numerics;
using Brenmor.Engine.Pools;
using Brenmor.Unit;

namespace Brenmor;

/// <summary>A projectile: flies from its launch point to its target and deals the shooter's damage on arrival.</summary>
public class ArtifactEntity : WarEntity
{
    public const float ArrivalDistance = 0.1f;

    public ObjectPool<ArtifactEntity>? objectPool;
    public MoveType MoveType;
    public float _rotateTime = 0.5f;
    /// <summary>
    /// Progress per second for Curve and Cut, so 1.5 lands after about 0.67 s at any distance;
    /// world units per second for the linear modes.
    /// </summary>
    public float _speed = 1.5f;
    /// <summary>Curve height profile over progress 0..1: a parabola peaking at 1 half way.</summary>
    public Func<float, float> _curveMove = static t => 4f * t * (1f - t);
    public float _offset = 1f;
    public float _percentDistance = 4f;
    private TargetPoint? _targetPoint;
    private TargetMode _targetMode;
    private Vector3 _launchPoint;
    private Vector3 _targetPointPosition;
    private Entity? _source;
    private float _damage;
    private float _timeMove;
    private int _effectHitIndex = -1;
    private float _rangeHit;
    private float _damageReduce;
    private float _spin;

    public Vector3 LaunchPoint => _launchPoint;
    public Vector3 AimPoint => _targetPointPosition;
    public float Progress => _timeMove;
    /// <summary>Spin of the spinning mode about its local z axis, degrees.</summary>
    public float Spin => _spin;
    public Vector3 Facing { get; private set; } = Vector3.UnitX;

    public void Initialize(Vector3 launchPoint, Vector3 targetPoint, float damage, int effectHitIndex, TargetPoint? target,
        Entity source, TargetMode targetMode, float rangeHit, float damageReduce)
    {
        Transform.Position = launchPoint;
        _launchPoint = launchPoint;
        _targetPointPosition = targetPoint;
        _damage = damage;
        _effectHitIndex = effectHitIndex;
        _targetPoint = target;
        _source = source;
        _targetMode = targetMode;
        _rangeHit = rangeHit;
        _damageReduce = damageReduce;
        // Pooled objects are reused, so the clock must restart; a leftover value of 1 would end a
        // curve at once.
        _timeMove = 0f;
        _spin = 0f;
    }

    public void SetPool(ObjectPool<ArtifactEntity> pool) => objectPool = pool;

    private static float Delta => SceneReferences.Game.TickDelta;

    public override bool GameUpdate()
    {
        var dt = Delta;
        _timeMove += _speed * dt;
        var target = LiveTarget;
        // The aim point sits one unit above the target's position. When the target is lost, a
        // MultiTarget shot flies on to the last aim point, while a SingleTarget one ends without a
        // hit.
        if (target is not null) _targetPointPosition = target.Entity!.Position + Vector3.UnitY;
        else if (_targetMode == TargetMode.SingleTarget) return false;
        return MoveType switch
        {
            MoveType.Curve => FlyCurve(),
            MoveType.Cut => FlyCut(),
            MoveType.LinearRotate => FlyLinear(dt, spin: true),
            _ => FlyLinear(dt, spin: false),
        };
    }

    // A target point whose fighter was recycled is gone.
    private TargetPoint? LiveTarget => _targetPoint is { } t && t.IsAlive && t.Entity is { IsAlive: true } ? t : null;

    private bool FlyCurve()
    {
        if (_timeMove >= 1f)
        {
            HitEffect();
            if (_targetMode == TargetMode.MultiTarget)
            {
                Splash();
                if (LiveTarget is null) return false;
            }
            LiveTarget?.Entity?.ApplyDamage(_damage, _source);
            return false;
        }
        var t = Math.Clamp(_timeMove, 0f, 1f);
        var basePoint = _launchPoint + (_targetPointPosition - _launchPoint) * t;
        // Height also shrinks with the distance left, so the arc peaks before half way. Over 8
        // units with the defaults it is 0.75 * 6 / 4 = 1.125 at a quarter and 1 * 4 / 4 = 1 at
        // half.
        var height = _curveMove(_timeMove) * _offset * (Vector3.Distance(basePoint, _targetPointPosition) / _percentDistance);
        var next = basePoint + new Vector3(0f, height, 0f);
        Face(_targetPointPosition - next);
        Transform.Position = next;
        return true;
    }

    private bool FlyLinear(float dt, bool spin)
    {
        var pos = Transform.Position;
        var to = _targetPointPosition - pos;
        var length = to.Length();
        var dir = length > 1e-5f ? to / length : Vector3.Zero;
        // One turn takes _rotateTime seconds: at 0.5, a 0.1 s tick turns it by -72 degrees.
        if (spin) _spin = _rotateTime > 0f ? (_spin - 360f * dt / _rotateTime) % 360f : _spin;
        else Face(dir);
        var step = _speed * dt;
        // Stopping on the aim point when the step is longer than the gap prevents overshooting it.
        Transform.Position = length < step ? _targetPointPosition : pos + dir * step;
        return Arrive();
    }

    private bool FlyCut()
    {
        // A cut stays at its launch point until progress reaches 1, then jumps to the aim point.
        if (_timeMove >= 1f) Transform.Position = _targetPointPosition;
        return Arrive();
    }

    private bool Arrive()
    {
        if (Vector3.Distance(Transform.Position, _targetPointPosition) > ArrivalDistance) return true;
        HitEffect();
        if (_targetMode == TargetMode.MultiTarget && Cheating.DebugMode != DebugMode.Full)
        {
            // Straight modes also give their own target the reduced share when the splash found anyone.
            if (Splash()) LiveTarget?.Entity?.ApplyDamage(_damageReduce * _damage, _source);
            // The reduced share may have killed the target, so it is looked up again before the
            // full damage.
            if (LiveTarget is null) return false;
        }
        LiveTarget?.Entity?.ApplyDamage(_damage, _source);
        return false;
    }

    private bool Splash()
    {
        if (_source is null) return false;
        var side = _source.TypeEntity == TypeEntity.Own ? TypeEntity.Enemy : TypeEntity.Own;
        var hits = SceneReferences.Game.ShotHits;
        if (TargetPoint.GetBufferedInRange(_targetPointPosition, side, _rangeHit, hits) == 0) return false;
        // The target is left out of the loop because the callers damage it themselves; it still
        // counts towards the true result.
        var struck = LiveTarget;
        for (var i = 0; i < hits.Count; i++)
        {
            var p = hits[i];
            if (p is null || p == struck || p.Entity is not { } e) continue;
            e.ApplyDamage(_damageReduce * _damage, _source);
        }
        return true;
    }

    private void HitEffect()
    {
        if (_effectHitIndex == -1) return;
        var effect = Cheating.DebugMode == DebugMode.Full ? Cheating.SpawnEffect(_effectHitIndex) : SceneReferences.Game.InstantiateEffect(_effectHitIndex);
        effect.Initialize(_targetPointPosition);
    }

    private void Face(Vector3 direction)
    {
        // Too short a direction keeps the last facing, as normalizing a zero vector gives NaN.
        if (direction.LengthSquared() > 1e-10f) Facing = Vector3.Normalize(direction);
    }

    public override void Recycle()
    {
        _targetPoint = null;
        _source = null;
        if (objectPool is null) base.Recycle();
        else objectPool.Release(this);
    }
}
