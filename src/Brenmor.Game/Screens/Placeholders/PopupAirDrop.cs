namespace Brenmor;

/// <summary>The "Air Drop" popup; for now its title and a close button.</summary>
public sealed class PopupAirDrop : PlaceholderPopup
{
    public override string Title => "Air Drop";
}
