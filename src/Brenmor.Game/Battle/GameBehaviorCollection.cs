namespace Brenmor;

/// <summary>
/// The battle objects of one kind, ticked in one pass. A finished member leaves by swapping in the last
/// member, so removal never shifts the list; the moved member is ticked in the same pass.
/// </summary>
public sealed class GameBehaviorCollection
{
    private readonly List<GameBehavior> behaviors = new();

    public bool IsEmpty => behaviors.Count == 0;
    public int Count => behaviors.Count;

    public GameBehavior this[int index] => behaviors[index];

    public void Add(GameBehavior behavior) => behaviors.Add(behavior);

    public void GameUpdate()
    {
        // The count is read every step: members may add new members during the pass.
        for (var i = 0; i < behaviors.Count; i++)
        {
            var behavior = behaviors[i];
            if (behavior.GameUpdate()) continue;
            var last = behaviors.Count - 1;
            behaviors[i] = behaviors[last];
            behaviors.RemoveAt(last);
            // Recycled after it left the list, so its recycle may add objects to any collection.
            behavior.Recycle();
            i--;
        }
    }

    public void GameFixedUpdate()
    {
        for (var i = 0; i < behaviors.Count; i++) behaviors[i].GameFixedUpdate();
    }

    /// <summary>Recycles every member in order, then empties the list (members see it full while recycling).</summary>
    public void Clear()
    {
        for (var i = 0; i < behaviors.Count; i++) behaviors[i].Recycle();
        behaviors.Clear();
    }
}
