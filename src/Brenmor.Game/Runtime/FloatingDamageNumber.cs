using System.Numerics;

namespace Brenmor;

/// <summary>A damage number floating over the lane; the desktop draws it, in the own or enemy style.</summary>
public readonly record struct FloatingDamageNumber(Vector3 Position, string Text, bool IsOwn, double SpawnRealTime);
