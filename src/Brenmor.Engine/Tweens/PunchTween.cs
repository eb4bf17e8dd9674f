using System.Numerics;

namespace Brenmor.Engine.Tweens;

/// <summary>
/// A blow that springs back: the value swings toward the punch and back, <see cref="Vibrato"/> half-swings in
/// all, fading to rest. <see cref="Elasticity"/> scales the swings past the start (0: never past, 1: as far).
/// </summary>
public sealed class PunchTween : OffsetTween
{
    internal PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(getter, setter, duration)
    {
        Punch = punch;
        Vibrato = Math.Max(1, vibrato);
        Elasticity = Math.Clamp(elasticity, 0f, 1f);
        SetEase(Ease.Linear);
    }

    public Vector3 Punch { get; }
    public int Vibrato { get; }
    public float Elasticity { get; }

    protected override Vector3 Offset(float t)
    {
        var swing = MathF.Sin(MathF.PI * Vibrato * t);
        if (swing < 0f) swing *= Elasticity;
        return Punch * ((1f - t) * swing);
    }
}
