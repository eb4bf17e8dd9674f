namespace Core.Behaviour;

/// <summary>Runs children in order, one per tick; the first failure fails the whole sequence.</summary>
public class Sequence : Node
{
    public Sequence(string name, int priority = 0) : base(name, priority) { }

    public override Status Process()
    {
        if (_currentChild >= Children.Count)
        {
            Reset();
            return Status.Success;
        }
        switch (Children[_currentChild].Process())
        {
            case Status.Running:
                return Status.Running;
            case Status.Failure:
                Reset();
                return Status.Failure;
            default:
                _currentChild++;
                // No reset after the last child: the next call finds the index past the end and resets then.
                return _currentChild == Children.Count ? Status.Success : Status.Running;
        }
    }
}
