using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Input;

/// <summary>
/// Turns the left button's state each frame into presses and releases on the canvas and hands each press to the
/// targets, top first: the first that takes it, or the first that blocks input, ends the walk. The release goes to
/// the target that took the press, even if the pointer has moved off it, and so do the moves in between (to
/// targets that follow motion). The wheel goes to the top target that takes it, or stops at one that blocks.
/// </summary>
public sealed class PointerRouter
{
    private readonly List<IPointerTarget> _targets = new();
    private bool _wasDown;
    private IPointerTarget? _captured;
    private Point _lastPoint;
    private int? _lastWheel;

    /// <summary>Adds a target above every one added before.</summary>
    public void PushTop(IPointerTarget target) => _targets.Insert(0, target);

    /// <summary>Adds a target below every one added before (the game's screens).</summary>
    public void AddBottom(IPointerTarget target) => _targets.Add(target);

    /// <summary>True while a target above <paramref name="target"/> blocks input, so it must ignore the keyboard too.</summary>
    public bool IsBlockedAbove(IPointerTarget target)
    {
        foreach (var t in _targets)
        {
            if (ReferenceEquals(t, target)) return false;
            if (t.BlocksInput) return true;
        }
        return false;
    }

    /// <summary>Hears every press with its canvas point and the target that took it (null: none); for developer logs.</summary>
    public Action<Point, IPointerTarget?>? PressObserved { get; set; }

    /// <summary>
    /// Call once per frame with the left button's state, the pointer's window position and the wheel's running
    /// value (null while the window has no focus, so the jump on its return is not taken for a turn).
    /// </summary>
    public void Update(bool leftDown, Point window, Letterbox letterbox, int? wheelValue = null)
    {
        var canvas = letterbox.ToCanvas(window);
        var point = new Point((int)MathF.Floor(canvas.X), (int)MathF.Floor(canvas.Y));
        if (_wasDown && leftDown && point != _lastPoint && _captured is IPointerMotionTarget follower) follower.OnMove(point);
        _lastPoint = point;
        Wheel(point, wheelValue);
        if (leftDown == _wasDown) return;
        _wasDown = leftDown;
        if (leftDown) Press(point);
        else Release(point);
    }

    private void Press(Point canvas)
    {
        _captured = Route(canvas);
        PressObserved?.Invoke(canvas, _captured);
    }

    private IPointerTarget? Route(Point canvas)
    {
        foreach (var t in _targets.ToArray())
        {
            if (t.OnPress(canvas)) return t;
            if (t.BlocksInput) return null;
        }
        return null;
    }

    private void Wheel(Point canvas, int? value)
    {
        var last = _lastWheel;
        _lastWheel = value;
        if (value is not { } now || last is not { } before || now == before) return;
        foreach (var t in _targets.ToArray())
        {
            if (t is IPointerMotionTarget m && m.OnWheel(canvas, now - before)) return;
            if (t.BlocksInput) return;
        }
    }

    private void Release(Point canvas)
    {
        var t = _captured;
        _captured = null;
        t?.OnRelease(canvas);
    }
}
