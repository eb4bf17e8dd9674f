namespace Brenmor.Engine.Physics;

/// <summary>Axes on which a body does not move or turn.</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePositionZ = 4,
    /// <summary>No turning about the vertical axis.</summary>
    FreezeYaw = 8,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeAll = FreezePosition | FreezeYaw,
}
