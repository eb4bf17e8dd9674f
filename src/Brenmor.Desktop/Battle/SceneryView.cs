namespace Brenmor.Desktop.Battle;

/// <summary>The backdrop: age style and battle kind pick the palette; the camera's x drives the parallax.</summary>
public readonly record struct SceneryView
{
    public SceneryView() { }

    public AgeStyle Style { get; init; }
    public SceneryMode Mode { get; init; }

    /// <summary>Seconds since the battle began, for drifting clouds and flickering lava; 0 for a still picture.</summary>
    public float Time { get; init; }
}
