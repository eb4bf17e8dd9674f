using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The total-boost popup: every boosted stat from cards and from the hero's equipment, as percentages.</summary>
public sealed class PopupTotalBoost
{
    public UiPopup _holder = null!;
    private UIManager _uiManager = null!;

    public bool IsOpen => _holder.IsOpen;

    public static PopupTotalBoost Create(ScreenContext context)
    {
        var popup = new PopupTotalBoost();
        popup._holder = ScreenLook.TitledPopup(nameof(PopupTotalBoost), "Total Boost", popup.ClosePopup);
        return popup;
    }

    public void Initialized(UIManager uiManager) => _uiManager = uiManager;

    public void OpenPopup() => _uiManager.Ui.Popups.Show(_holder);

    public void ClosePopup() => _holder.Close();
}
