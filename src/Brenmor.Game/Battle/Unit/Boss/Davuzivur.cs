using System.Numerics;

namespace Brenmor.Unit.Boss;

/// <summary>
/// The live event's world boss. Its health lives in the event record from battle to battle, every hit on it
/// scores and drops event coins, and its blows grow with the minutes the battle has run, not with its stats.
/// </summary>
public sealed class Davuzivur : BossEntity
{
    /// <summary>Damage per started minute of the battle.</summary>
    public const float DamagePerMinute = 10f;
    public const int CrowdForAreaAttack = 2;
    public const int CrowdForFrontAttack = 4;
    /// <summary>Single hits after an area attack before the next may come.</summary>
    public const int AreaAttackCooldown = 3;
    public const float AreaDamageFactor = 0.5f;
    public const float FrontDistance = 3f;
    public const float FrontRange = 4f;
    public const float FrontDamageFactor = 0.1f;
    public const float EventCoinFactor = 12f;

    /// <summary>Set on the template; the battle does not read it.</summary>
    public object? _cageTemplate;

    public override void PerformAttack()
    {
        _movementState = MovementState.OnIdle;
        if (_recoveryAttack < 1f) return;
        var n = CountOwnAround(AreaRange);
        if (n >= CrowdForAreaAttack && _cooldownWideRangeAttack <= 0)
        {
            _cooldownWideRangeAttack = AreaAttackCooldown;
            _attackHitCount = n >= CrowdForFrontAttack ? 2 : 1;
        }
        else
        {
            _attackHitCount = 0;
            _cooldownWideRangeAttack -= 1;
        }
        StartSwing();
    }

    /// <summary>The clip's effect moment: the swing's effect for a single or an area hit.</summary>
    public override void OnAttackVisualEffect()
    {
        if (_attackHitCount > 1 || _attackHitCount >= _attackVisualEffect.Length || _game is null) return;
        _game.InstantiateEffect(_attackVisualEffect[_attackHitCount]).Initialize(Position);
    }

    /// <summary>Ten for every started minute of the battle stopwatch; the boss's own damage stat plays no part.</summary>
    public static float BaseDamage(float battleSeconds) => DamagePerMinute * MathF.Ceiling(battleSeconds / 60f);

    public override void SendDamage()
    {
        var b = Buffed(BaseDamage(Cheating.DurationTimerNow()));
        switch (_attackHitCount)
        {
            case 0:
                _target?.Entity?.ApplyDamage(b, this);
                break;
            case 1:
                HitOwnAround(Position, AreaRange, b * AreaDamageFactor);
                break;
            default:
                var ahead = Transform.Forward;
                ahead.Y = 0f;
                ahead = ahead.LengthSquared() > 0f ? Vector3.Normalize(ahead) : Vector3.Zero;
                HitOwnAround(Position + ahead * FrontDistance, FrontRange, b * FrontDamageFactor);
                break;
        }
    }

    public override void ApplyDamage(float damage, Entity? source)
    {
        if (IgnoresHits) return;
        var data = _dataManager;
        _entityStats.CurrentHealthPoint -= damage;
        PunchModel();
        data?.SetCurrentBossHealth(_entityStats.CurrentHealthPoint);
        data?.UpdatePlayerScore(damage);
        // The bar measures what is left against the world boss's full health, not against this battle's start.
        _onBossHealthUpdateEventChannel?.RaiseEvent(MathF.Max(_entityStats.CurrentHealthPoint, 0f), Constant.WorldBossHealth);
        if (data is not null && _game is not null)
        {
            var bonus = SceneReferences.GetStatModifiers(StatType.GoldGainedMultiplier);
            var formula = new FormulaData
            {
                Timeline = 0,
                Age = data.GetCurrentAge(DataType.Event),
                Battle = data.GetCurrentBattle(DataType.Event) - 1,
                Boost = 1f + bonus,
                StatDefault = 1f,
            };
            var amount = Balancing.CoinDropPerCastleHit(formula, damage, _entityStats.InitiationHealthPoint) * EventCoinFactor;
            _game.InstantiateCoinFallEvent().Initialize(Position, amount);
        }
        PopDamage(damage, _typeEntity == TypeEntity.Own);
    }

    protected override void DropDeathCoins()
    {
        if (DungeonBattle || _dataManager is not { } data || _game is null) return;
        _game.InstantiateCoinFallEvent().Initialize(Position, KillCoins(data));
    }
}
