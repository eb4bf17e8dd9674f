namespace Brenmor.Screens.Core;

// The battle toolbar, the result popups and the overlay behind them.
public sealed partial class UIManager
{
    /// <summary>The log line of a tap a button took, before its name.</summary>
    public const string TapLogPrefix = "UI tap: ";

    public ToolbarBattle? ToolbarBattle;
    public PopupVictoryDefeat[] PopupVictoryDefeats = [];
    public UIOverlayControl? UIOverlayControl;

    partial void InitializeToolbar(DataManager dataManager) => ToolbarBattle?.Initialized(this, dataManager);

    partial void InitializeResultPopups(DataManager dataManager)
    {
        foreach (var popup in PopupVictoryDefeats) popup.Initialized(this, dataManager);
    }
}
