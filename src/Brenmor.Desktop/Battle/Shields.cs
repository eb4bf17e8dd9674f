/*
 * Adds one shield to a figure's ShapeList, in figure units, placed from the hip and moved by the
 * pose. ShapeList.Begin must have run for this figure, because points turn into canvas pixels as
 * they are added. Shapes added later cover earlier ones, and a kind without a case adds nothing.
 */
using Brenmor.Desktop.Art;
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Battle.AgeLook;

namespace Brenmor.Desktop.Battle;

/// <summary>The heavy slot's shields, held in front of the body on the near arm.</summary>
internal static class Shields
{
    public static void Draw(ShapeList s, ShieldKind kind, in Skeleton k, in Body body, in AgeLook look, SideColors side,
        in FighterPose pose)
    {
        // A torso radius of 10, a torso length of 30 and a full strike put the centre 21 ahead of
        // the hip and 13.5 above it.
        var c = k.Hip + new Vector2(body.TorsoRadius + 6f + pose.Strike * 5f, body.TorsoLength * 0.45f);
        // Box angles run anticlockwise while a forward lean runs clockwise, so the minus makes the
        // shield tip with the body, at half its lean.
        var tilt = -k.Lean * 0.5f - pose.Strike * 0.1f;
        var o = Palette.Outline;
        switch (kind)
        {
            case ShieldKind.Round:
                s.Circle(c.X, c.Y, 21f, look.Metal, outlined: true);
                s.Circle(c.X, c.Y, 16f, side.Base, detail: true);
                s.Circle(c.X, c.Y, 7f, side.Highlight, detail: true);
                s.Circle(c.X, c.Y, 3.5f, look.Metal, detail: true);
                s.Capsule(c.X - 11f, c.Y + 12f, c.X - 4f, c.Y + 16f, 1.8f, Lighten(look.Metal, 0.5f), detail: true);
                break;
            case ShieldKind.Kite:
                // The dark box and triangle, 5 units wider than the coloured ones, form one shared
                // rim. Separate outlines would draw a line across the joint.
                s.Box(c.X, c.Y + 5f, 31f, 27f, tilt, o, detail: true);
                // The half turn points the apex down.
                s.Triangle(c.X, c.Y - 13f, 31f, 22f, tilt + MathF.PI, o, detail: true);
                s.Box(c.X, c.Y + 5f, 26f, 22f, tilt, side.Base, detail: true);
                s.Triangle(c.X, c.Y - 11f, 26f, 18f, tilt + MathF.PI, side.Base, detail: true);
                s.Capsule(c.X, c.Y + 13f, c.X, c.Y - 14f, 2.4f, look.Accent, detail: true);
                s.Capsule(c.X - 10f, c.Y + 6f, c.X + 10f, c.Y + 6f, 2.4f, look.Accent, detail: true);
                break;
            case ShieldKind.Plate:
                s.Box(c.X + 2f, c.Y + 2f, 28f, 46f, tilt, Lighten(look.MetalDark, 0.25f), outlined: true);
                s.Capsule(c.X - 4f, c.Y + 14f, c.X + 7f, c.Y + 14f, 1.6f, Palette.Outline, detail: true);
                s.Box(c.X + 2f, c.Y - 5f, 16f, 14f, tilt, side.Base, detail: true);
                for (var i = -1; i <= 1; i += 2)
                {
                    s.Circle(c.X + 2f + i * 9f, c.Y + 21f, 1.8f, look.Metal, detail: true);
                    s.Circle(c.X + 2f + i * 9f, c.Y - 17f, 1.8f, look.Metal, detail: true);
                }
                break;
            case ShieldKind.Energy:
                s.Glow(c.X + 6f, c.Y, 34f, Additive(side.Highlight) * 0.45f);
                s.Box(c.X + 6f, c.Y, 14f, 50f, tilt, side.Highlight * 0.55f, detail: true);
                s.Capsule(c.X + 12f, c.Y - 22f, c.X + 12f, c.Y + 22f, 1.6f, Color.White * 0.9f, detail: true);
                s.Circle(c.X - 1f, c.Y, 5f, look.Metal, outlined: true);
                break;
        }
    }
}
