namespace Brenmor;

/// <summary>The shop screen; for now its title and the section the header asked for.</summary>
public sealed class ShopUIState : TitledUIState
{
    public ShopUIState()
    {
        Title = "Shop";
        Icon = "TabShop";
    }

    /// <summary>The section last scrolled to: 0 tickets, 1 gems, 2 coins, anything else the top.</summary>
    public int ScrolledTo { get; private set; } = -1;

    public void ScrollToCoin(int scroll) => ScrolledTo = scroll;
}
