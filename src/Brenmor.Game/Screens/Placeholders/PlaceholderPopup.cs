using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>A popup whose own content is still to come: a panel with its title and a close button.</summary>
public abstract class PlaceholderPopup : Component
{
    public UiPopup _holder = null!;
    protected UIManager _uiManager = null!;
    protected DataManager _dataManager = null!;

    public abstract string Title { get; }
    public bool IsOpen => _holder.IsOpen;

    public void Build(ScreenContext context) => _holder = ScreenLook.TitledPopup(GetType().Name, Title, ClosePopup);

    public virtual void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
    }

    public virtual void OpenPopup() => _uiManager.Ui.Popups.Show(_holder);

    public virtual void ClosePopup() => _holder.Close();
}
