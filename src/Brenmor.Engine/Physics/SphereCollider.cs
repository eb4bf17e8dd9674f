/*
 * Supplies a sphere's bounds, multiplying its radius by FlatScale on each call.
 */
namespace Brenmor.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override ShapeBounds ComputeBounds() => ShapeBounds.Sphere(WorldCenter, Radius * FlatScale);
}
