namespace Brenmor.Screens.Framing;

/// <summary>What the preview camera sees: the shown castle look (none when every placeholder is hidden) and its turn.</summary>
public readonly record struct CastlePreviewShot(string? Look, float Yaw);
