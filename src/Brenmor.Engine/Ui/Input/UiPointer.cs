using System.Numerics;

namespace Brenmor.Engine.Ui;

/// <summary>
/// Routes the pointer to the topmost node that catches it. The node hit by a down keeps the pointer until the up:
/// a button there is pressed, and clicked if the up lands on it again. Inside a scroll view, moving further than the
/// drag threshold from the down turns the press into a drag of the view and the click is off.
/// </summary>
internal sealed class UiPointer
{
    private readonly UiRoot _root;
    private UiNode? _target;
    private UiButton? _button;
    private UiScrollView? _scroll;
    private Vector2 _down;
    private Vector2 _last;
    private bool _dragging;

    public UiPointer(UiRoot root) => _root = root;

    public UiButton? HeldButton => _button is { IsHeld: true } b ? b : null;

    public bool Down(Vector2 canvas)
    {
        if (_target is not null) Up(_last);
        var hit = _root.HitTest(canvas);
        if (hit is null) return false;
        _target = hit;
        _down = _last = canvas;
        _dragging = false;
        _scroll = NearestScrollView(hit);
        _button = hit as UiButton;
        if (_button is { CanRespond: true }) _button.PointerPressed();
        else _button = null;
        return true;
    }

    public void Move(Vector2 canvas)
    {
        if (_target is null) return;
        var delta = canvas - _last;
        _last = canvas;
        if (_scroll is null) return;
        if (!_dragging)
        {
            if (Vector2.Distance(canvas, _down) <= _root.DragThreshold) return;
            _dragging = true;
            _button?.CancelHold();
            // The whole way from the down counts, so the content keeps up with the pointer.
            delta = canvas - _down;
        }
        if (_scroll.ActiveInHierarchy) _scroll.Drag(delta);
    }

    public bool Up(Vector2 canvas)
    {
        if (_target is null) return false;
        Move(canvas);
        var button = _button;
        var dragged = _dragging;
        _target = null;
        _button = null;
        _scroll = null;
        _dragging = false;
        if (button is not null) button.PointerReleased(!dragged && ReferenceEquals(_root.HitTest(canvas), button));
        return true;
    }

    public bool Wheel(Vector2 canvas, float delta)
    {
        var hit = _root.HitTest(canvas);
        if (hit is null) return false;
        NearestScrollView(hit)?.Wheel(delta);
        return true;
    }

    private static UiScrollView? NearestScrollView(UiNode node)
    {
        for (UiNode? n = node; n is not null; n = n.Parent)
            if (n is UiScrollView s) return s;
        return null;
    }
}
