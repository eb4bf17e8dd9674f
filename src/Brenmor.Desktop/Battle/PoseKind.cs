namespace Brenmor.Desktop.Battle;

/// <summary>The animation state a figure is drawn in; each runs on a normalised time 0..1.</summary>
public enum PoseKind
{
    Idle,
    Walk,
    Attack,
    Hit,
    Die,
    /// <summary>A boss rising into the battle.</summary>
    Appear,
}
