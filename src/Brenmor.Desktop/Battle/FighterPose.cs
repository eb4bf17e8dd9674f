namespace Brenmor.Desktop.Battle;

/// <summary>The pose numbers a figure is laid out with, worked out from its animation state and time.</summary>
public readonly record struct FighterPose
{
    /// <summary>Body lift in figure units.</summary>
    public float Bob { get; init; }

    /// <summary>Forward lean of the upper body in radians.</summary>
    public float Lean { get; init; }

    /// <summary>Leg swing -1..1 (front leg forward when positive).</summary>
    public float Stride { get; init; }

    public float Windup { get; init; }
    public float Strike { get; init; }

    /// <summary>Backward fall in radians (a right angle lies flat).</summary>
    public float Fall { get; init; }

    public float Alpha { get; init; }
    public float Flinch { get; init; }

    /// <summary>Seconds-free phase 0..1 for small idle motions (breathing, glow).</summary>
    public float Phase { get; init; }

    public static FighterPose For(PoseKind kind, float time, float hit)
    {
        var t = float.IsFinite(time) ? time : 0f;
        var cycle = t - MathF.Floor(t);
        return kind switch
        {
            PoseKind.Walk => new FighterPose
            {
                Bob = 3f * PoseMath.WalkBob(cycle), Stride = PoseMath.WalkSwing(cycle), Lean = 0.06f, Alpha = 1f, Phase = cycle,
            },
            PoseKind.Attack => new FighterPose
            {
                Windup = PoseMath.Windup(t, hit), Strike = PoseMath.Strike(t, hit), Alpha = 1f, Phase = Math.Clamp(t, 0f, 1f),
            },
            PoseKind.Hit => new FighterPose { Flinch = PoseMath.Flinch(t), Alpha = 1f, Phase = Math.Clamp(t, 0f, 1f) },
            PoseKind.Die => new FighterPose
            {
                Fall = PoseMath.FallAngle(t), Alpha = PoseMath.FadeAlpha(t), Flinch = PoseMath.Flinch(t * 2f), Phase = 1f,
            },
            // Crouched low as it comes into sight, then drawn up to full height.
            PoseKind.Appear => new FighterPose
            {
                Bob = -10f * (1f - PoseMath.Smooth(t)), Windup = 1f - PoseMath.Smooth(t), Alpha = PoseMath.AppearAlpha(t),
                Phase = Math.Clamp(t, 0f, 1f),
            },
            _ => new FighterPose { Bob = 1.2f * PoseMath.Breath(cycle), Alpha = 1f, Phase = cycle },
        };
    }
}
