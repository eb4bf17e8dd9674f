using System.Numerics;
using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Ui;

/// <summary>
/// The interface of one game: the node tree on the reference canvas in three layers (<see cref="Screens"/>, the
/// popups of <see cref="Popups"/> above them, and an <see cref="Overlay"/> for things that fly over everything),
/// the pointer routing and the display list. The game calls <see cref="Frame"/> once a frame; the host feeds the
/// pointer in canvas units and draws <see cref="BuildDisplayList"/>. Its tweens run on <see cref="Loop"/>.
/// </summary>
public sealed class UiRoot
{
    /// <summary>How far, in canvas units, a press inside a scroll view may move before it becomes a drag.</summary>
    public const float DefaultDragThreshold = 10f;

    private readonly UiPointer _pointer;
    private readonly UiDisplayList _display = new();
    private IFontMetrics _metrics;
    private bool _dirty = true;
    private bool _laying;
    private int _metricsGeneration;

    public UiRoot(EngineLoop loop, IFontMetrics metrics)
    {
        Loop = loop;
        _metrics = metrics;
        _metricsGeneration = metrics.Generation;
        Canvas = new UiNode("Canvas", this);
        Screens = Canvas.Add(Layer("Screens"));
        var popups = Canvas.Add(Layer("Popups"));
        Overlay = Canvas.Add(Layer("Overlay"));
        Popups = new PopupStack(popups);
        _pointer = new UiPointer(this);
    }

    public EngineLoop Loop { get; }

    /// <summary>How text is measured; a host that loads its fonts later may swap them in, and every label lays out again.</summary>
    public IFontMetrics Metrics
    {
        get => _metrics;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _metrics)) return;
            _metrics = value;
            _metricsGeneration = value.Generation;
            _dirty = true;
        }
    }

    /// <summary>The node covering the whole canvas, parent of the layers.</summary>
    public UiNode Canvas { get; }
    /// <summary>Where screens hang, under the popups.</summary>
    public UiNode Screens { get; }
    /// <summary>Above the popups (flying coins, the pointing hand, toasts); put nothing here that should catch taps.</summary>
    public UiNode Overlay { get; }
    public PopupStack Popups { get; }
    public float DragThreshold { get; set; } = DefaultDragThreshold;
    /// <summary>A tap reached a button that answers it (before its handler runs); the game logs these.</summary>
    public event Action<UiButton>? Tapped;
    /// <summary>The click the game's buttons play when pressed; the game sets it when it builds its screens (none: silent).</summary>
    public Action? PressSound { get; set; }
    /// <summary>Asked whenever a widget could log a developer warning (an animation asked of a hidden node); the game sets it.</summary>
    public Func<bool>? DeveloperWarnings { get; set; }

    /// <summary>
    /// Runs a frame of the interface: bindings and per-frame hooks of the shown nodes, held buttons' repeats (in real
    /// time), then the layout.
    /// </summary>
    public void Frame(float realDelta, float gameDelta)
    {
        var time = new UiFrameTime(MathF.Max(0f, realDelta), MathF.Max(0f, gameDelta));
        Canvas.RunFrame(time);
        _pointer.HeldButton?.AdvanceHold(time.RealDelta);
        EnsureLayout();
    }

    /// <summary>Lays the tree out if anything changed since the last layout; queries of rectangles call it themselves.</summary>
    public void EnsureLayout()
    {
        if (_metrics.Generation != _metricsGeneration)
        {
            _metricsGeneration = _metrics.Generation;
            _dirty = true;
        }
        if (!_dirty || _laying) return;
        _laying = true;
        try
        {
            Canvas.Place(UiCanvas.Rect, Matrix3x2.Identity);
        }
        finally
        {
            _laying = false;
            // Whatever the layout itself adjusted (scroll clamps) is already in place.
            _dirty = false;
        }
    }

    /// <summary>Fills the display list with what the shown nodes draw, bottom first; the same list comes back every frame.</summary>
    public UiDisplayList BuildDisplayList()
    {
        EnsureLayout();
        _display.Clear();
        Draw(Canvas, 1f);
        return _display;
    }

    /// <summary>A press at a canvas point; true when a node caught it.</summary>
    public bool PointerDown(Vector2 canvas)
    {
        EnsureLayout();
        return _pointer.Down(canvas);
    }

    /// <summary>The pointer moved (only matters while it is down).</summary>
    public void PointerMove(Vector2 canvas)
    {
        EnsureLayout();
        _pointer.Move(canvas);
    }

    /// <summary>The press ended; true when there was one.</summary>
    public bool PointerUp(Vector2 canvas)
    {
        EnsureLayout();
        return _pointer.Up(canvas);
    }

    /// <summary>The wheel turned over a canvas point, in canvas units (positive: toward the top); true when a node caught it.</summary>
    public bool Wheel(Vector2 canvas, float delta)
    {
        EnsureLayout();
        return _pointer.Wheel(canvas, delta);
    }

    /// <summary>Escape: closes the top popup; true when one took the key.</summary>
    public bool HandleEscape() => Popups.HandleEscape();

    /// <summary>The topmost shown node that catches the pointer at a canvas point, or null.</summary>
    public UiNode? HitTest(Vector2 canvas)
    {
        EnsureLayout();
        return Hit(Canvas, canvas);
    }

    /// <summary>The first node of this name anywhere in the tree, shown or hidden.</summary>
    public UiNode? Find(string name) => Canvas.Find(name);

    internal void MarkLayoutDirty() => _dirty = true;

    internal void RaiseTapped(UiButton button)
    {
        if (Tapped is { } tapped) UiNode.Guard(button, tapped, static (b, h) => h((UiButton)b));
    }

    private static UiNode? Hit(UiNode node, Vector2 canvas)
    {
        if (!node.ActiveInHierarchy || !node.BlocksInput) return null;
        var inside = node.HitsCanvasPoint(canvas);
        if (node.ClipChildren && !inside) return null;
        var children = node.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
            if (Hit(children[i], canvas) is { } hit) return hit;
        return node.RaycastTarget && inside ? node : null;
    }

    private void Draw(UiNode node, float alpha)
    {
        if (!node.ActiveInHierarchy) return;
        alpha *= node.Alpha;
        if (alpha <= 0f) return;
        node.DrawSelf(_display, alpha);
        var children = node.ChildList;
        if (children.Count == 0) return;
        var clip = node.ClipChildren;
        if (clip) _display.PushClip(node.CanvasBounds());
        for (var i = 0; i < children.Count; i++) Draw(children[i], alpha);
        if (clip) _display.PopClip();
    }

    private static UiNode Layer(string name) => new(name) { AnchorMax = Vector2.One };
}
