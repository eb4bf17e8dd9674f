/*
 * Connects a behaviour object to the node tree by forwarding Process and Reset to it; children
 * added to a leaf are neither run nor reset.
 */
namespace Core.Behaviour;

/// <summary>A node whose work is a behaviour object.</summary>
public sealed class Leaf : Node
{
    private readonly IEntityBehaviour _entityBehaviour;

    public Leaf(string name, IEntityBehaviour behaviour, int priority = 0) : base(name, priority) =>
        _entityBehaviour = behaviour;

    public override Status Process() => _entityBehaviour.Process();

    public override void Reset() => _entityBehaviour.Reset();
}
