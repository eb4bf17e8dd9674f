namespace Brenmor.Engine.Ui;

/// <summary>
/// The open popups, the last opened on top. They hang under the root's popup layer, above every screen; the top
/// one takes Escape. Opening a popup that is already open brings it to the top.
/// </summary>
public sealed class PopupStack
{
    private readonly List<UiPopup> _open = new();
    private readonly UiNode _layer;

    internal PopupStack(UiNode layer) => _layer = layer;

    public int Count => _open.Count;
    public UiPopup? Top => _open.Count > 0 ? _open[^1] : null;
    public IReadOnlyList<UiPopup> Open => _open;

    /// <summary>Shows a popup above everything else and returns it.</summary>
    public T Show<T>(T popup) where T : UiPopup
    {
        var wasOpen = _open.Remove(popup);
        _open.Add(popup);
        // Open before it is shown, so its enable hooks already see it so.
        popup.IsOpen = true;
        if (!ReferenceEquals(popup.Parent, _layer)) _layer.Add(popup);
        else popup.SetAsLastSibling();
        popup.Active = true;
        if (!wasOpen) popup.RaiseOpened();
        return popup;
    }

    /// <summary>Hides a popup and takes it off the stack; false when it was not open.</summary>
    public bool Close(UiPopup popup)
    {
        if (!_open.Remove(popup)) return false;
        popup.IsOpen = false;
        popup.Active = false;
        popup.RaiseClosed();
        return true;
    }

    /// <summary>Escape: the top popup closes (or runs its own Escape); true when a popup took the key.</summary>
    public bool HandleEscape()
    {
        if (Top is not { } top) return false;
        if (!top.ClosesOnEscape) return true;
        if (top.OnEscape is { } custom) UiNode.Guard(top, custom, static (_, h) => h());
        else Close(top);
        return true;
    }
}
