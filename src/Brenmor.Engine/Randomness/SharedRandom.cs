using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Randomness;

/// <summary>The game-wide generator: the current loop's, which its host seeded (from --seed, or from the clock).</summary>
public static class SharedRandom
{
    /// <exception cref="InvalidOperationException">No loop is current on this thread.</exception>
    public static IRandom Instance => EngineLoop.RequireCurrent().Random;
}
