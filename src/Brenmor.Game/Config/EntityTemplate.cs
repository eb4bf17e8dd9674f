namespace Brenmor.DataConfigGame;

/// <summary>
/// What the entity factory builds a fighter from: its behaviour kind, look, body and the clip timings that
/// pace its attacks. Shared by every unit that uses the same body.
/// </summary>
public sealed class EntityTemplate
{
    public string Key { get; init; } = "";
    public EntityKind Kind { get; init; }
    public bool IsRanged => Kind is EntityKind.Archer or EntityKind.Overshot;
    public float BodyRadius { get; init; } = 0.3f;
    public float Mass { get; init; } = 1f;
    /// <summary>Height above the feet at which others aim.</summary>
    public float TargetPointHeight { get; init; } = 1f;
    /// <summary>Splash radius around the struck unit; 0 hits one target.</summary>
    public float SplashRadius { get; init; }
    /// <summary>Factor on the damage splash deals to the other units.</summary>
    public float SplashDamageFactor { get; init; }
    /// <summary>Projectile template of a ranged kind; -1 for none.</summary>
    public int ProjectileIndex { get; init; } = -1;
    public int HitEffectIndex { get; init; } = -1;
    public int LaunchPoints { get; init; } = 1;
    /// <summary>The attack clip; a boss's single hit (hit count 0).</summary>
    public ClipTiming Attack { get; init; }
    /// <summary>A boss's area hit around it (hit count 1).</summary>
    public ClipTiming? AreaAttack { get; init; }
    /// <summary>The world boss's area hit ahead of it (hit count 2).</summary>
    public ClipTiming? FrontAttack { get; init; }
    /// <summary>The world boss's swing effects by hit count (effect templates), shown on the clips' effect moments.</summary>
    public IReadOnlyList<int> AttackEffects { get; init; } = [];
    public ClipTiming? Skill { get; init; }
    public ClipTiming? Appear { get; init; }
    public ClipTiming? Death { get; init; }
}
