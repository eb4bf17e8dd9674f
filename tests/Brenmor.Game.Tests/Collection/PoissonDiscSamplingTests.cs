/*
 * Checks the scatter of points that keep a minimum distance from each other, and FlightJitter,
 * which uses such points as offsets for flying targets. Seeded random sources make each run
 * repeatable, so properties and whole point lists can be compared.
 */
using System.Numerics;
using Brenmor.Engine.Randomness;
using Brenmor.Gacha;

namespace Brenmor.Tests.Collection;

public class PoissonDiscSamplingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Points_lie_in_the_region_at_least_the_radius_apart_and_never_at_the_centre(int seed)
    {
        var points = PoissonDiscSampling.GeneratePoints(1f, new Vector2(5f, 5f), 5, 30, new SeededRandom(seed));
        Assert.True(points.Count >= 5);
        Assert.Equal(points.Count, points.Distinct().Count());
        Assert.All(points, p => Assert.True(p is { X: >= 0f and < 5f, Y: >= 0f and < 5f }));
        Assert.DoesNotContain(new Vector2(2.5f, 2.5f), points);
        // Visits each pair once by starting j after i.
        for (var i = 0; i < points.Count; i++)
        for (var j = i + 1; j < points.Count; j++)
            Assert.True(Vector2.Distance(points[i], points[j]) >= 1f, $"{points[i]} and {points[j]} are too close");
    }

    [Fact]
    public void Too_few_points_are_padded_with_copies_of_found_ones()
    {
        // A 2.5 by 2.5 region holds only a few points a radius of 1 apart.
        var found = PoissonDiscSampling.GeneratePoints(1f, new Vector2(2.5f, 2.5f), 0, 30, new SeededRandom(4));
        var padded = PoissonDiscSampling.GeneratePoints(1f, new Vector2(2.5f, 2.5f), 12, 30, new SeededRandom(4));
        Assert.InRange(found.Count, 1, 11);
        Assert.Equal(12, padded.Count);
        Assert.Equal(found, padded.Take(found.Count));
        Assert.All(padded, p => Assert.Contains(p, found));
    }

    [Fact]
    public void A_region_too_small_for_the_radius_gives_no_point_and_nothing_to_copy() =>
        Assert.Empty(PoissonDiscSampling.GeneratePoints(10f, new Vector2(1f, 1f), 5, 30, new SeededRandom(1)));

    [Fact]
    public void A_radius_of_0_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => PoissonDiscSampling.GeneratePoints(0f, new Vector2(5f, 5f), 5, 30, new SeededRandom(1)));

    [Fact]
    public void The_first_target_flies_the_authored_path_and_missing_scatter_counts_as_zero()
    {
        // Three targets: target 1 scatters in a 5 by 5 disc region, target 2's region is too small to find a point.
        var jitter = new FlightJitter([Vector3.Zero, new Vector3(1f, 5f, 5f), new Vector3(10f, 1f, 1f)], 3, new SeededRandom(2));
        Assert.Equal(Vector2.Zero, jitter.At(0, 1));
        Assert.NotEqual(Vector2.Zero, jitter.At(1, 1));
        Assert.Equal(Vector2.Zero, jitter.At(2, 1));
        // Index 40 is past target 1's points, and target 5 below doesn't exist; both give zero
        // instead of throwing.
        Assert.Equal(Vector2.Zero, jitter.At(1, 40));
        Assert.Equal(Vector2.Zero, jitter.At(5, 0));
    }
}
