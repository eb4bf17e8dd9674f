using Brenmor.Desktop.Art;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Battle;

/// <summary>
/// Lays out a figure from primitives in its own units (x forward, y up, origin at the feet) and draws it in the
/// house style: one dark outline round the whole silhouette, then the fills back to front. The buffer is reused, so
/// laying out and drawing a figure allocates nothing.
/// </summary>
public sealed class ShapeList
{
    private Shape[] _shapes = new Shape[96];
    private int _count;
    private Vector2 _origin;
    private float _unit = 1f;
    private float _mirror = 1f;
    private float _rotation;
    private float _cos = 1f;
    private float _sin;

    public int Count => _count;

    public ReadOnlySpan<Shape> Shapes => _shapes.AsSpan(0, _count);

    /// <summary>Starts a figure with its feet at <paramref name="origin"/>; <paramref name="rotation"/> turns it on the canvas about its feet.</summary>
    public void Begin(Vector2 origin, float unitPixels, bool faceLeft, float rotation = 0f)
    {
        _count = 0;
        _origin = origin;
        _unit = unitPixels;
        _mirror = faceLeft ? -1f : 1f;
        _rotation = rotation;
        (_sin, _cos) = MathF.SinCos(rotation);
    }

    public float UnitPixels => _unit;

    /// <summary>A point in figure units on the canvas.</summary>
    public Vector2 Point(float x, float y)
    {
        var qx = x * _mirror * _unit;
        var qy = -y * _unit;
        return _origin + new Vector2(qx * _cos - qy * _sin, qx * _sin + qy * _cos);
    }

    public void Circle(float x, float y, float r, Color color, bool detail = false, bool outlined = false) =>
        Add(new Shape { Kind = ShapeKind.Circle, A = Point(x, y), Radius = r * _unit, Color = color, Detail = detail, Outlined = outlined });

    public void Capsule(float x1, float y1, float x2, float y2, float r, Color color, bool detail = false, bool outlined = false) =>
        Add(new Shape
        {
            Kind = ShapeKind.Capsule, A = Point(x1, y1), B = Point(x2, y2), Radius = r * _unit, Color = color,
            Detail = detail, Outlined = outlined,
        });

    /// <summary>A rounded box centred at (x, y), turned <paramref name="angle"/> radians anticlockwise.</summary>
    public void Box(float x, float y, float w, float h, float angle, Color color, bool detail = false, bool outlined = false) =>
        Add(new Shape
        {
            Kind = ShapeKind.Box, A = Point(x, y), Size = new Vector2(w, h) * _unit, Rotation = CanvasAngle(angle), Color = color,
            Detail = detail, Outlined = outlined,
        });

    /// <summary>A triangle centred at (x, y) whose apex points up before turning by <paramref name="angle"/>.</summary>
    public void Triangle(float x, float y, float w, float h, float angle, Color color, bool detail = false, bool outlined = false) =>
        Add(new Shape
        {
            Kind = ShapeKind.Triangle, A = Point(x, y), Size = new Vector2(w, h) * _unit, Rotation = CanvasAngle(angle), Color = color,
            Detail = detail, Outlined = outlined,
        });

    /// <summary>A half disc whose flat side is centred on (x, y), bulging up (before turning).</summary>
    public void Dome(float x, float y, float w, float h, float angle, Color color, bool detail = false, bool outlined = false)
    {
        var (sin, cos) = MathF.SinCos(angle);
        Add(new Shape
        {
            Kind = ShapeKind.Dome, A = Point(x - sin * h / 2f, y + cos * h / 2f), Size = new Vector2(w, h) * _unit,
            Rotation = CanvasAngle(angle), Color = color, Detail = detail, Outlined = outlined,
        });
    }

    /// <summary>A soft light with no outline, drawn in order with the fills.</summary>
    public void Glow(float x, float y, float r, Color color) =>
        Add(new Shape { Kind = ShapeKind.Glow, A = Point(x, y), Radius = r * _unit, Color = color, Detail = true });

    /// <summary>
    /// Draws the figure: its silhouette outline, then every fill (brightened by <paramref name="flash"/>), all at
    /// <paramref name="alpha"/>. The list is left as it was, so a layout can be inspected after drawing.
    /// </summary>
    public void Draw(ISpriteSink sink, BattleArt art, float outlinePixels, float flash = 0f, float alpha = 1f)
    {
        var outline = Palette.Outline * alpha;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var s = ref _shapes[i];
            if (!s.Detail) Emit(sink, art, s, outlinePixels, outline);
        }
        var flashAmount = Math.Clamp(flash, 0f, 1f) * 0.85f;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var s = ref _shapes[i];
            if (s.Outlined) Emit(sink, art, s, outlinePixels * 0.75f, outline);
            var fill = flashAmount > 0 && s.Kind != ShapeKind.Glow ? Color.Lerp(s.Color, Color.White, flashAmount) : s.Color;
            Emit(sink, art, s, 0f, fill * alpha);
        }
    }

    private float CanvasAngle(float localAngle) => -localAngle * _mirror + _rotation;

    private void Add(in Shape shape)
    {
        if (_count == _shapes.Length) Array.Resize(ref _shapes, _shapes.Length * 2);
        _shapes[_count++] = shape;
    }

    /// <summary>Big shapes take the large copy of their region, so stretching never blurs their edge.</summary>
    private static bool Larger(Vector2 size) => MathF.Max(size.X, size.Y) > 96f;

    private static void Emit(ISpriteSink sink, BattleArt art, in Shape s, float grow, Color color)
    {
        switch (s.Kind)
        {
            case ShapeKind.Circle:
                var d = 2f * (s.Radius + grow);
                sink.Draw(art.Circle, s.A, new Vector2(d, d), 0f, color);
                break;
            case ShapeKind.Capsule:
                var r = s.Radius + grow;
                var along = s.B - s.A;
                var length = along.Length();
                if (length > 0.5f)
                    sink.Draw(art.Bar, (s.A + s.B) / 2f, new Vector2(length, 2f * r), MathF.Atan2(along.Y, along.X), color);
                sink.Draw(art.Circle, s.A, new Vector2(2f * r, 2f * r), 0f, color);
                sink.Draw(art.Circle, s.B, new Vector2(2f * r, 2f * r), 0f, color);
                break;
            case ShapeKind.Box:
                sink.Draw(Larger(s.Size) ? art.BoxLarge : art.Box, s.A, s.Size + new Vector2(2f * grow), s.Rotation, color);
                break;
            case ShapeKind.Triangle:
                sink.Draw(Larger(s.Size) ? art.TriangleLarge : art.Triangle, s.A, s.Size + new Vector2(2.8f * grow, 2.4f * grow),
                    s.Rotation, color);
                break;
            case ShapeKind.Dome:
                sink.Draw(art.Dome, s.A, s.Size + new Vector2(2f * grow, 2f * grow), s.Rotation, color);
                break;
            case ShapeKind.Glow:
                if (grow > 0f) break;
                sink.Draw(art.Glow, s.A, new Vector2(2f * s.Radius), 0f, color);
                break;
        }
    }
}
