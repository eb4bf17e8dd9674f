namespace Brenmor;

/// <summary>The "Online Gift" popup; for now its title and a close button.</summary>
public sealed class PopupOnlineGift : PlaceholderPopup
{
    public override string Title => "Online Gift";

    /// <summary>Starts the gift's day again (the sixth finished battle asks for it).</summary>
    public void ResetMark() { }
}
