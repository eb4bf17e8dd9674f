namespace Brenmor.Engine.Ui;

/// <summary>
/// An image that answers the pointer: <see cref="Pressed"/> on the down it takes, <see cref="Released"/> on the
/// up that follows, and <see cref="Clicked"/> when that up lands on it again (and no scroll drag or hold repeat took
/// over). While not interactable (itself or a parent) it still catches the pointer but answers nothing.
/// With <see cref="HoldRepeat"/> set, holding it clicks once after the hold delay and again every interval, in
/// real time, until released.
/// </summary>
public class UiButton : UiImage
{
    private HoldRepeat? _holdRepeat;
    private double _heldFor;
    private double _nextRepeat;
    private int _repeats;

    public UiButton(string name, string? sprite = null) : base(name, sprite) => RaycastTarget = true;

    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    /// <summary>When set, holding the button repeats its click; null for a plain button.</summary>
    public HoldRepeat? HoldRepeat { get => _holdRepeat; set => _holdRepeat = value; }

    /// <summary>True while the pointer that pressed the button is still down on it (not taken over by a drag).</summary>
    public bool IsHeld { get; private set; }

    /// <summary>True while a click raised by holding runs (the upgrade screen counts those apart from taps).</summary>
    public bool IsRepeating { get; private set; }

    /// <summary>Clicks the button as a tap would, if it is active and interactable (a keyboard shortcut, the tour).</summary>
    public void Click()
    {
        if (ActiveInHierarchy && InteractableInHierarchy) RaiseClicked(repeating: false);
    }

    internal bool CanRespond => ActiveInHierarchy && InteractableInHierarchy;

    internal void PointerPressed()
    {
        IsHeld = true;
        _heldFor = 0;
        _repeats = 0;
        _nextRepeat = _holdRepeat?.Delay ?? double.PositiveInfinity;
        Raise(Pressed);
    }

    /// <summary>The up of the press; <paramref name="onButton"/> when it landed on the button and no drag took over.</summary>
    internal void PointerReleased(bool onButton)
    {
        var repeated = _repeats > 0;
        IsHeld = false;
        Raise(Released);
        if (!onButton || repeated || !CanRespond) return;
        Root?.RaiseTapped(this);
        RaiseClicked(repeating: false);
    }

    /// <summary>A drag took the pointer: no click and no more repeats, though the up still reaches <see cref="Released"/>.</summary>
    internal void CancelHold() => IsHeld = false;

    internal void AdvanceHold(float realDelta)
    {
        if (!IsHeld || _holdRepeat is not { } hold) return;
        if (!CanRespond)
        {
            IsHeld = false;
            return;
        }
        _heldFor += realDelta;
        // The slack keeps a 0.2 s hold stepped in 0.1 s frames from missing its second frame to float rounding.
        while (IsHeld && _heldFor + 1e-5 >= _nextRepeat)
        {
            _repeats++;
            _nextRepeat += hold.Interval;
            RaiseClicked(repeating: true);
        }
    }

    protected override void OnDisable() => IsHeld = false;

    private void RaiseClicked(bool repeating)
    {
        IsRepeating = repeating;
        try
        {
            Raise(Clicked);
        }
        finally
        {
            IsRepeating = false;
        }
    }

    private void Raise(Action? handler)
    {
        if (handler is null) return;
        Guard(this, handler, static (_, h) => h());
    }
}
