using System.Numerics;
using Brenmor.Engine;

namespace Brenmor;

/// <summary>
/// How the battle camera shows the lane on the canvas: <see cref="LaneSpan"/> world units across the canvas width,
/// <see cref="CentreX"/> at the middle column, and the ground (world y = 0) on <see cref="GroundRow"/>.
/// </summary>
public readonly record struct LaneView(float LaneSpan, float CentreX, float GroundRow)
{
    public float PixelsPerUnit => ReferenceCanvas.Width / LaneSpan;

    /// <summary>The canvas point of a lane point (x along the lane, y up).</summary>
    public Vector2 ToCanvas(float x, float y) =>
        new(ReferenceCanvas.Width / 2f + (x - CentreX) * PixelsPerUnit, GroundRow - y * PixelsPerUnit);
}
