/*
 * Drives an engine loop through a number of equal frames, one fixed step long unless the caller
 * passes a delta.
 */
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;

namespace Brenmor.Engine.Tests.Support;

/// <summary>Frame helpers for tests.</summary>
public static class Frames
{
    public static readonly TimeSpan Step = TimeSpan.FromTicks(GameTime.FixedStepTicks);

    public static void Run(this EngineLoop loop, int frames, TimeSpan? delta = null)
    {
        for (var i = 0; i < frames; i++) loop.Frame(delta ?? Step);
    }
}
