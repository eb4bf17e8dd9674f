namespace Brenmor.Screens.Framing;

/// <summary>
/// A captured age icon: a texture of the preview camera's size, holding the castle look that camera saw when it
/// was last read back. <see cref="Version"/> counts read-backs, so a host redraws only what changed.
/// </summary>
public sealed class CastleIconTexture(string name, int width, int height)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public string? Look { get; private set; }
    public float Yaw { get; private set; }
    public int Version { get; private set; }

    public void Apply(CastlePreviewShot shot)
    {
        Look = shot.Look;
        Yaw = shot.Yaw;
        Version++;
    }
}
