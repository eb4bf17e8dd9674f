using System.Numerics;

namespace Brenmor.Engine.Tweens;

/// <summary>A move to an end point in a number of hops of a height, each a parabola above the straight path.</summary>
public sealed class JumpTween : OffsetTween
{
    internal JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float jumpPower, int jumps, float duration)
        : base(getter, setter, duration)
    {
        EndPoint = end;
        JumpPower = jumpPower;
        Jumps = Math.Max(1, jumps);
    }

    public Vector3 EndPoint { get; }
    public float JumpPower { get; }
    public int Jumps { get; }

    protected override Vector3 EndValue() => EndPoint;

    protected override Vector3 Offset(float t)
    {
        var hop = t * Jumps;
        var f = hop - MathF.Floor(hop);
        return (EndPoint - Start) * t + Vector3.UnitY * (JumpPower * 4f * f * (1f - f));
    }
}
