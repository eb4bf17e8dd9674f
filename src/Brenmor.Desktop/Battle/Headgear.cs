/*
 * Adds the face and then the hair, helmet or hat to a head that FighterRenderer has already put in
 * the shape list. Zombies and the hero get a fixed look and return early; the rest are chosen by
 * age style, often varied by slot. It keeps no state, and later shapes cover earlier ones, so the
 * order within each case matters.
 */
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Battle.AgeLook;

namespace Brenmor.Desktop.Battle;

/// <summary>Hair, helmets and hats: the quickest way to tell the ages apart.</summary>
internal static class Headgear
{
    private static readonly Color Eye = new(34, 40, 46);
    private static readonly Color Gold = new(240, 190, 60);

    /// <summary>
    /// Parts are placed from the head centre in head radii, with +X towards the face and +Y up:
    /// with a radius of 10 the eye sits 5 ahead and 0.8 up. Some line widths and dots are fixed
    /// figure units and do not follow the radius.
    /// </summary>
    public static void Draw(ShapeList s, AgeStyle style, FighterSlot slot, FighterKind kind, in Skeleton k, in Body body,
        in AgeLook look, SideColors side)
    {
        var h = k.Head;
        var r = body.HeadRadius;
        // Turns boxes, domes and triangles with the body's lean. The offsets from the head centre
        // are not rotated, so a strong lean would make parts drift from their place.
        var tilt = -k.Lean;
        // These helmets cover the face, so the eye and mouth are left out. Zombies are exempt
        // because they return before any helmet is drawn.
        var masked = kind != FighterKind.Zombie && ((style == AgeStyle.Iron && slot == FighterSlot.Large) ||
                                                     (style == AgeStyle.Industrial && slot == FighterSlot.Large) ||
                                                     style == AgeStyle.Future);
        if (!masked)
        {
            s.Circle(h.X + r * 0.5f, h.Y + r * 0.08f, 1.9f, kind == FighterKind.Zombie ? new Color(230, 240, 120) : Eye, detail: true);
            s.Capsule(h.X + r * 0.3f, h.Y + r * 0.42f, h.X + r * 0.75f, h.Y + r * 0.38f, 1.1f, Darken(look.Skin, 0.45f), detail: true);
        }
        if (kind == FighterKind.Zombie)
        {
            s.Circle(h.X - r * 0.35f, h.Y + r * 0.55f, r * 0.45f, new Color(70, 86, 52), detail: true);
            return;
        }
        if (kind == FighterKind.Hero)
        {
            s.Circle(h.X - r * 0.25f, h.Y + r * 0.45f, r * 0.75f, new Color(120, 70, 36), detail: true);
            s.Box(h.X, h.Y + r * 0.95f, r * 1.5f, r * 0.45f, tilt, Gold, outlined: true);
            // Three crown points at -0.5, 0 and 0.5 radii. Each is 0.42 wide, so they span 1.42
            // radii and fit on the 1.5 wide band.
            for (var i = -1; i <= 1; i++)
                s.Triangle(h.X + i * r * 0.5f, h.Y + r * 1.35f, r * 0.42f, r * 0.55f, tilt, Gold, detail: true);
            return;
        }
        // Side colours appear here for every slot in Bronze, Powder and Future, but in Iron only
        // for Large; Stone and Industrial headgear shows none.
        switch (style)
        {
            case AgeStyle.Stone:
                s.Circle(h.X - r * 0.3f, h.Y + r * 0.5f, r * 0.72f, look.Accent, detail: true);
                s.Circle(h.X - r * 0.75f, h.Y + r * 0.05f, r * 0.5f, look.Accent, detail: true);
                s.Capsule(h.X - r * 0.9f, h.Y + r * 0.42f, h.X + r * 0.8f, h.Y + r * 0.55f, 2f, look.Metal, detail: true);
                if (slot == FighterSlot.Large)
                {
                    // The opposite angles splay the two horns apart, one back and one forward.
                    s.Triangle(h.X - r * 0.55f, h.Y + r * 1.25f, r * 0.5f, r * 0.95f, 0.35f + tilt, look.Metal, outlined: true);
                    s.Triangle(h.X + r * 0.45f, h.Y + r * 1.25f, r * 0.5f, r * 0.95f, -0.35f + tilt, look.Metal, outlined: true);
                }
                break;
            case AgeStyle.Bronze:
                s.Dome(h.X - r * 0.05f, h.Y + r * 0.05f, r * 2.3f, r * 1.2f, tilt, look.Metal, outlined: true);
                s.Box(h.X - r * 0.55f, h.Y - r * 0.25f, r * 0.9f, r * 0.9f, tilt, look.Metal, detail: true);
                // The crest grows with the slot in width and height: Small is 1.84 by 0.77 radii,
                // Medium 2.0 by 0.85, Large 2.24 by 0.97. The highlight uses the same number, so
                // it stays inside the crest.
                var crest = slot == FighterSlot.Small ? 0.22f : slot == FighterSlot.Large ? 0.42f : 0.3f;
                // A fan crest standing on the helmet, front to back.
                s.Dome(h.X - r * 0.15f, h.Y + r * 0.95f, r * (1.4f + crest * 2f), r * (0.55f + crest), tilt, side.Base, outlined: true);
                s.Dome(h.X - r * 0.15f, h.Y + r * 0.95f, r * (0.9f + crest * 2f), r * (0.3f + crest * 0.6f), tilt, side.Highlight, detail: true);
                break;
            case AgeStyle.Iron:
                if (slot == FighterSlot.Large)
                {
                    // Spans from 1.05 radii below the head centre to 1.25 above, enclosing the
                    // whole head; the eye slit has to follow it to be seen.
                    s.Box(h.X, h.Y + r * 0.1f, r * 2.15f, r * 2.3f, tilt, look.Metal, outlined: true);
                    s.Capsule(h.X + r * 0.1f, h.Y + r * 0.15f, h.X + r * 0.95f, h.Y + r * 0.15f, 1.6f, look.MetalDark, detail: true);
                    s.Triangle(h.X - r * 0.3f, h.Y + r * 1.55f, r * 0.7f, r * 0.9f, tilt + 0.5f, side.Base, outlined: true);
                }
                else if (slot == FighterSlot.Medium)
                {
                    s.Dome(h.X, h.Y + r * 0.3f, r * 2.1f, r * 1.05f, tilt, look.Metal, outlined: true);
                    s.Capsule(h.X - r * 1.45f, h.Y + r * 0.28f, h.X + r * 1.45f, h.Y + r * 0.28f, 2.3f, look.Metal, outlined: true);
                }
                else
                {
                    s.Dome(h.X, h.Y + r * 0.2f, r * 2.15f, r * 1.25f, tilt, look.Metal, outlined: true);
                    s.Capsule(h.X + r * 0.72f, h.Y + r * 0.25f, h.X + r * 0.78f, h.Y - r * 0.35f, 1.8f, look.Metal, detail: true);
                }
                break;
            case AgeStyle.Powder:
                if (slot == FighterSlot.Large)
                {
                    // The plate below repeats the extra 0.12 tilt so that it stays aligned with
                    // the cap.
                    s.Triangle(h.X - r * 0.15f, h.Y + r * 1.35f, r * 1.8f, r * 1.7f, tilt + 0.12f, side.Base, outlined: true);
                    s.Triangle(h.X - r * 0.1f, h.Y + r * 1.15f, r * 1.1f, r * 0.95f, tilt + 0.12f, look.Metal, detail: true);
                    s.Circle(h.X - r * 0.45f, h.Y + r * 2.1f, r * 0.28f, look.Cloth, detail: true);
                }
                else
                {
                    s.Dome(h.X - r * 0.1f, h.Y + r * 0.45f, r * 2.7f, r * 1.15f, tilt, look.MetalDark, outlined: true);
                    s.Capsule(h.X - r * 1.3f, h.Y + r * 0.5f, h.X + r * 1.15f, h.Y + r * 0.5f, 1.6f, look.Metal, detail: true);
                    s.Circle(h.X + r * 0.45f, h.Y + r * 0.95f, r * 0.26f, side.Base, detail: true);
                }
                break;
            case AgeStyle.Industrial:
                // The mask's lens and filter go in before the helmet, so the brim overlaps the top
                // of the lens.
                if (slot == FighterSlot.Large)
                {
                    s.Circle(h.X + r * 0.55f, h.Y + r * 0.1f, r * 0.3f, new Color(200, 220, 210), detail: true);
                    s.Capsule(h.X + r * 0.6f, h.Y - r * 0.45f, h.X + r * 1.05f, h.Y - r * 0.9f, r * 0.3f, look.MetalDark, outlined: true);
                }
                s.Dome(h.X, h.Y + r * 0.35f, r * 2.2f, r * 1.0f, tilt, look.Metal, outlined: true);
                s.Capsule(h.X - r * 1.45f, h.Y + r * 0.32f, h.X + r * 1.45f, h.Y + r * 0.32f, 2.1f, look.Metal, outlined: true);
                break;
            case AgeStyle.Future:
                // At 1.12 radii, raised by 0.05, the helmet still covers the head circle on every
                // side.
                s.Circle(h.X, h.Y + r * 0.05f, r * 1.12f, look.Metal, outlined: true);
                s.Glow(h.X + r * 0.55f, h.Y + r * 0.1f, r * 0.9f, Additive(look.Accent) * 0.5f);
                s.Capsule(h.X + r * 0.05f, h.Y + r * 0.1f, h.X + r * 0.9f, h.Y + r * 0.1f, r * 0.3f, look.Accent, detail: true);
                if (slot == FighterSlot.Medium)
                {
                    s.Capsule(h.X - r * 0.4f, h.Y + r * 1.0f, h.X - r * 0.7f, h.Y + r * 1.8f, 1.2f, look.MetalDark, detail: true);
                    s.Circle(h.X - r * 0.7f, h.Y + r * 1.85f, 2.4f, look.Accent, detail: true);
                }
                else if (slot == FighterSlot.Large)
                {
                    s.Triangle(h.X - r * 0.8f, h.Y + r * 0.95f, r * 0.7f, r * 1.2f, tilt + 0.6f, side.Base, outlined: true);
                }
                s.Capsule(h.X - r * 0.6f, h.Y + r * 0.75f, h.X + r * 0.2f, h.Y + r * 0.95f, r * 0.18f, side.Base, detail: true);
                break;
        }
    }
}
