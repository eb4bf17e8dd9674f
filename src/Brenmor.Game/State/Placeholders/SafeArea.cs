using Brenmor.Engine.Scenes;

namespace Brenmor.Utilities;

/// <summary>Stand-in for the safe-area fitter: it only carries the flag the start-up sequence sets.</summary>
public sealed class SafeArea : Component
{
    public bool Initialized;
}
