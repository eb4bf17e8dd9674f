using System.Numerics;
using Brenmor.Engine.Randomness;

namespace Brenmor.Gacha;

/// <summary>
/// Bridson's Poisson-disc sampling in a w by h region, grown from its centre (which is never returned). The
/// upgrade celebration scatters its flight paths with it, from a cosmetic generator of its own.
/// </summary>
public static class PoissonDiscSampling
{
    /// <summary>
    /// Points at least <paramref name="radius"/> apart, padded with copies of random found points up to
    /// <paramref name="numberPoint"/>; a longer result is returned whole. Empty when no candidate ever fell
    /// inside the region (a region too small for the radius): there is nothing to copy.
    /// </summary>
    public static List<Vector2> GeneratePoints(float radius, Vector2 sampleRegionSize, int numberPoint,
        int numSamplesBeforeRejection, IRandom random)
    {
        if (!(radius > 0f)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "The radius must be above 0.");
        var cellSize = radius / 1.4142135f;
        var grid = new int[(int)MathF.Ceiling(sampleRegionSize.X / cellSize), (int)MathF.Ceiling(sampleRegionSize.Y / cellSize)];
        var points = new List<Vector2>();
        var active = new List<Vector2> { sampleRegionSize / 2f };

        while (active.Count > 0)
        {
            var index = random.Range(0, active.Count);
            var centre = active[index];
            var accepted = false;
            for (var i = 0; i < numSamplesBeforeRejection; i++)
            {
                var angle = random.Value() * MathF.PI * 2f;
                var candidate = centre + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * random.Range(radius, 2f * radius);
                if (!IsValid(candidate, sampleRegionSize, cellSize, radius, points, grid)) continue;
                points.Add(candidate);
                active.Add(candidate);
                grid[(int)(candidate.X / cellSize), (int)(candidate.Y / cellSize)] = points.Count;
                accepted = true;
                break;
            }
            if (!accepted) active.RemoveAt(index);
        }

        while (points.Count > 0 && points.Count < numberPoint) points.Add(points[random.Range(0, points.Count)]);
        return points;
    }

    private static bool IsValid(Vector2 candidate, Vector2 region, float cellSize, float radius, List<Vector2> points, int[,] grid)
    {
        if (candidate.X < 0f || candidate.X >= region.X || candidate.Y < 0f || candidate.Y >= region.Y) return false;
        var cellX = (int)(candidate.X / cellSize);
        var cellY = (int)(candidate.Y / cellSize);
        var maxX = grid.GetLength(0) - 1;
        var maxY = grid.GetLength(1) - 1;
        for (var x = Math.Max(0, cellX - 2); x <= Math.Min(cellX + 2, maxX); x++)
        for (var y = Math.Max(0, cellY - 2); y <= Math.Min(cellY + 2, maxY); y++)
        {
            var stored = grid[x, y] - 1;
            if (stored >= 0 && Vector2.DistanceSquared(candidate, points[stored]) < radius * radius) return false;
        }
        return true;
    }
}
