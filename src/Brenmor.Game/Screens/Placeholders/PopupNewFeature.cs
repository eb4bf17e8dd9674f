namespace Brenmor;

/// <summary>The "New Feature" popup; for now its title and a close button.</summary>
public sealed class PopupNewFeature : PlaceholderPopup
{
    public override string Title => "New Feature";

    /// <summary>Shows any feature the player has just unlocked; none are announced yet.</summary>
    public void CheckUnlockFeature() { }
}
