using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Battle;

/// <summary>The timing curves of the poses, all on normalised time 0..1.</summary>
public static class PoseMath
{
    /// <summary>Share of the time before the hit spent winding up; the rest of it is the fast strike.</summary>
    public const float WindupShare = 0.6f;

    /// <summary>Share of the death pose spent falling; the figure then lies flat and fades.</summary>
    public const float FallShare = 0.45f;

    public const float FadeStart = 0.6f;

    /// <summary>How far the wind-up has gone: 1 when fully drawn back, 0 at rest and from the hit on.</summary>
    public static float Windup(float t, float hit)
    {
        hit = ClampHit(hit);
        t = Math.Clamp(t, 0f, 1f);
        var windEnd = hit * WindupShare;
        if (t <= windEnd) return Smooth(t / windEnd);
        if (t >= hit) return 0f;
        var u = (t - windEnd) / (hit - windEnd);
        return 1f - u * u;
    }

    /// <summary>How far the blow has gone: accelerates into 1 exactly at the hit, then eases back to 0.</summary>
    public static float Strike(float t, float hit)
    {
        hit = ClampHit(hit);
        t = Math.Clamp(t, 0f, 1f);
        var windEnd = hit * WindupShare;
        if (t <= windEnd) return 0f;
        if (t <= hit)
        {
            var u = (t - windEnd) / (hit - windEnd);
            return u * u;
        }
        return 1f - Smooth((t - hit) / (1f - hit));
    }

    /// <summary>Leg swing of the walk, -1..1, one stride each way per cycle.</summary>
    public static float WalkSwing(float t) => MathF.Sin(MathHelper.TwoPi * t);

    /// <summary>Body lift of the walk, 0..1, highest twice per cycle when the legs pass each other.</summary>
    public static float WalkBob(float t) => MathF.Abs(MathF.Cos(MathHelper.TwoPi * t));

    public static float Breath(float t) => 0.5f - 0.5f * MathF.Cos(MathHelper.TwoPi * t);

    /// <summary>The flinch of a hit: a quick jolt back that settles by the end.</summary>
    public static float Flinch(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return MathF.Sin(MathF.PI * MathF.Sqrt(t)) * (1f - t * 0.5f);
    }

    /// <summary>Backward fall of the death pose in radians: 0 standing, exactly a right angle (flat) once fallen.</summary>
    public static float FallAngle(float t)
    {
        var u = Math.Clamp(t / FallShare, 0f, 1f);
        // Gravity: slow to tip, fast to land.
        return MathHelper.PiOver2 * u * u;
    }

    /// <summary>Share of the appear pose over which a boss comes into sight.</summary>
    public const float AppearShare = 0.45f;

    /// <summary>Opacity of the appear pose: from nothing to whole, then whole while it straightens up.</summary>
    public static float AppearAlpha(float t) => Smooth(t / AppearShare);

    /// <summary>Opacity of the death pose: whole while falling, gone by the end.</summary>
    public static float FadeAlpha(float t) => 1f - Math.Clamp((t - FadeStart) / (1f - FadeStart), 0f, 1f);

    public static float Smooth(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return u * u * (3f - 2f * u);
    }

    private static float ClampHit(float hit) => Math.Clamp(float.IsFinite(hit) ? hit : 0.5f, 0.05f, 0.95f);
}
