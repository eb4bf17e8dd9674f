namespace Core.Behaviour;

/// <summary>A node of a fighter's decision tree. The base runs its current child.</summary>
public class Node
{
    public enum Status
    {
        Success = 0,
        Failure = 1,
        Running = 2,
    }

    public readonly string Name;
    public readonly int Priority;
    public readonly List<Node> Children = new();
    protected int _currentChild;

    public Node(string name = "Node", int priority = 0)
    {
        Name = name;
        Priority = priority;
    }

    public Node CurrentChild => Children[_currentChild];

    public void AddChild(Node child) => Children.Add(child);

    public virtual Status Process() => Children[_currentChild].Process();

    /// <summary>Back to the first child, down the whole subtree.</summary>
    public virtual void Reset()
    {
        _currentChild = 0;
        for (var i = 0; i < Children.Count; i++) Children[i].Reset();
    }
}
