using System.Numerics;

namespace Brenmor.Engine.Physics;

/// <summary>Turns about the vertical axis, in degrees, matching <c>Transform.Forward</c> (+x at 0).</summary>
public static class YawMath
{
    /// <summary>The yaw that faces along a flat direction; 0 for a zero direction.</summary>
    public static float LookYaw(Vector3 direction)
    {
        if (direction.X == 0f && direction.Z == 0f) return 0f;
        return MathF.Atan2(-direction.Z, direction.X) * (180f / MathF.PI);
    }

    /// <summary>The signed shortest turn from one yaw to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }

    /// <summary>Turns toward a yaw by at most <paramref name="maxDegrees"/>, the short way round.</summary>
    public static float RotateTowards(float current, float target, float maxDegrees)
    {
        var d = DeltaAngle(current, target);
        if (MathF.Abs(d) <= maxDegrees) return current + d;
        return current + MathF.CopySign(maxDegrees, d);
    }

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * t;
}
