using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Art;

/// <summary>
/// A small picture built from filled distance shapes, painted back to front, with one dark outline around the
/// union of them all: the shared style of every icon.
/// </summary>
public sealed class Glyph
{
    private readonly List<(Sdf Shape, Color Color, bool Detail)> _layers = new();

    /// <summary>Adds a shape that is part of the silhouette (the outline goes round it).</summary>
    public Glyph Fill(Sdf shape, Color color)
    {
        _layers.Add((shape, color, false));
        return this;
    }

    /// <summary>Adds inner detail (a highlight, a facet) that the outline ignores.</summary>
    public Glyph Detail(Sdf shape, Color color)
    {
        _layers.Add((shape, color, true));
        return this;
    }

    /// <summary>Pixel painter for a <paramref name="size"/> square; <paramref name="outline"/> is in glyph units.</summary>
    public Func<int, int, Color> Paint(int size, float outline, Color outlineColor) => (x, y) =>
    {
        var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
        var nearest = float.MaxValue;
        foreach (var layer in _layers)
            if (!layer.Detail) nearest = MathF.Min(nearest, layer.Shape(p));
        var result = Premultiply(outlineColor, Coverage((outline - nearest) * size));
        foreach (var layer in _layers)
            result = Over(Premultiply(layer.Color, Coverage(-layer.Shape(p) * size)), result);
        return new Color(result);
    };

    private static Vector4 Premultiply(Color c, float coverage)
    {
        var v = c.ToVector4();
        var a = v.W * coverage;
        return new Vector4(v.X * a, v.Y * a, v.Z * a, a);
    }

    private static Vector4 Over(Vector4 top, Vector4 below) => top + below * (1f - top.W);

    private static float Coverage(float signedPixels) => Math.Clamp(signedPixels + 0.5f, 0f, 1f);
}
