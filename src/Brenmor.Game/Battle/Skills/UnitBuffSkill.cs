using Brenmor.Engine.Scenes;
using Brenmor.Unit;

namespace Brenmor.Skills;

/// <summary>
/// A skill that marks every unit of one side present at the cast: each gets the buff and a copy of the skill's
/// effect that rides along with it. A listed unit that dies, or leaves the lane, loses its effect copy and
/// leaves the list. Units that join the side later are not touched.
/// </summary>
public abstract class UnitBuffSkill : Skill
{
    protected readonly List<Entity> _entities = new();
    protected readonly Dictionary<Entity, SceneObject> _effectInstance = new();
    private readonly Action<Entity> _onDie;

    protected UnitBuffSkill() => _onDie = OnUnitDie;

    /// <summary>The units the skill still holds.</summary>
    public IReadOnlyList<Entity> Entities => _entities;

    /// <summary>The effect copies, one per unit held.</summary>
    public IReadOnlyDictionary<Entity, SceneObject> EffectInstances => _effectInstance;

    /// <summary>What the effect copies show, for the drawing.</summary>
    public abstract EffectKind EffectLook { get; }

    protected abstract TypeEntity Side { get; }
    protected abstract SceneObject? EffectTemplate { get; }

    /// <summary>Reads the skill's strength at the owned level.</summary>
    protected abstract void SetUp(int level);

    protected abstract void SetBuff(Entity unit, bool active);

    public override void Initialize(int idSkill)
    {
        SetUp(OwnedLevel(idSkill));
        var game = SceneReferences.Game;
        _entities.Clear();
        _entities.AddRange(Side == TypeEntity.Enemy ? game.EnemyEntities : game.OwnEntities);
        foreach (var unit in _entities)
        {
            unit.OnDieEvent += _onDie;
            SetBuff(unit, true);
            if (EffectTemplate?.GetComponent<ObjectTemplate>() is not { } template) continue;
            var effect = template.Instantiate();
            effect.Transform.SetParent(Transform, false);
            effect.Transform.Position = unit.Position;
            effect.GetComponent<FollowTarget>()?.SetTarget(unit.Transform);
            _effectInstance[unit] = effect;
        }
    }

    private void OnUnitDie(Entity unit)
    {
        unit.OnDieEvent -= _onDie;
        Forget(unit);
        _entities.Remove(unit);
        if (_entities.Count == 0) OnListEmptied();
    }

    protected virtual void OnListEmptied() { }

    private void Forget(Entity unit)
    {
        if (_effectInstance.Remove(unit, out var effect)) SceneObject.Destroy(effect);
    }

    /// <summary>Units recycled without a death (a battle cleared away) count as gone.</summary>
    protected void DropUnitsGone()
    {
        for (var i = _entities.Count - 1; i >= 0; i--)
        {
            var unit = _entities[i];
            if (unit.IsAlive) continue;
            Forget(unit);
            _entities.RemoveAt(i);
            if (_entities.Count == 0) OnListEmptied();
        }
    }

    /// <summary>The end of a timed buff: every unit still held is let go and loses the buff.</summary>
    protected void ReleaseAll()
    {
        foreach (var unit in _entities)
        {
            unit.OnDieEvent -= _onDie;
            SetBuff(unit, false);
        }
    }
}
