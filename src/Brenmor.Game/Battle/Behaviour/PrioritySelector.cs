namespace Core.Behaviour;

/// <summary>Runs its children by priority, highest first, all within one tick, until one does not fail.</summary>
public class PrioritySelector : Selector
{
    private List<Node>? _sortedChildren;

    public PrioritySelector(string name) : base(name) { }

    public override Status Process()
    {
        _sortedChildren ??= SortChildren();
        for (var i = 0; i < _sortedChildren.Count; i++)
        {
            var status = _sortedChildren[i].Process();
            if (status != Status.Failure) return status;
        }
        return Status.Failure;
    }

    public override void Reset()
    {
        base.Reset();
        _sortedChildren = null;
    }

    /// <summary>Highest priority first; equal priorities keep their list order (a stable sort).</summary>
    protected virtual List<Node> SortChildren() => Children.OrderByDescending(static c => c.Priority).ToList();
}
