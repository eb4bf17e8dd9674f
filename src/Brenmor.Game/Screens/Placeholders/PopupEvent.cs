namespace Brenmor;

/// <summary>The "Event" popup; for now its title and a close button.</summary>
public sealed class PopupEvent : PlaceholderPopup
{
    public override string Title => "Event";
}
