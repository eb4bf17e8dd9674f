namespace Brenmor;

/// <summary>The age and timeline popup: the six ages of a timeline, the timeline marks and the evolve button.</summary>
public sealed class PopupAgeSummary : PlaceholderPopup, IAgeRowOwner
{
    public override string Title => "Age Summary";

    public void SetCacheTargetAge(int age)
    {
    }
}
