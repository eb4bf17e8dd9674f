using Brenmor.Desktop.Input;
using Brenmor.Engine.Ui;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Ui;

/// <summary>
/// The interface as a target of the window's pointer router: presses, moves and the wheel in canvas units (the raw
/// wheel, 120 a notch, counts as canvas units). While a popup is open it keeps every press from what lies below.
/// </summary>
public sealed class UiPointerTarget : IPointerMotionTarget
{
    private readonly UiRoot _root;

    public UiPointerTarget(UiRoot root) => _root = root;

    public bool BlocksInput => _root.Popups.Count > 0;

    /// <summary>The node the last press landed on (for the developer log), or null.</summary>
    public UiNode? LastPressed { get; private set; }

    public bool OnPress(Point canvas)
    {
        var p = ToCanvas(canvas);
        LastPressed = _root.HitTest(p);
        return _root.PointerDown(p);
    }

    public void OnRelease(Point canvas) => _root.PointerUp(ToCanvas(canvas));

    public void OnMove(Point canvas) => _root.PointerMove(ToCanvas(canvas));

    public bool OnWheel(Point canvas, int delta) => _root.Wheel(ToCanvas(canvas), delta);

    // The router hands whole canvas units; the middle of the unit is where the pointer is.
    private static System.Numerics.Vector2 ToCanvas(Point p) => new(p.X + 0.5f, p.Y + 0.5f);
}
