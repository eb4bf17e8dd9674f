using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Tests.Support;

/// <summary>Frame helpers for tests.</summary>
public static class Frames
{
    public static readonly TimeSpan Step = TimeSpan.FromSeconds(0.02);

    public static void Run(this EngineLoop loop, int frames, TimeSpan? delta = null)
    {
        for (var i = 0; i < frames; i++) loop.Frame(delta ?? Step);
    }
}
