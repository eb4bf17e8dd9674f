namespace Brenmor;

/// <summary>The "Air Drop" popup; for now its title and a close button.</summary>
public sealed class PopupAirDrop : PlaceholderPopup
{
    public override string Title => "Air Drop";

    /// <summary>A battle ended: any drop still in the air is gone.</summary>
    public void EndBattle() { }
}
