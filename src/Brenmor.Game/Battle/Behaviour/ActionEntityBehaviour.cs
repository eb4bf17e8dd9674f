/*
 * Adapts a plain callback to tree work that finishes in one call; an exception it throws reaches
 * the caller.
 */
namespace Core.Behaviour;

/// <summary>Runs an action and always succeeds.</summary>
public sealed class ActionEntityBehaviour : IEntityBehaviour
{
    private readonly Action _doSomeThing;

    public ActionEntityBehaviour(Action doSomeThing) => _doSomeThing = doSomeThing;

    public Node.Status Process()
    {
        _doSomeThing();
        return Node.Status.Success;
    }
}
