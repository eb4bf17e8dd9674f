using Brenmor.Engine;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Battle;

/// <summary>
/// Maps lane coordinates (x along the lane, y up, depth into the screen) to canvas pixels: <see cref="LaneSpan"/>
/// world units fill the canvas width, y = 0 lies on <see cref="GroundLineY"/>, and <see cref="CenterX"/> sits at the
/// middle of the canvas. Heights, and the figures standing on the lane, are drawn <see cref="FigureScale"/> times
/// larger than a unit along the lane: a portrait window fits the whole lane across its narrow width, and at one
/// scale a soldier would be a speck on it. Castles take <see cref="CastleScale"/> instead, as two of them must fit
/// across. Depth lifts a point a little, so rows further back stand higher. <see cref="Shake"/> moves everything by
/// a few pixels.
/// </summary>
public readonly record struct LaneCamera(float LaneSpan, float GroundLineY, float CanvasWidth = ReferenceCanvas.Width)
{
    /// <summary>How far one unit of depth lifts a point, as a share of a unit of height.</summary>
    public const float DepthLift = 0.8f;

    public float CenterX { get; init; }
    public Vector2 Shake { get; init; }

    /// <summary>Pixels of a unit of height (and of a figure's size) per pixel of a unit along the lane.</summary>
    public float FigureScale { get; init; } = 1f;

    /// <summary>Pixels of a castle's size per pixel of a unit along the lane.</summary>
    public float CastleScale { get; init; } = 1f;

    /// <summary>Canvas pixels of one unit along the lane.</summary>
    public float PixelsPerUnit => CanvasWidth / LaneSpan;

    /// <summary>Canvas pixels of one unit of height, and of one unit of a figure's, an effect's or a shot's size.</summary>
    public float HeightPixelsPerUnit => PixelsPerUnit * ViewNumbers.Scale(FigureScale);

    public Vector2 ToCanvas(float x, float y, float depth = 0f) =>
        new(CanvasWidth / 2f + (x - CenterX) * PixelsPerUnit + Shake.X,
            GroundLineY - (y + depth * DepthLift) * HeightPixelsPerUnit + Shake.Y);

    /// <summary>The lane point (at depth 0) drawn at a canvas position; the inverse of <see cref="ToCanvas"/>.</summary>
    public Vector2 ToWorld(Vector2 canvas) =>
        new(CenterX + (canvas.X - Shake.X - CanvasWidth / 2f) / PixelsPerUnit, (GroundLineY + Shake.Y - canvas.Y) / HeightPixelsPerUnit);

    /// <summary>A size drawn at the figures' scale (a height, a soldier, a shot), in canvas pixels.</summary>
    public float ToPixels(float worldLength) => worldLength * HeightPixelsPerUnit;

    /// <summary>A distance along the lane (a reach, a spacing), in canvas pixels.</summary>
    public float AlongLane(float worldLength) => worldLength * PixelsPerUnit;

    /// <summary>A castle's size in canvas pixels.</summary>
    public float CastlePixels(float worldLength) => worldLength * PixelsPerUnit * ViewNumbers.Scale(CastleScale);

    /// <summary>
    /// The canvas direction of a lane heading (radians, 0 = +x, up positive), turned anticlockwise from +x like the
    /// heading: taller heights steepen every slope, so a shot must turn further to face where it is drawn going.
    /// </summary>
    public float ToCanvasHeading(float heading) =>
        MathF.Atan2(MathF.Sin(heading) * ViewNumbers.Scale(FigureScale), MathF.Cos(heading));
}
