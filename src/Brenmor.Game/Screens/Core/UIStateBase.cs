using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Core;

/// <summary>
/// A full-screen screen. Its tree hangs under <see cref="View"/>, built once by <see cref="Build"/>; the UI manager
/// calls the state hooks while it is current.
/// </summary>
public abstract class UIStateBase : Component
{
    /// <summary>The screen's own node; hidden while another screen is current.</summary>
    private UiNode _canvasGroup = null!;
    protected UiNode[] _elementIndividual = [];
    /// <summary>Optional cover that swallows taps while the screen is not current.</summary>
    protected UiNode? _blockInput;
    /// <summary>Game seconds since the screen was last entered.</summary>
    public float elapsedTime;
    protected UIManager _uiManager = null!;
    protected DataManager _dataManager = null!;

    public UiNode View => _canvasGroup;
    public UIManager UIManager => _uiManager;

    /// <summary>Makes the screen's tree under <paramref name="view"/>; runs once, before start-up.</summary>
    public void Build(UiNode view, ScreenContext context)
    {
        _canvasGroup = view;
        BuildView(view, context);
    }

    /// <summary>Where a screen adds its widgets.</summary>
    protected virtual void BuildView(UiNode view, ScreenContext context) { }

    public virtual void InitState(UIManager uiManager)
    {
        _uiManager = uiManager;
        _dataManager = uiManager.DataManager;
    }

    public virtual void EnterState() => elapsedTime = 0f;

    public virtual void UpdateState() => elapsedTime += Time.DeltaTime;

    public virtual void FixedUpdateState() { }

    public virtual void LateUpdateState() { }

    public virtual void ExitState() { }

    public virtual void SetActiveState(bool active)
    {
        if (_blockInput is not null) _blockInput.Active = !active;
        _canvasGroup.Active = active;
    }
}
