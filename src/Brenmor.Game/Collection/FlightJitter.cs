using System.Numerics;
using Brenmor.Engine.Randomness;

namespace Brenmor.Gacha;

/// <summary>
/// The upgrade celebration's scatter for one side: entry t offsets the waypoints of target t's flight.
/// Target 0 flies the authored path; target i draws its offsets from a Poisson disc described by the side's
/// offset i (x = radius, y = region width, z = region height).
/// </summary>
public sealed class FlightJitter
{
    private const int SamplesBeforeRejection = 30;

    private readonly List<IReadOnlyList<Vector2>> _table = [];

    public FlightJitter(IReadOnlyList<Vector3> randomOffsets, int targets, IRandom random)
    {
        _table.Add(new Vector2[targets]);
        for (var i = 1; i < targets; i++)
        {
            var offset = i < randomOffsets.Count ? randomOffsets[i] : Vector3.Zero;
            // A radius of 0 scatters nothing: the path stays as authored.
            _table.Add(offset.X > 0f
                ? PoissonDiscSampling.GeneratePoints(offset.X, new Vector2(offset.Y, offset.Z), targets, SamplesBeforeRejection, random)
                : []);
        }
    }

    /// <summary>The offset of waypoint <paramref name="waypoint"/> on target <paramref name="target"/>'s flight; none found counts as zero.</summary>
    public Vector2 At(int target, int waypoint) =>
        target >= 0 && target < _table.Count && waypoint >= 0 && waypoint < _table[target].Count ? _table[target][waypoint] : Vector2.Zero;
}
