namespace Brenmor;

/// <summary>The "Age Summary" popup; for now its title and a close button.</summary>
public sealed class PopupAgeSummary : PlaceholderPopup
{
    public override string Title => "Age Summary";
}
