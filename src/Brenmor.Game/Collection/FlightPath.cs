using System.Numerics;

namespace Brenmor.Gacha;

/// <summary>A Catmull-Rom curve through points in the plane, its ends held; the upgrade celebration flies icons along it.</summary>
public sealed class FlightPath
{
    /// <summary>Samples per segment when measuring the length.</summary>
    public const int Resolution = 10;

    private readonly Vector2[] _points;

    public FlightPath(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        _points = [.. points];
        Length = Measure();
    }

    public float Length { get; }

    /// <summary>The point at <paramref name="u"/> from 0 (the first point) to 1 (the last), each segment an equal share.</summary>
    public Vector2 At(float u)
    {
        var segments = _points.Length - 1;
        if (segments <= 0) return _points[0];
        var x = Math.Clamp(u, 0f, 1f) * segments;
        var i = Math.Min((int)x, segments - 1);
        var t = x - i;
        var p0 = _points[Math.Max(i - 1, 0)];
        var p1 = _points[i];
        var p2 = _points[i + 1];
        var p3 = _points[Math.Min(i + 2, segments)];
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private float Measure()
    {
        var steps = (_points.Length - 1) * Resolution;
        var length = 0f;
        var previous = _points[0];
        for (var s = 1; s <= steps; s++)
        {
            var p = At((float)s / steps);
            length += Vector2.Distance(previous, p);
            previous = p;
        }
        return length;
    }
}
