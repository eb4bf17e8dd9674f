using System.Numerics;
using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

/// <summary>Lane geometry: castles, spawn points of both sides, the boss and zombie points and the bounds.</summary>
public sealed class BattlefieldConfig : DataAsset
{
    public Vector3 OwnCastlePosition { get; init; }
    public Vector3 EnemyCastlePosition { get; init; }
    /// <summary>At least three: points 0 and 2 are used by index.</summary>
    public IReadOnlyList<Vector3> PointAppearDefaultOwn { get; init; } = [];
    public IReadOnlyList<Vector3> PointAppearMeleeOwn { get; init; } = [];
    public IReadOnlyList<Vector3> PointAppearRangeOwn { get; init; } = [];
    public IReadOnlyList<Vector3> PointAppearDefaultEnemy { get; init; } = [];
    public IReadOnlyList<Vector3> PointAppearMeleeEnemy { get; init; } = [];
    public IReadOnlyList<Vector3> PointAppearRangeEnemy { get; init; } = [];
    public Vector3 PointAppearBoss { get; init; }
    public IReadOnlyList<Vector3> PointAppearEnemyDungeon { get; init; } = [];
    /// <summary>Lane x range of each kind of battle.</summary>
    public LaneBounds BoundBattleDefault { get; init; }
    public LaneBounds BoundBattleDungeon { get; init; }
    public LaneBounds BoundBattleEvent { get; init; }
    /// <summary>Projectile templates by index (the bodies' "projectile").</summary>
    public IReadOnlyList<ProjectileTemplate> Projectiles { get; init; } = [];
    /// <summary>Effect templates by index: 0 the death effect, then the bodies' "hitEffect" indices.</summary>
    public IReadOnlyList<EffectTemplate> Effects { get; init; } = [];
}
