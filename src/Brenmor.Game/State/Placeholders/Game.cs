using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>Stand-in for the battle world until its owner lands.</summary>
public sealed class Game : Component
{
    public void LoadState(DataManager dataManager) { }
}
