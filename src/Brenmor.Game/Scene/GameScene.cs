using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>The composition root: builds the one scene and wires who holds whom.</summary>
public sealed class GameScene
{
    public GameScene(EngineLoop loop) => Loop = loop;

    public EngineLoop Loop { get; }
}
