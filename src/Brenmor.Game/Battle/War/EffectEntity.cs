using System.Numerics;
using Brenmor.Engine.Pools;

namespace Brenmor;

/// <summary>A one-shot effect (hit spark, death puff); done when its clip has played through.</summary>
public class EffectEntity : WarEntity
{
    public enum EffectType
    {
        Particle = 0,
        Animation = 1,
    }

    public ObjectPool<EffectEntity>? objectPool;
    public EffectType _effectType;
    public Vector3 _offset;
    /// <summary>Seconds of game time the effect plays; its particles stop then.</summary>
    public float _duration = 0.5f;
    private bool _doneCycle;
    private float _time;

    /// <summary>What the effect shows, from its template.</summary>
    public EffectKind Kind { get; internal set; }
    public float NormalizedTime => _duration > 0f ? MathF.Min(1f, _time / _duration) : 1f;

    public void Initialize(Vector3 position)
    {
        Transform.Position = position + _offset;
        _doneCycle = false;
        _time = 0f;
    }

    public override bool GameUpdate()
    {
        if (_doneCycle) return false;
        _time += SceneReferences.Game.TickDelta;
        if (_time >= _duration) OnEffectEnd();
        return true;
    }

    public void OnEffectEnd() => _doneCycle = true;

    public void SetPool(ObjectPool<EffectEntity> pool) => objectPool = pool;

    public override void Recycle()
    {
        if (objectPool is null) base.Recycle();
        else objectPool.Release(this);
    }
}
