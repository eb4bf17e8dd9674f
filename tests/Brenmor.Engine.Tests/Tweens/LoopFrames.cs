using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Tests;

internal static class LoopFrames
{
    /// <summary>Runs frames of a fixed length, as the host would.</summary>
    public static void Frames(this EngineLoop loop, int count, double seconds)
    {
        for (var i = 0; i < count; i++) loop.Frame(TimeSpan.FromSeconds(seconds));
    }
}
