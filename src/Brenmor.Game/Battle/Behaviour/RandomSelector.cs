using Brenmor;

namespace Core.Behaviour;

/// <summary>A priority selector whose order is a fresh shuffle after every reset.</summary>
public sealed class RandomSelector : PrioritySelector
{
    public RandomSelector(string name) : base(name) { }

    protected override List<Node> SortChildren()
    {
        Children.Shuffle();
        return new List<Node>(Children);
    }
}
