/*
 * Chooses and lands a dungeon boss's blows and takes the hits that come back. PerformAttack stores
 * its choice of a single or an area hit in _attackHitCount; the inherited OnAttack and then
 * SendDamage read it when the hit event comes, so the value must stand until the blow lands.
 * ApplyDamage lowers the health and reports it on the boss bar.
 */
namespace Brenmor.Unit.Boss;

/// <summary>The boss of the boss dungeon: it strikes with its own damage, and around itself when crowded.</summary>
public sealed class VodEruz : BossEntity
{
    public const int CrowdForAreaAttack = 3;
    /// <summary>Single hits after an area attack before the next may come: a whole number from 3 to 4.</summary>
    public const int AreaAttackCooldownMin = 3;
    public const int AreaAttackCooldownMax = 4;
    public const float AreaDamageFactor = 0.5f;

    public override void PerformAttack()
    {
        if (Cheating.DebugMode == DebugMode.Full)
        {
            _animator?.SetInteger(AttackHitCountId, _attackHitCount);
            _animator?.SetTrigger(AttackNormalId);
            _movementState = MovementState.OnDisable;
            _rotationState = RotationState.Disable;
            return;
        }
        _movementState = MovementState.OnIdle;
        if (_recoveryAttack < 1f) return;
        if (CountOwnAround(AreaRange) >= CrowdForAreaAttack && _cooldownWideRangeAttack <= 0)
        {
            _cooldownWideRangeAttack = Engine.Randomness.SharedRandom.Instance.Range(AreaAttackCooldownMin, AreaAttackCooldownMax + 1);
            _attackHitCount = 1;
        }
        else
        {
            _attackHitCount = 0;
            // Each single hit counts down, and going below zero is harmless because the test asks
            // for zero or less. After a draw of 3, three single hits bring it to 0, and the fourth
            // swing may be an area hit if at least 3 are near.
            _cooldownWideRangeAttack -= 1;
        }
        StartSwing();
    }

    public override void SendDamage()
    {
        var damage = Buffed(_entityStats.GetAttackDamage());
        if (_attackHitCount == 0) _target?.Entity?.ApplyDamage(damage, this);
        else HitOwnAround(Position, AreaRange, damage * AreaDamageFactor);
    }

    public override void ApplyDamage(float damage, Entity? source)
    {
        if (IgnoresHits) return;
        _entityStats.CurrentHealthPoint -= damage;
        PunchModel();
        _onBossHealthUpdateEventChannel?.RaiseEvent(MathF.Max(_entityStats.CurrentHealthPoint, 0f), _entityStats.InitiationHealthPoint);
        PopDamage(damage, ownStyle: false);
    }
}
