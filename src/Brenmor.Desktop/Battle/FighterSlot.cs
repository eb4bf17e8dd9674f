namespace Brenmor.Desktop.Battle;

/// <summary>The unit slot a figure shows by its silhouette: light melee, ranged, heavy.</summary>
public enum FighterSlot
{
    Small,
    Medium,
    Large,
}
