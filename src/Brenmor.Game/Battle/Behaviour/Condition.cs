namespace Core.Behaviour;

/// <summary>Succeeds when its test holds, fails otherwise.</summary>
public sealed class Condition : IEntityBehaviour
{
    private readonly Func<bool> _predicate;

    public Condition(Func<bool> predicate) => _predicate = predicate;

    public Node.Status Process() => _predicate() ? Node.Status.Success : Node.Status.Failure;
}
