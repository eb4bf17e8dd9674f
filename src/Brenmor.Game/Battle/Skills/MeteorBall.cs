using System.Numerics;
using Brenmor.Engine.Scenes;

namespace Brenmor.Skills;

/// <summary>One falling ball of the meteor skill: from its start to its landing point at constant speed.</summary>
public sealed class MeteorBall : Component
{
    public Vector3 From { get; private set; }
    public Vector3 To { get; private set; }
    public float Elapsed { get; private set; }
    /// <summary>Degrees about the world z axis, so the ball faces its flight in the lane's x-y plane.</summary>
    public float Angle { get; private set; }

    public void Launch(Vector3 from, Vector3 to)
    {
        From = from;
        To = to;
        Elapsed = 0f;
        Angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;
        Transform.Position = from;
    }

    /// <summary>Moves on by dt; true once it has arrived.</summary>
    public bool Fly(float dt, float duration)
    {
        Elapsed += dt;
        var t = duration > 0f ? MathF.Min(1f, Elapsed / duration) : 1f;
        Transform.Position = Vector3.Lerp(From, To, t);
        return t >= 1f;
    }
}
