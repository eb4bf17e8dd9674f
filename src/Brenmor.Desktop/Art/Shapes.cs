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

    /// <summary>Magenta and black squares: unmistakable on screen, so a missing picture is noticed.</summary>
    public static Func<int, int, Color> Checker(int cell) => (x, y) =>
        (x / cell + y / cell) % 2 == 0 ? Color.Magenta : Color.Black;

    private static float Coverage(float signedDistance) => Math.Clamp(signedDistance + 0.5f, 0f, 1f);
}
