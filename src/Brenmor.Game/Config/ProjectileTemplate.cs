namespace Brenmor.DataConfigGame;

/// <summary>One projectile kind: how it flies and how fast.</summary>
public sealed record ProjectileTemplate
{
    /// <summary>Curve 0, Linear 1, Cut 2, LinearRotate 3.</summary>
    public int MoveType { get; init; }
    /// <summary>Curve and cut: flight progress per second; straight modes: units per second.</summary>
    public float Speed { get; init; } = 1.5f;
    /// <summary>Curve height scale.</summary>
    public float Offset { get; init; } = 1f;
    /// <summary>Distance at which the curve's height equals the offset; above 0.</summary>
    public float PercentDistance { get; init; } = 4f;
    /// <summary>Seconds per full spin of the spinning mode.</summary>
    public float RotateTime { get; init; } = 0.5f;
}
