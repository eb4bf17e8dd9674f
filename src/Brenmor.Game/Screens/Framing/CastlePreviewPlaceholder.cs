namespace Brenmor.Screens.Framing;

/// <summary>
/// Where one age's castle preview stands: shown or hidden, turned about the vertical axis, with its idle
/// animation playing or held still for a capture. <see cref="Preview"/> is the castle look made under it.
/// </summary>
public sealed class CastlePreviewPlaceholder
{
    public bool Active;
    /// <summary>Degrees about the vertical axis.</summary>
    public float Yaw;
    public bool AnimatorPlaying = true;
    public string? Preview;
}
