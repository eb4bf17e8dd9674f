using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>Stand-in for the analytics controller: none is registered, so nothing is sent.</summary>
public sealed class TrackerController : Component
{
    public static TrackerController? Instance => null;

    public void LogEventML(string name) { }
}
