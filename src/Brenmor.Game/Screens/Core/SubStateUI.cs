using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Core;

/// <summary>A tab inside a screen (the summon screen's card and hero tabs); the screen drives its hooks.</summary>
public abstract class SubStateUI
{
    protected DataManager _dataManager = null!;

    /// <summary>The tab's own node, when it has one.</summary>
    public UiNode? View { get; protected set; }

    public virtual void InitSubState(UIStateBase stateBase, DataManager dataManager) => _dataManager = dataManager;

    public virtual void OnEnableTab() { }

    public virtual void OnUpdateTab() { }

    public virtual void OnDisableTab() { }
}
