namespace Brenmor.Screens.Toolbar;

/// <summary>
/// A battle's top row, in the header's band: the battle's coin counter at the left, where the lobby's coin pill
/// stands (the purse a reward brings in lies over it), and the speed and settings buttons at the right, the gear where
/// the header's gear stands, so the one gear of a battle keeps its place whichever of the two it is.
/// </summary>
public static class BattleHudRow
{
    public const float Side = HeaderView.Side;
    public const float Middle = HeaderView.Top + HeaderView.Height / 2f;
    public const float CounterWidth = 330f;
    public const float CounterHeight = 120f;
    public const float CounterTop = Middle - CounterHeight / 2f;
    public const float GearSize = HeaderView.GearSize;
    public const float ToolsTop = Middle - GearSize / 2f;
}
