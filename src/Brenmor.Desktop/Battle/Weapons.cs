/*
 * Adds one hand-held weapon to a figure's ShapeList, posed by the swing, draw or recoil of the
 * moment. Draw builds two pairs of axes, one from the weapon's angle and one from the arm's, and
 * each case places its parts along them from the hand through Line, Dot and Blade. Order within a
 * case is paint order, so lights go in before what they shine behind. ShapeList.Begin must come
 * first, since points become canvas pixels when added, and nothing is painted until the list's own
 * Draw.
 */
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Battle.AgeLook;

namespace Brenmor.Desktop.Battle;

/// <summary>The weapons, drawn at the hand along the arm: melee ones across it, ranged ones along it.</summary>
internal static class Weapons
{
    private static readonly Color Steel = new(214, 222, 230);
    private static readonly Color Flash = new(255, 214, 120, 0);
    private static readonly Color StoneGrey = new(150, 144, 136);

    /// <summary>
    /// Draws a weapon held at <paramref name="hand"/>: <paramref name="arm"/> is the arm's direction and
    /// <paramref name="weapon"/> the blade's or haft's (both measured from straight down, forward positive).
    /// </summary>
    public static void Draw(ShapeList s, WeaponKind kind, Vector2 hand, float arm, float weapon, in Body body,
        in FighterView view, in FighterPose pose, in AgeLook look, SideColors side, bool behind)
    {
        // Each second axis is its first turned a quarter anticlockwise. With the arm level and
        // forward, f is (1, 0) and up is (0, 1), so up is the upper side of a gun; with a blade
        // hanging straight down, across points forward.
        var d = Skeleton.Dir(weapon);
        var across = Skeleton.Dir(weapon + MathHelper.PiOver2);
        var f = Skeleton.Dir(arm);
        var up = Skeleton.Dir(arm + MathHelper.PiOver2);
        // A weapon behind the body gets no outline: its parts become details, which the silhouette
        // pass skips too.
        var outlined = !behind;
        switch (kind)
        {
            case WeaponKind.Club:
                Line(s, hand - d * 4f, hand + d * 24f, 3f, look.Wood, outlined);
                Dot(s, hand + d * 25f, 6.5f, look.Wood, outlined);
                Dot(s, hand + d * 27f + across * 2f, 2.2f, Lighten(look.Wood, 0.25f), detail: true);
                break;
            case WeaponKind.ShortSword:
                Blade(s, hand, d, across, 24f, 2.8f, look.Metal, look.MetalDark, outlined);
                break;
            case WeaponKind.Sword:
                Blade(s, hand, d, across, 32f, 2.8f, Steel, look.MetalDark, outlined);
                break;
            case WeaponKind.Sabre:
                Line(s, hand + d * 3f, hand + d * 18f + across * 1.5f, 2.3f, Steel, outlined);
                // The second stretch starts where the first ends and veers further across, from
                // 1.5 to 5 units, which gives the bend.
                Line(s, hand + d * 18f + across * 1.5f, hand + d * 31f + across * 5f, 2f, Steel, outlined);
                Line(s, hand - across * 4f + d * 2f, hand + across * 4f + d * 2f, 1.8f, look.Accent, false);
                break;
            case WeaponKind.TrenchClub:
                Line(s, hand - d * 3f, hand + d * 25f, 3.4f, Lighten(look.Wood, 0.2f), outlined);
                Line(s, hand + d * 17f, hand + d * 24f, 4.6f, look.MetalDark, false);
                Dot(s, hand + d * 20f + across * 4.5f, 1.6f, Steel, detail: true);
                Dot(s, hand + d * 20f - across * 4.5f, 1.6f, Steel, detail: true);
                break;
            case WeaponKind.EnergyBlade:
                Line(s, hand - d * 4f, hand + d * 5f, 2.6f, look.MetalDark, outlined);
                s.Glow((hand + d * 20f).X, (hand + d * 20f).Y, 22f, Additive(side.Highlight) * 0.55f);
                Line(s, hand + d * 5f, hand + d * 33f, 3.2f, side.Highlight, outlined);
                Line(s, hand + d * 6f, hand + d * 31f, 1.2f, Color.White, false);
                break;
            case WeaponKind.BigClub:
                Line(s, hand - d * 6f, hand + d * 32f, 4.5f, look.Wood, outlined);
                Dot(s, hand + d * 34f, 11f, look.Wood, outlined);
                Dot(s, hand + d * 36f + across * 3f, 3.5f, Lighten(look.Wood, 0.25f), detail: true);
                // The spike points sideways, a quarter turn from the club.
                s.Triangle((hand + d * 38f + across * 9f).X, (hand + d * 38f + across * 9f).Y, 6f, 8f, Toward(weapon + MathHelper.PiOver2), look.Metal, detail: true);
                break;
            case WeaponKind.Spear:
            {
                // The spear ignores both angles and keeps to 1.5 radians, a touch below level, so
                // it stabs instead of swinging.
                var fwd = Skeleton.Dir(1.5f);
                // A full windup draws the spear back 7 units and a full strike drives it 16
                // forward. Shaft and head both include this, so they stay joined.
                var thrust = fwd * (pose.Strike * 16f - pose.Windup * 7f);
                var tip = hand + fwd * 40f + thrust;
                Line(s, hand - fwd * 30f + thrust, tip, 2.2f, look.Wood, outlined);
                s.Triangle(tip.X + fwd.X * 5f, tip.Y + fwd.Y * 5f, 7f, 13f, Toward(1.5f), look.Metal, outlined: outlined);
                break;
            }
            case WeaponKind.Mace:
                Line(s, hand - d * 3f, hand + d * 28f, 2.8f, look.Wood, outlined);
                Dot(s, hand + d * 30f, 7.5f, look.Metal, outlined);
                Dot(s, hand + d * 31f + across * 2f, 2.5f, Lighten(look.Metal, 0.5f), detail: true);
                break;
            case WeaponKind.Halberd:
            {
                var tip = hand + d * 44f;
                Line(s, hand - d * 28f, tip, 2.4f, look.Wood, outlined);
                var axe = hand + d * 36f - across * 6f;
                // The dome bulges away from the haft, on the side opposite to across.
                s.Dome(axe.X, axe.Y, 20f, 9f, Toward(weapon - MathHelper.PiOver2), Steel, outlined: outlined);
                s.Triangle(tip.X + d.X * 4f, tip.Y + d.Y * 4f, 5f, 10f, Toward(weapon), Steel, outlined: outlined);
                break;
            }
            case WeaponKind.Sledgehammer:
            {
                Line(s, hand - d * 6f, hand + d * 30f, 2.8f, look.Wood, outlined);
                var head = hand + d * 32f;
                // The box's width runs along across, so the head lies crosswise on the haft.
                s.Box(head.X, head.Y, 24f, 12f, Along(weapon + MathHelper.PiOver2), look.MetalDark, outlined: outlined);
                break;
            }
            case WeaponKind.PlasmaMace:
            {
                Line(s, hand - d * 4f, hand + d * 26f, 2.8f, look.MetalDark, outlined);
                var head = hand + d * 29f;
                s.Glow(head.X, head.Y, 20f, Additive(look.Accent) * 0.7f);
                Dot(s, head, 7.5f, look.Metal, outlined);
                Dot(s, head, 3.5f, look.Accent, detail: true);
                break;
            }
            case WeaponKind.HeroSword:
                s.Glow((hand + d * 22f).X, (hand + d * 22f).Y, 20f, new Color(255, 230, 140, 0) * 0.35f);
                Blade(s, hand, d, across, 38f, 3.4f, Steel, new Color(232, 178, 48), outlined);
                break;
            case WeaponKind.Sling:
            {
                // Two cords to a leather pouch; the stone sits in it until the throw.
                var end = hand + f * 14f;
                Line(s, hand, end + up * 2.5f, 1f, look.Cloth, false);
                Line(s, hand, end - up * 2.5f, 1f, look.Cloth, false);
                Dot(s, end, 4.4f, Darken(look.Cloth, 0.25f), outlined);
                if (BeforeRelease(view)) Dot(s, end, 3.4f, StoneGrey, detail: true);
                break;
            }
            case WeaponKind.Bow:
            {
                var grip = hand + f * 3f;
                var top = hand + up * 21f - f * 4f;
                var bottom = hand - up * 21f - f * 4f;
                // The string's midpoint goes from 7 units behind the hand at rest to 27 at full
                // windup.
                var pull = hand - f * (7f + pose.Windup * 20f);
                Line(s, top, pull, 0.8f, look.Cloth, false);
                Line(s, bottom, pull, 0.8f, look.Cloth, false);
                Line(s, grip, top, 2.4f, look.Wood, outlined);
                Line(s, grip, bottom, 2.4f, look.Wood, outlined);
                if (BeforeRelease(view))
                {
                    // The arrow starts at the string's midpoint and so travels back with it; at
                    // full windup its head is centred just 4 units ahead of the hand.
                    Line(s, pull, pull + f * 30f, 1.2f, Lighten(look.Wood, 0.2f), false);
                    var tip = pull + f * 31f;
                    s.Triangle(tip.X, tip.Y, 5f, 7f, Toward(arm), look.Metal, detail: true);
                }
                break;
            }
            case WeaponKind.Crossbow:
            {
                // Recoil of up to 3 units at full strike. Each part adds the same kick, or the
                // weapon would come apart.
                var kick = -f * pose.Strike * 3f;
                Line(s, hand - f * 20f + kick, hand + f * 14f + kick, 3.2f, look.Wood, outlined);
                var limb = hand + f * 12f + kick;
                Line(s, limb + up * 13f - f * 3f, limb - up * 13f - f * 3f, 2.2f, look.MetalDark, outlined);
                if (BeforeRelease(view)) Line(s, hand - f * 4f + kick + up * 3f, hand + f * 18f + kick + up * 3f, 1.2f, Steel, false);
                break;
            }
            case WeaponKind.Musket:
            case WeaponKind.Rifle:
            {
                // Recoil goes 5 units back and 2 up at full strike, and the flash follows because
                // it is placed from the muzzle.
                var kick = -f * pose.Strike * 5f + up * pose.Strike * 2f;
                var rifle = kind == WeaponKind.Rifle;
                Line(s, hand - f * 22f + kick - up * 2f, hand + f * 8f + kick, rifle ? 3f : 3.6f, look.Wood, outlined);
                var muzzle = hand + f * (rifle ? 34f : 38f) + kick;
                Line(s, hand + f * 4f + kick + up * 1f, muzzle + up * 1f, rifle ? 1.8f : 2f, look.MetalDark, outlined);
                // Only the musket carries this thin blade, running 9 units past the muzzle.
                if (kind == WeaponKind.Musket) Line(s, muzzle + up, muzzle + up + f * 9f, 0.9f, Steel, false);
                MuzzleFlash(s, view, muzzle + up * 1f + f * 5f);
                break;
            }
            case WeaponKind.Blaster:
            {
                var kick = -f * pose.Strike * 4f;
                var body0 = hand + f * 8f + up * 2f + kick;
                s.Box(body0.X, body0.Y, 28f, 11f, Along(arm), look.Metal, outlined: outlined);
                var muzzle = hand + f * 25f + up * 2f + kick;
                Line(s, hand + f * 16f + up * 2f + kick, muzzle, 2.6f, look.MetalDark, outlined);
                Line(s, body0 - f * 8f, body0 + f * 6f, 1.4f, look.Accent, false);
                // The tint replaces the default flash colour with the age's accent.
                MuzzleFlash(s, view, muzzle + f * 4f, Additive(look.Accent));
                break;
            }
        }
    }

    /// <summary>Turn for a triangle or dome so its point faces the arm-style direction <paramref name="angle"/>.</summary>
    public static float Toward(float angle) => angle - MathF.PI;

    /// <summary>Turn for a box so its width runs along the arm-style direction <paramref name="angle"/>.</summary>
    public static float Along(float angle) => angle - MathHelper.PiOver2;

    /// <summary>
    /// Tells whether the missile is still on the weapon: true in any pose but Attack, and in Attack
    /// until PoseTime reaches HitFraction. At that same value MuzzleFlash begins for the guns.
    /// </summary>
    private static bool BeforeRelease(in FighterView view) =>
        view.Pose != PoseKind.Attack || view.PoseTime < view.HitFraction;

    /// <summary>
    /// Shows a flash only during the 0.14 of PoseTime that follows the hit, both ends included. It
    /// shrinks and fades in a straight line: with HitFraction 0.5 and PoseTime 0.57, k is 0.5, the
    /// glow's radius 14 and the core's 3.25.
    /// </summary>
    private static void MuzzleFlash(ShapeList s, in FighterView view, Vector2 at, Color? tint = null)
    {
        if (view.Pose != PoseKind.Attack) return;
        var since = view.PoseTime - view.HitFraction;
        if (since < 0f || since > 0.14f) return;
        var k = 1f - since / 0.14f;
        s.Glow(at.X, at.Y, 16f * k + 6f, (tint ?? Flash) * k);
        s.Circle(at.X, at.Y, 4.5f * k + 1f, Color.White * k, detail: true);
    }

    /// <summary>
    /// Length counts from the hand, not the guard: a length of 24 gives a blade from 3 to 24. The
    /// white streak runs from 5 to 21, set off to one side, and the guard is added last to cover
    /// the blade's root.
    /// </summary>
    private static void Blade(ShapeList s, Vector2 hand, Vector2 d, Vector2 across, float length, float width,
        Color blade, Color guard, bool outlined)
    {
        Line(s, hand + d * 3f, hand + d * length, width, blade, outlined);
        Line(s, hand + d * 5f + across * 0.8f, hand + d * (length - 3f) + across * 0.8f, width * 0.35f, Color.White * 0.8f, false);
        Line(s, hand - across * 5f + d * 2.5f, hand + across * 5f + d * 2.5f, 1.9f, guard, false);
    }

    /// <summary>
    /// A line is either outlined or a detail, so passing false leaves it out of the silhouette as
    /// well.
    /// </summary>
    private static void Line(ShapeList s, Vector2 a, Vector2 b, float r, Color c, bool outlined) =>
        s.Capsule(a.X, a.Y, b.X, b.Y, r, c, detail: !outlined, outlined: outlined);

    /// <summary>
    /// Detail wins over outlined, and a dot given neither counts as a detail.
    /// </summary>
    private static void Dot(ShapeList s, Vector2 at, float r, Color c, bool outlined = false, bool detail = false) =>
        s.Circle(at.X, at.Y, r, c, detail: detail || !outlined, outlined: outlined && !detail);
}
