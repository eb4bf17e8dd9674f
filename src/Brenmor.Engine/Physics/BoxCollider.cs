using System.Numerics;

namespace Brenmor.Engine.Physics;

/// <summary>A box kept square to the lane's axes (an object's turn does not turn it).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override ShapeBounds ComputeBounds()
    {
        var c = WorldCenter;
        var h = Vector3.Abs(Size * Transform.LossyScale) * 0.5f;
        return new ShapeBounds(c.X - h.X, c.X + h.X, c.Y - h.Y, c.Y + h.Y, c.Z - h.Z, c.Z + h.Z, 0f);
    }
}
