namespace Core.Behaviour;

/// <summary>The root: runs children in turn within one tick while they succeed.</summary>
public sealed class BehaviourTree : Node
{
    public BehaviourTree(string name) : base(name) { }

    public override Status Process()
    {
        while (_currentChild < Children.Count)
        {
            var status = Children[_currentChild].Process();
            if (status != Status.Success) return status;
            _currentChild++;
        }
        Reset();
        return Status.Success;
    }
}
