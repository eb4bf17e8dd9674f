namespace Brenmor;

// The age and timeline popup and its link to the upgrade screen that opens it.
internal sealed partial class ScreensBuilder
{
    private void BuildAgeSummary()
    {
        var popup = _newObject(nameof(PopupAgeSummary)).AddComponent<PopupAgeSummary>();
        popup.Build(Context, References.Upgrade);
        References.Upgrade.UseAgeSummary(popup);
        Manager.PopupAgeSummary = popup;
    }
}
