using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Art;

/// <summary>Pixel painters for the generated art: white shapes with soft one-pixel edges, tinted when drawn.</summary>
public static class Shapes
{
    public static Func<int, int, Color> Solid(Color color) => (_, _) => color;

    public static Func<int, int, Color> Circle(int size) => (x, y) =>
    {
        var r = size / 2f;
        var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r));
        return Color.White * Coverage(r - d);
    };

    public static Func<int, int, Color> RoundedRectangle(int width, int height, int radius) => (x, y) =>
    {
        // Distance outside the inner rectangle whose corners are the circle centres.
        var px = x + 0.5f;
        var py = y + 0.5f;
        var dx = MathF.Max(MathF.Max(radius - px, px - (width - radius)), 0f);
        var dy = MathF.Max(MathF.Max(radius - py, py - (height - radius)), 0f);
        return Color.White * Coverage(radius - MathF.Sqrt(dx * dx + dy * dy));
    };

    /// <summary>A vertical gradient through evenly spaced colour stops, top to bottom.</summary>
    public static Func<int, int, Color> VerticalGradient(int height, params Color[] stops) => (_, y) =>
    {
        if (stops.Length == 1 || height <= 1) return stops[0];
        var t = y / (float)(height - 1) * (stops.Length - 1);
        var i = Math.Min((int)t, stops.Length - 2);
        return Color.Lerp(stops[i], stops[i + 1], t - i);
    };

    /// <summary>
    /// A band of rolling hills that tiles sideways: white body, a darker rim along the crest for the outline.
    /// </summary>
    public static Func<int, int, Color> HillBand(int width, int height, int seed) => (x, y) =>
    {
        var u = x / (float)width * MathHelper.TwoPi;
        var wave = 0.55f * MathF.Sin(2 * u + seed) + 0.3f * MathF.Sin(3 * u + 2.1f * seed) + 0.15f * MathF.Sin(7 * u + seed * 0.7f);
        var crest = height * (0.42f - 0.3f * wave);
        var depth = y + 0.5f - crest;
        if (depth <= -1f) return Color.Transparent;
        var rim = Color.Lerp(new Color(150, 150, 150), Color.White, Math.Clamp((depth - 5f) / 2f, 0f, 1f));
        return rim * Coverage(depth);
    };

    /// <summary>A horizontal band with soft top and bottom edges: the middle of a capsule, whose ends are circles.</summary>
    public static Func<int, int, Color> SoftBar(int height) => (_, y) =>
    {
        var py = y + 0.5f;
        return Color.White * Coverage(MathF.Min(py, height - py) - 1f);
    };

    /// <summary>An upright triangle: apex at the top middle, base along the bottom.</summary>
    public static Func<int, int, Color> Triangle(int width, int height) => (x, y) =>
        Color.White * Coverage(-ConvexDistance(new Vector2(x + 0.5f, y + 0.5f),
            new Vector2(width / 2f, 1f), new Vector2(width - 1f, height - 1f), new Vector2(1f, height - 1f)));

    /// <summary>The top half of a circle, flat side down.</summary>
    public static Func<int, int, Color> Dome(int width) => (x, y) =>
    {
        var r = width / 2f - 1f;
        var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(width / 2f, width / 2f));
        return Color.White * MathF.Min(Coverage(r - d), Coverage(width / 2f - (y + 0.5f)));
    };

    public static Func<int, int, Color> Ring(int size, float thickness) => (x, y) =>
    {
        var r = size / 2f;
        var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r));
        return Color.White * Coverage(thickness / 2f - MathF.Abs(d - (r - 1f - thickness / 2f)));
    };

    /// <summary>A soft round glow, brightest in the middle; for light and magic.</summary>
    public static Func<int, int, Color> Glow(int size) => (x, y) =>
    {
        var r = size / 2f;
        var t = Math.Clamp(1f - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r)) / r, 0f, 1f);
        return Color.White * (t * t);
    };

    /// <summary>White fading to clear from top to bottom; tinted over a fill it makes any two-colour gradient.</summary>
    public static Func<int, int, Color> Fade(int height) => (_, y) =>
        Color.White * (1f - y / (float)(height - 1));

    /// <summary>A four-pointed star (a spark), its points on the middle of each edge.</summary>
    public static Func<int, int, Color> Star(int size) => (x, y) =>
    {
        var r = size / 2f - 1f;
        var px = MathF.Abs(x + 0.5f - size / 2f) / r;
        var py = MathF.Abs(y + 0.5f - size / 2f) / r;
        var v = MathF.Pow(MathF.Pow(px, 0.6f) + MathF.Pow(py, 0.6f), 1f / 0.6f);
        return Color.White * Coverage((1f - v) * r * 0.5f);
    };

    /// <summary>A tiling band of sharp peaks: mountains, or cave teeth when turned upside down.</summary>
    public static Func<int, int, Color> PeakBand(int width, int height, int seed) => (x, y) =>
    {
        var u = x / (float)width * MathHelper.TwoPi;
        var wave = 0.6f * MathF.Abs(MathF.Sin(3 * u + seed)) + 0.4f * MathF.Abs(MathF.Sin(7 * u + 2 * seed));
        var crest = height * (0.08f + 0.7f * wave);
        var depth = y + 0.5f - crest;
        var rim = Color.Lerp(new Color(150, 150, 150), Color.White, Math.Clamp((depth - 5f) / 2f, 0f, 1f));
        return depth <= -1f ? Color.Transparent : rim * Coverage(depth);
    };

    /// <summary>Signed distance to a convex polygon (positive outside); its corners go round either way.</summary>
    public static float ConvexDistance(Vector2 p, params ReadOnlySpan<Vector2> corners)
    {
        var area = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        var sign = area >= 0 ? 1f : -1f;
        var d = float.MinValue;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var e = corners[(i + 1) % corners.Length] - a;
            var normal = Vector2.Normalize(new Vector2(e.Y, -e.X)) * sign;
            d = MathF.Max(d, Vector2.Dot(p - a, normal));
        }
        return d;
    }

    /// <summary>Magenta and black squares: unmistakable on screen, so a missing picture is noticed.</summary>
    public static Func<int, int, Color> Checker(int cell) => (x, y) =>
        (x / cell + y / cell) % 2 == 0 ? Color.Magenta : Color.Black;

    private static float Coverage(float signedDistance) => Math.Clamp(signedDistance + 0.5f, 0f, 1f);
}
