namespace Core.Behaviour;

/// <summary>
/// Tries children until one succeeds, but only one child per tick: a failed child hands over to the next
/// on the following tick, which sets the fighters' decision rhythm.
/// </summary>
public class Selector : Node
{
    public Selector(string name, int priority = 0) : base(name, priority) { }

    public override Status Process()
    {
        if (_currentChild >= Children.Count)
        {
            Reset();
            return Status.Failure;
        }
        switch (Children[_currentChild].Process())
        {
            case Status.Running:
                return Status.Running;
            case Status.Failure:
                _currentChild++;
                return Status.Running;
            default:
                Reset();
                return Status.Success;
        }
    }
}
