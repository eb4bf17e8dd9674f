using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Battle;

/// <summary>The joint positions of a posed soldier, in figure units (x forward, y up, feet at 0).</summary>
internal readonly record struct Skeleton(Vector2 Hip, Vector2 Neck, Vector2 Head, Vector2 FrontFoot, Vector2 BackFoot,
    Vector2 Shoulder, float Lean)
{
    /// <summary>The direction of an angle measured from straight down, forward positive.</summary>
    public static Vector2 Dir(float angle) => new(MathF.Sin(angle), -MathF.Cos(angle));

    public static Skeleton Of(in Body b, in FighterPose p, float stance, float extraLean)
    {
        var forward = p.Strike * b.LungeDistance - p.Windup * 3f - p.Flinch * 7f;
        var hip = new Vector2(forward, b.LegLength + p.Bob - p.Strike * 2f);
        var lean = b.Lean + p.Lean + extraLean + p.Strike * 0.14f - p.Windup * 0.1f - p.Flinch * 0.3f;
        var up = new Vector2(MathF.Sin(lean), MathF.Cos(lean));
        var neck = hip + up * b.TorsoLength;
        var head = hip + up * (b.TorsoLength + b.HeadRadius + 1f);
        var front = hip + Dir(stance) * b.LegLength;
        var back = hip + Dir(-stance) * b.LegLength;
        front.Y = MathF.Max(front.Y, 0f);
        back.Y = MathF.Max(back.Y, 0f);
        var shoulder = neck - up * 4f;
        return new Skeleton(hip, neck, head, front, back, shoulder, lean);
    }
}
