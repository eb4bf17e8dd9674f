using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>A battle object that the battle world ticks itself rather than the engine's per-frame hooks.</summary>
public abstract class GameBehavior : Component
{
    /// <summary>One tick per frame; false means finished, and the collection takes it out and recycles it.</summary>
    public virtual bool GameUpdate() => true;

    /// <summary>One tick per physics step; the collections ignore the answer.</summary>
    public virtual bool GameFixedUpdate() => true;

    /// <summary>Takes the object off the battlefield, each kind in its own way.</summary>
    public abstract void Recycle();
}
