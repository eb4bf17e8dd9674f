namespace Brenmor;

/// <summary>The "Coins" popup; for now its title and a close button.</summary>
public sealed class PopupPurchaseCoin : PlaceholderPopup
{
    public override string Title => "Coins";
}
