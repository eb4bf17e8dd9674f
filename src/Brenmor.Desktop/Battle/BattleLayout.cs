namespace Brenmor.Desktop.Battle;

/// <summary>Where the battle sits on the reference canvas by default.</summary>
public static class BattleLayout
{
    /// <summary>Lane units across the canvas: both castles and the whole field between them.</summary>
    public const float DefaultLaneSpan = BattleCamera.MinimumLaneSpan;

    /// <summary>The canvas row the fighters' feet stand on (depth 0).</summary>
    public const float GroundLineY = 1560f;

    /// <summary>Lane units from a fighter's feet to the top of a middle-slot head at body scale 1.</summary>
    public const float FigureHeight = 1.75f;
}
