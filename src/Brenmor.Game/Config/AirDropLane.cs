using System.Numerics;

namespace Brenmor.DataConfigGame;

/// <summary>Where an air-drop plane enters the battlefield and where it leaves, in world units.</summary>
public sealed record AirDropLane(Vector3 Begin, Vector3 End);
