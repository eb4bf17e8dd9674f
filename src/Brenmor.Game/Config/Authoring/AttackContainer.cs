/*
 * Holds the settings of one entry in BossConfig.Attacks as init-only values, with no checks of its
 * own, so out-of-range numbers pass through unchanged.
 */
namespace Brenmor.DataConfigGame;

/// <summary>One attack of an editor boss description; clips, templates and sounds by name.</summary>
public sealed class AttackContainer
{
    public string OverrideController { get; init; } = "";
    public float RestTime { get; init; }
    public bool ScreenShake { get; init; }
    public BossAttackType AttackType { get; init; }
    /// <summary>
    /// Starts at 1 because an omitted float would otherwise be 0 and wipe out any product.
    /// </summary>
    public float DamageMulti { get; init; } = 1f;
    public float ImpactRadius { get; init; }
    public float IntervalTime { get; init; } = 3f;
    public int Count { get; init; } = 1;
    public bool CanHitBase { get; init; }
    public string ImpactExplosionTemplate { get; init; } = "";
    /// <summary>
    /// Stays null unless set, whatever the AttackType.
    /// </summary>
    public UnitConfig? UnitConfig { get; init; }
    public string AttackSfx { get; init; } = "";
    public float AttackSfxVolume { get; init; } = 1f;
    public float DPS { get; init; }
}
