namespace Brenmor;

/// <summary>The "Settings" popup; for now its title and a close button.</summary>
public sealed class PopupSetting : PlaceholderPopup
{
    public override string Title => "Settings";
}
