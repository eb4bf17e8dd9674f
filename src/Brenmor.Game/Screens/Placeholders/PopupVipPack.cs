namespace Brenmor;

/// <summary>The "VIP" popup; for now its title and a close button.</summary>
public sealed class PopupVipPack : PlaceholderPopup
{
    public override string Title => "VIP";
}
