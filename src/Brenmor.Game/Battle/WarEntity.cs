namespace Brenmor;

/// <summary>A battle object made by a war factory, which it goes back to when recycled.</summary>
public abstract class WarEntity : GameBehavior
{
    private WarFactory? originFactory;

    public WarFactory OriginFactory
    {
        get => originFactory ?? throw new InvalidOperationException($"'{Name}' was not made by a war factory.");
        set
        {
            if (originFactory != value) originFactory = value;
        }
    }

    internal bool HasOriginFactory => originFactory is not null;

    public override void Recycle() => OriginFactory.Reclaim(this);
}
