namespace Brenmor.Engine.Physics;

/// <summary>The lane's floor: an endless horizontal plane at a height, on a layer, that bodies never sink below.</summary>
public readonly record struct GroundPlane(float Height, int Layer);
