using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Art;

/// <summary>A shape as a signed distance (negative inside), in the 0..1 square of a glyph, y down.</summary>
public delegate float Sdf(Vector2 p);

/// <summary>Distance shapes for painting glyphs: round, straight and cut-out forms with exact soft edges.</summary>
public static class Sdfs
{
    public static Sdf Circle(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    public static Sdf Capsule(float ax, float ay, float bx, float by, float r)
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        return p =>
        {
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - r;
        };
    }

    /// <summary>A rounded box around (cx, cy) with half sizes hx, hy, turned by <paramref name="degrees"/>.</summary>
    public static Sdf Box(float cx, float cy, float hx, float hy, float radius = 0f, float degrees = 0f)
    {
        var c = new Vector2(cx, cy);
        var (sin, cos) = MathF.SinCos(MathHelper.ToRadians(degrees));
        return p =>
        {
            var d = p - c;
            var local = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
            var q = new Vector2(MathF.Abs(local.X) - hx + radius, MathF.Abs(local.Y) - hy + radius);
            var outside = Vector2.Max(q, Vector2.Zero).Length();
            return outside + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>A convex polygon given as x, y pairs, in either turning direction.</summary>
    public static Sdf Polygon(params float[] xy)
    {
        var corners = new Vector2[xy.Length / 2];
        for (var i = 0; i < corners.Length; i++) corners[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return p => Shapes.ConvexDistance(p, corners);
    }

    public static Sdf Union(Sdf a, Sdf b) => p => MathF.Min(a(p), b(p));

    public static Sdf Subtract(Sdf a, Sdf cut) => p => MathF.Max(a(p), -cut(p));
}
