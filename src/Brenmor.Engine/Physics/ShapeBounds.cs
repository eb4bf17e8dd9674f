/*
 * Answers overlap, containment and ray queries for collider shapes by arithmetic on their bounds
 * alone. Raycast turns away an origin that Contains finds inside, then chooses by Radius: zero
 * goes to the slab test in RaycastBox, anything else to RaycastCapsule. That one keeps the nearest
 * of a side hit and two end-sphere hits, with TrySphere lowering the best distance through ref
 * parameters.
 */
using System.Numerics;

namespace Brenmor.Engine.Physics;

/// <summary>
/// A collider in world space as a flat rectangle (a point for spheres and capsules) times a height range,
/// grown by a radius. Every shape on the lane fits this form, so one distance test serves all pairs.
/// </summary>
internal readonly record struct ShapeBounds(float MinX, float MaxX, float MinY, float MaxY, float MinZ, float MaxZ, float Radius)
{
    public float OuterMinX => MinX - Radius;
    public float OuterMaxX => MaxX + Radius;

    public static ShapeBounds Sphere(Vector3 c, float r) => new(c.X, c.X, c.Y, c.Y, c.Z, c.Z, r);

    /// <summary>
    /// Measures the gap on each axis, zero where the ranges overlap, and compares the squared
    /// length with the summed radii. Touching counts: spheres of radius 0.5 with centres 1 apart
    /// give 1 &lt;= 1.
    /// </summary>
    public bool Overlaps(in ShapeBounds o)
    {
        var dx = MathF.Max(0f, MathF.Max(MinX - o.MaxX, o.MinX - MaxX));
        var dy = MathF.Max(0f, MathF.Max(MinY - o.MaxY, o.MinY - MaxY));
        var dz = MathF.Max(0f, MathF.Max(MinZ - o.MaxZ, o.MinZ - MaxZ));
        var r = Radius + o.Radius;
        return dx * dx + dy * dy + dz * dz <= r * r;
    }

    /// <summary>Strictly inside (a point on the surface is outside).</summary>
    public bool Contains(Vector3 p)
    {
        // Inside a box the distance below is 0, and 0 < 0 fails, so a shape without radius needs
        // its own strict test.
        if (Radius == 0f)
            return p.X > MinX && p.X < MaxX && p.Y > MinY && p.Y < MaxY && p.Z > MinZ && p.Z < MaxZ;
        var dx = MathF.Max(0f, MathF.Max(MinX - p.X, p.X - MaxX));
        var dy = MathF.Max(0f, MathF.Max(MinY - p.Y, p.Y - MaxY));
        var dz = MathF.Max(0f, MathF.Max(MinZ - p.Z, p.Z - MaxZ));
        return dx * dx + dy * dy + dz * dz < Radius * Radius;
    }

    /// <summary>Distance along a unit ray to the surface, entered from outside; false when missed or started inside.</summary>
    public bool Raycast(Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (Contains(origin)) return false;
        var hit = Radius == 0f
            ? RaycastBox(origin, dir, out distance, out normal)
            : RaycastCapsule(origin, dir, out distance, out normal);
        return hit && distance <= maxDistance;
    }

    /// <summary>
    /// Narrows the ray to the stretch within all three axis ranges. The stretch starts at 0, so a
    /// box behind the origin leaves tMin above tMax.
    /// </summary>
    private bool RaycastBox(Vector3 o, Vector3 d, out float distance, out Vector3 normal)
    {
        var tMin = 0f;
        var tMax = float.PositiveInfinity;
        normal = default;
        distance = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var (oa, da, lo, hi) = axis switch
            {
                0 => (o.X, d.X, MinX, MaxX),
                1 => (o.Y, d.Y, MinY, MaxY),
                _ => (o.Z, d.Z, MinZ, MaxZ),
            };
            // Along this axis the ray barely moves, so dividing is avoided and the origin's own
            // position decides.
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            var t1 = (lo - oa) / da;
            var t2 = (hi - oa) / da;
            // For the range 2 to 4, a ray from 0 along +1 enters the low face at 2, normal -1.
            // From 6 along -1 the times come out as 4 and 2, so they swap and the normal is +1.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                normal = axis switch { 0 => new Vector3(sign, 0, 0), 1 => new Vector3(0, sign, 0), _ => new Vector3(0, 0, sign) };
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        distance = tMin;
        return true;
    }

    // A vertical segment grown by the radius: the side of a cylinder plus a sphere at each end.
    private bool RaycastCapsule(Vector3 o, Vector3 d, out float distance, out Vector3 normal)
    {
        var best = float.PositiveInfinity;
        normal = default;
        // Only MinX and MinZ place the axis, so a shape with a radius must have a point as its
        // flat rectangle.
        var c = new Vector3(MinX, 0f, MinZ);
        var ox = o.X - c.X;
        var oz = o.Z - c.Z;
        var a = d.X * d.X + d.Z * d.Z;
        // A vertical ray can't cross the side, which leaves only the end spheres.
        if (a > 1e-12f)
        {
            var b = 2f * (ox * d.X + oz * d.Z);
            var k = ox * ox + oz * oz - Radius * Radius;
            var disc = b * b - 4f * a * k;
            if (disc >= 0f)
            {
                var t = (-b - MathF.Sqrt(disc)) / (2f * a);
                var y = o.Y + t * d.Y;
                if (t >= 0f && y >= MinY && y <= MaxY)
                {
                    best = t;
                    normal = Vector3.Normalize(new Vector3(ox + t * d.X, 0f, oz + t * d.Z));
                }
            }
        }
        TrySphere(o, d, new Vector3(c.X, MinY, c.Z), belowOnly: true, ref best, ref normal);
        TrySphere(o, d, new Vector3(c.X, MaxY, c.Z), belowOnly: false, ref best, ref normal);
        distance = best;
        return best < float.PositiveInfinity;
    }

    /// <summary>
    /// Accepts only the outer half of an end sphere, as the other half lies within the capsule. The
    /// direction must be a unit vector, because the quadratic is solved with a leading factor of 1.
    /// </summary>
    private void TrySphere(Vector3 o, Vector3 d, Vector3 centre, bool belowOnly, ref float best, ref Vector3 normal)
    {
        var m = o - centre;
        var b = Vector3.Dot(m, d);
        var k = m.LengthSquared() - Radius * Radius;
        var disc = b * b - k;
        if (disc < 0f) return;
        var t = -b - MathF.Sqrt(disc);
        if (t < 0f || t >= best) return;
        var p = o + d * t;
        if (belowOnly ? p.Y > centre.Y : p.Y < centre.Y) return;
        best = t;
        normal = Vector3.Normalize(p - centre);
    }
}
