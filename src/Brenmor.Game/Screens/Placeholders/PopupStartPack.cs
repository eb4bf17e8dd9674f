namespace Brenmor;

/// <summary>The "Start Pack" popup; for now its title and a close button.</summary>
public sealed class PopupStartPack : PlaceholderPopup
{
    public override string Title => "Start Pack";
}
