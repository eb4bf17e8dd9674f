using System.Numerics;

namespace Brenmor.Engine.Physics;

/// <summary>What a ray struck. <see cref="Collider"/> is null when it struck the ground plane.</summary>
public readonly record struct RaycastHit(Collider? Collider, Vector3 Point, Vector3 Normal, float Distance, int Layer)
{
    public bool IsGround => Collider is null;
}
