namespace Brenmor;

/// <summary>The "Daily Login" popup; for now its title and a close button.</summary>
public sealed class PopupLoginDay : PlaceholderPopup
{
    public override string Title => "Daily Login";
}
