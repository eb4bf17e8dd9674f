/*
 * Base for battle objects with health, a target point and a factory that takes them back.
 * Initialize must run before the health is read, since it fills health, type and order from the
 * stat data.
 */
using System.Numerics;

namespace Brenmor.Unit;

// filled by its owner
public class Entity : GameBehavior
{
    protected TargetPoint? _myTargetPoint;
    protected Game? _game;
    protected TypeEntity _typeEntity;
    protected UnitOrder _unitOrder;
    private EntityFactory? _originFactory;
    private float _currentHealth;
    private bool _isValidTarget = true;

    public EntityFactory? OriginFactory { get => _originFactory; set => _originFactory = value; }
    public Vector3 Position => Transform.Position;
    public bool ValidTarget => _isValidTarget;
    public float CurrentHealth => _currentHealth;
    /// <summary>
    /// Health starts at 0, so an entity counts as dead until Initialize gives it a positive value.
    /// </summary>
    public bool IsDead => _currentHealth <= 0f;
    public TypeEntity TypeEntity => _typeEntity;
    public UnitCategory UnitCategory { get; set; }

    public void OnInstantiate(Vector3 position, float yaw)
    {
        Transform.Position = position;
        Transform.Yaw = yaw;
    }

    public virtual void Initialize(InitStatEntityData initStatEntityData, Game game)
    {
        _game = game;
        _currentHealth = initStatEntityData.InitiationHealthPoint;
        _typeEntity = initStatEntityData.TypeEntity;
        _unitOrder = initStatEntityData.UnitOrder;
    }

    /// <summary>
    /// Health is not clamped: 8 damage on 5 health leaves -3, and IsDead covers that by testing for
    /// zero or below.
    /// </summary>
    public virtual void ApplyDamage(float damage, Entity? source) => _currentHealth -= damage;

    public virtual void SetMyTargetPoint(TargetPoint myTargetPoint) => _myTargetPoint = myTargetPoint;

    /// <summary>
    /// Null once dead, even though the field still holds the point, so callers must check.
    /// </summary>
    public virtual TargetPoint? GetMyTargetPoint() => IsDead ? null : _myTargetPoint;

    /// <summary>
    /// Does nothing when no factory is set.
    /// </summary>
    public override void Recycle() => _originFactory?.Reclaim(this);
}
