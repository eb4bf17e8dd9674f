using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The home screen's daily-mission strip; for now its name on a panel (the missions come later).</summary>
public sealed class MissionUI
{
    public const string Title = "Daily Mission";

    public MissionUI(UiNode parent)
    {
        Root = parent.Add(ScreenLook.Panel("MissionUI", ScreenLook.PanelColor, 36f).Place(Anchor.TopRight, -24f, 220f, 420f, 120f).Hidden());
        Root.Add(Widgets.Label("MissionTitle", Title, 44f, ScreenLook.TextColor, FontWeight.Bold).Stretch(20f, 0f, 20f, 0f)).PassThrough();
    }

    public UiNode Root { get; }

    public void Initialized(UIManager uiManager, DataManager dataManager) { }

    public void GameUpdate() { }
}
