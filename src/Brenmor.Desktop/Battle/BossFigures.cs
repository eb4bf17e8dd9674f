using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Battle.AgeLook;

namespace Brenmor.Desktop.Battle;

/// <summary>
/// The two bosses: a horned warlord with a great hammer (world boss) and a hunched beast of stone with a glowing core
/// (dungeon boss, its stone and glow by dungeon level). Each swings differently for a single blow and an area blow.
/// </summary>
internal static class BossFigures
{
    private static readonly Color OgreSkin = new(150, 128, 196);
    private static readonly Color Horn = new(238, 228, 204);
    private static readonly Color EyeGlow = new(255, 236, 120);
    private static readonly Color Iron = new(108, 116, 128);

    // Stone and core of the dungeon boss per level: moss, cinder, glacier, sandstorm, clockwork, void.
    private static readonly (Color Stone, Color Core)[] DungeonLooks =
    [
        (new(92, 116, 82), new(160, 240, 96)),
        (new(112, 86, 90), new(255, 138, 31)),
        (new(92, 118, 150), new(150, 228, 255)),
        (new(160, 126, 82), new(255, 210, 90)),
        (new(116, 124, 136), new(72, 238, 226)),
        (new(86, 62, 118), new(236, 110, 255)),
    ];

    /// <summary>Rest, drawn-back and struck angles of the hammer arm for a kind of swing, and how far the body drops into it.</summary>
    private static (float Back, float Struck, float Drop, float Lunge) HammerSwing(int swing) => swing switch
    {
        // Raised straight up and brought down into the ground ahead.
        1 => (3.05f, 0.3f, 8f, 10f),
        // Drawn low behind and swept through ahead at shoulder height.
        2 => (-0.7f, 2.0f, 0f, 16f),
        _ => (3.3f, 1.5f, 0f, 8f),
    };

    public static void WorldBoss(ShapeList s, in FighterPose p, SideColors side, int swing = 0)
    {
        var (back, struck, drop, reach) = HammerSwing(swing);
        var lunge = p.Strike * reach - p.Windup * 3f - p.Flinch * 5f;
        var stride = p.Stride * 0.3f;
        var hip = new Vector2(lunge, 34f + p.Bob - p.Strike * drop);
        var arm = 0.7f + p.Windup * (back - 0.7f) + p.Strike * (struck - 0.7f);
        var shoulder = hip + new Vector2(6f, 34f);

        s.Capsule(shoulder.X - 10f, shoulder.Y, shoulder.X - 14f, shoulder.Y - 28f, 8f, Darken(OgreSkin, 0.25f));
        Leg(s, hip + new Vector2(-6f, 0f), -stride, 34f, 10f, Darken(side.Shadow, 0.2f), Darken(Iron, 0.3f));
        // A heavy belly under a side-coloured harness.
        s.Capsule(hip.X, hip.Y + 12f, shoulder.X - 2f, shoulder.Y - 4f, 26f, OgreSkin);
        s.Circle(hip.X + 10f, hip.Y + 16f, 14f, Lighten(OgreSkin, 0.25f), detail: true);
        s.Capsule(shoulder.X - 18f, shoulder.Y - 2f, hip.X + 18f, hip.Y + 4f, 5f, side.Base, detail: true);
        s.Box(hip.X, hip.Y + 2f, 52f, 9f, 0f, side.Shadow, detail: true);
        s.Circle(hip.X + 4f, hip.Y + 2f, 5f, Horn, detail: true);
        Leg(s, hip + new Vector2(6f, 0f), stride, 34f, 10f, side.Base, Iron);
        // Small head, big horns, glowing eyes.
        var head = shoulder + new Vector2(10f, 16f);
        s.Triangle(head.X - 9f, head.Y + 14f, 7f, 18f, 0.7f, Horn, outlined: true);
        s.Triangle(head.X + 7f, head.Y + 14f, 7f, 18f, -0.5f, Horn, outlined: true);
        s.Circle(head.X, head.Y, 13f, OgreSkin, outlined: true);
        s.Box(head.X + 4f, head.Y + 5f, 20f, 6f, 0f, Iron, detail: true);
        s.Circle(head.X + 7f, head.Y - 1f, 2.4f, EyeGlow, detail: true);
        s.Triangle(head.X + 8f, head.Y - 9f, 4f, 5f, 0f, Horn, detail: true);
        s.Dome(shoulder.X, shoulder.Y + 2f, 30f, 14f, 0f, Iron, outlined: true);
        // The hammer, swung over the head.
        var hand = shoulder + Skeleton.Dir(arm) * 32f;
        var d = Skeleton.Dir(arm + MathHelper.PiOver2);
        var head2 = hand + d * 40f;
        s.Capsule(hand.X - d.X * 6f, hand.Y - d.Y * 6f, head2.X, head2.Y, 3.4f, new Color(110, 72, 40), outlined: true);
        s.Box(head2.X, head2.Y, 36f, 22f, Weapons.Along(arm + MathF.PI), Iron, outlined: true);
        s.Box(head2.X, head2.Y, 12f, 22f, Weapons.Along(arm + MathF.PI), side.Base, detail: true);
        s.Capsule(shoulder.X, shoulder.Y, hand.X, hand.Y, 8.5f, OgreSkin, outlined: true);
        s.Circle(hand.X, hand.Y, 9f, Lighten(OgreSkin, 0.1f));
    }

    public static void DungeonBoss(ShapeList s, in FighterPose p, SideColors side, int swing = 0, int variant = 1)
    {
        var (rock, core) = DungeonLooks[Math.Clamp(variant, 0, DungeonLooks.Length - 1)];
        var area = swing == 1;
        // The area blow rears up on the hind legs, then crashes down with both fore claws.
        var rear = area ? p.Windup * 16f - p.Strike * 12f : 0f;
        var lunge = p.Strike * 12f - p.Windup * 5f - p.Flinch * 5f;
        var hip = new Vector2(lunge - 6f, 30f + p.Bob);
        var chest = hip + new Vector2(22f, 26f - p.Strike * 6f + rear);
        var (clawBack, clawStruck) = area ? (3.1f, 0.25f) : (2.9f, 1.3f);
        var claw = 0.9f + p.Windup * (clawBack - 0.9f) + p.Strike * (clawStruck - 0.9f);
        var glow = Additive(core);
        var spread = area ? p.Windup * 0.35f : 0f;

        // Wings behind, in shade; they spread as it rears.
        s.Triangle(hip.X - 4f, chest.Y + 16f, 40f, 46f, 0.55f + spread, Darken(side.Shadow, 0.35f));
        s.Triangle(hip.X + 8f, chest.Y + 20f, 30f, 40f, 0.25f + spread * 0.6f, Darken(side.Shadow, 0.15f));
        Leg(s, hip + new Vector2(-8f, 0f), -p.Stride * 0.3f, 30f, 9f, Darken(rock, 0.25f), Darken(rock, 0.4f));
        if (area)
        {
            // The other fore claw, a beat behind the first.
            var backShoulder = chest + new Vector2(-6f, 8f);
            var backHand = backShoulder + Skeleton.Dir(claw - 0.3f) * 32f;
            s.Capsule(backShoulder.X, backShoulder.Y, backHand.X, backHand.Y, 8f, Darken(rock, 0.3f));
            s.Circle(backHand.X, backHand.Y, 8f, Darken(rock, 0.2f));
        }
        s.Capsule(hip.X - 22f, hip.Y + 4f, hip.X - 44f, hip.Y - 12f, 6f, rock);
        s.Capsule(hip.X, hip.Y + 6f, chest.X, chest.Y, 24f, rock);
        s.Glow(chest.X - 6f, chest.Y - 4f, 26f, glow * 0.6f);
        s.Capsule(hip.X + 2f, hip.Y + 10f, chest.X - 4f, chest.Y - 2f, 3.5f, core, detail: true);
        s.Capsule(chest.X - 14f, chest.Y + 6f, chest.X - 2f, chest.Y - 10f, 2.5f, core, detail: true);
        s.Capsule(hip.X - 10f, hip.Y + 18f, hip.X + 4f, hip.Y + 2f, 2.5f, core, detail: true);
        Leg(s, hip + new Vector2(6f, 0f), p.Stride * 0.3f, 30f, 9f, rock, Darken(rock, 0.3f));
        var head = chest + new Vector2(16f, 10f);
        s.Triangle(head.X - 10f, head.Y + 14f, 8f, 24f, 0.9f, side.Base, outlined: true);
        s.Triangle(head.X + 2f, head.Y + 15f, 7f, 20f, 0.3f, side.Base, outlined: true);
        s.Capsule(head.X - 4f, head.Y, head.X + 12f, head.Y - 4f, 12f, rock, outlined: true);
        s.Circle(head.X + 8f, head.Y + 2f, 3f, EyeGlow, detail: true);
        s.Glow(head.X + 8f, head.Y + 2f, 8f, glow);
        for (var i = 0; i < 3; i++)
            s.Triangle(head.X + 10f + i * 4f, head.Y - 13f, 3.4f, 6f, MathF.PI, Horn, detail: true);
        var shoulder = chest + new Vector2(2f, 4f);
        var hand = shoulder + Skeleton.Dir(claw) * 34f;
        var d = Skeleton.Dir(claw + MathHelper.PiOver2);
        s.Capsule(shoulder.X, shoulder.Y, hand.X, hand.Y, 9f, Lighten(rock, 0.1f), outlined: true);
        for (var i = -1; i <= 1; i++)
        {
            var tip = hand + d * 13f + Skeleton.Dir(claw) * (i * 5f);
            s.Triangle(tip.X, tip.Y, 5f, 14f, Weapons.Toward(claw + MathHelper.PiOver2), Horn, outlined: true);
        }
        s.Circle(hand.X, hand.Y, 9f, Lighten(rock, 0.1f));
    }

    private static void Leg(ShapeList s, Vector2 hip, float angle, float length, float r, Color color, Color foot)
    {
        var f = hip + Skeleton.Dir(angle) * length;
        f.Y = MathF.Max(f.Y, r * 0.5f);
        s.Capsule(hip.X, hip.Y, f.X, f.Y, r, color);
        s.Capsule(f.X, f.Y, f.X + r * 1.4f, f.Y, r * 0.9f, foot);
    }
}
