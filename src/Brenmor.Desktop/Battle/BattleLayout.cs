namespace Brenmor.Desktop.Battle;

/// <summary>Where the battle sits on the reference canvas, and how big it is drawn.</summary>
public static class BattleLayout
{
    /// <summary>Lane units across the canvas: both castles and the whole field between them.</summary>
    public const float DefaultLaneSpan = BattleCamera.MinimumLaneSpan;

    /// <summary>The canvas row the fighters' feet stand on (depth 0) when no framing says otherwise.</summary>
    public const float GroundLineY = 1400f;

    /// <summary>Lane units from a fighter's feet to the top of a middle-slot head at body scale 1.</summary>
    public const float FigureHeight = 1.75f;

    /// <summary>
    /// Heights and figures against a unit along the lane: with the whole lane across the window's width, a soldier at
    /// one scale stood a fortieth of the window tall; at this one the fight fills the field between the header and
    /// the toolbar.
    /// </summary>
    public const float FigureScale = 2.6f;

    /// <summary>Castles grow less than the figures: both must still stand whole at the window's two sides.</summary>
    public const float CastleScale = 1.55f;

    /// <summary>
    /// The height, in units of height, drawn on the row the framing centres between the header and the toolbar: the
    /// middle of the picture from the ground under the front row up to the castles' flags.
    /// </summary>
    public const float PictureCentreHeight = 3.2f;

    /// <summary>The battle's camera at these scales, the ground on <paramref name="groundLineY"/>.</summary>
    public static LaneCamera Camera(float laneSpan, float groundLineY, float centerX = 0f) =>
        new(laneSpan, groundLineY) { CenterX = centerX, FigureScale = FigureScale, CastleScale = CastleScale };

    /// <summary>The battle's camera for the lane the framing shows: its width and centre, and its middle row kept.</summary>
    public static LaneCamera Camera(LaneView lane)
    {
        var centreRow = lane.GroundRow - BattleCamera.FieldCentreHeight * lane.PixelsPerUnit;
        var camera = Camera(lane.LaneSpan, 0f, lane.CentreX);
        return camera with { GroundLineY = centreRow + PictureCentreHeight * camera.HeightPixelsPerUnit };
    }
}
