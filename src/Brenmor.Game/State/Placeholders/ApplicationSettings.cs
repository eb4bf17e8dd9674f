namespace Brenmor;

/// <summary>What the game asks of its host: the frame rate it wants. The desktop host reads it.</summary>
public static class ApplicationSettings
{
    public static int TargetFrameRate { get; set; } = -1;
}
