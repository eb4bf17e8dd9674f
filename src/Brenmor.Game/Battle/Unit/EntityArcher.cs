/*
 * Replaces the direct strike of the hit event with a projectile: OnAttack checks the locked target
 * and calls Launch, which fixes the damage at that moment.
 */
using System.Numerics;
using Brenmor.Engine.Scenes;

namespace Brenmor.Unit;

/// <summary>A ranged fighter: its hit event launches a projectile from its one launch point.</summary>
public class EntityArcher : Entity
{
    public Transform? _attackPoint;

    protected override int UnitLayer(bool own) => LaneLayers.Archer(own);

    public override void PerformAttack() => base.PerformAttack();

    public override void OnAttack()
    {
        if (Cheating.GetDebugGame()) Engine.Log.Info("Launch  , Target is null " + (_cacheTargetOnAttack is null ? "True" : "False"));
        // Known to be non-null after the check below passes, which is why Launch can take it.
        var locked = _cacheTargetOnAttack;
        if (!TakeLockedTarget(out _)) return;
        if (Cheating.DebugMode != DebugMode.Full) SoundManager.Instance.PlayOneShotTargetAudio(_attackSound);
        Launch(locked!);
    }

    /// <summary>
    /// Without a launch point, shots start one unit above the fighter's position. Subclasses
    /// override this to choose another point.
    /// </summary>
    protected virtual Vector3 NextLaunchPoint() => _attackPoint?.Position ?? Position + Vector3.UnitY;

    public void Launch(TargetPoint target)
    {
        var from = NextLaunchPoint();
        var targetPosition = target.Entity?.Position ?? target.Position;
        // The aim keeps the target's x and y but lies on z = 0.
        var aim = new Vector3(targetPosition.X, targetPosition.Y, 0f);
        var projectile = _useArtifactDebug ? Cheating.SpawnArtifact(_nonEntity.ArtifactIndex) : _game!.InstantiateArtifact(_nonEntity.ArtifactIndex);
        projectile.Initialize(from, aim, OutgoingDamage(), _nonEntity.EffectHitIndex, target, this, _targetMode,
            _rangeHitMultiTarget, _damageReduceMultiTarget);
    }
}
