using Brenmor.Engine;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Battle;

/// <summary>
/// Maps lane coordinates (x along the lane, y up, depth into the screen) to canvas pixels: <see cref="LaneSpan"/>
/// world units fill the canvas width, y = 0 lies on <see cref="GroundLineY"/>, and <see cref="CenterX"/> sits at the
/// middle of the canvas. Depth lifts a point a little, so rows further back stand higher. <see cref="Shake"/> moves
/// everything by a few pixels.
/// </summary>
public readonly record struct LaneCamera(float LaneSpan, float GroundLineY, float CanvasWidth = ReferenceCanvas.Width)
{
    /// <summary>How far one unit of depth lifts a point, as a share of a unit of height.</summary>
    public const float DepthLift = 0.35f;

    public float CenterX { get; init; }
    public Vector2 Shake { get; init; }

    public float PixelsPerUnit => CanvasWidth / LaneSpan;

    public Vector2 ToCanvas(float x, float y, float depth = 0f)
    {
        var ppu = PixelsPerUnit;
        return new Vector2(CanvasWidth / 2f + (x - CenterX) * ppu + Shake.X,
            GroundLineY - (y + depth * DepthLift) * ppu + Shake.Y);
    }

    /// <summary>The lane point (at depth 0) drawn at a canvas position; the inverse of <see cref="ToCanvas"/>.</summary>
    public Vector2 ToWorld(Vector2 canvas)
    {
        var ppu = PixelsPerUnit;
        return new Vector2(CenterX + (canvas.X - Shake.X - CanvasWidth / 2f) / ppu, (GroundLineY + Shake.Y - canvas.Y) / ppu);
    }

    public float ToPixels(float worldLength) => worldLength * PixelsPerUnit;
}
