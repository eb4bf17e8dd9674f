namespace Brenmor.Engine.Physics;

/// <summary>An upright capsule: a fighter's body. <see cref="Radius"/> is its body size.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    /// <summary>Full height, ends included; never less than the diameter.</summary>
    public float Height { get; set; } = 2f;

    internal override ShapeBounds ComputeBounds()
    {
        var c = WorldCenter;
        var r = Radius * FlatScale;
        var half = MathF.Max(0f, Height * MathF.Abs(Transform.LossyScale.Y) * 0.5f - r);
        return new ShapeBounds(c.X, c.X, c.Y - half, c.Y + half, c.Z, c.Z, r);
    }
}
