namespace Brenmor;

/// <summary>The "No Ads" popup; for now its title and a close button.</summary>
public sealed class PopupPackNoAds : PlaceholderPopup
{
    public override string Title => "No Ads";
}
