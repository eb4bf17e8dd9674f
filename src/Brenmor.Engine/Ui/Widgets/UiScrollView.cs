using System.Numerics;

namespace Brenmor.Engine.Ui;

/// <summary>
/// A window onto a taller (or wider) <see cref="Content"/>, clipped to the view. Dragging or the wheel moves the
/// content, never past either end. A drag that starts on a button inside and goes further than
/// <see cref="UiRoot.DragThreshold"/> scrolls instead of clicking. The content is pinned to the view's top and
/// stretched across its width; give it a height, or a <see cref="VerticalLayout"/> that fits its children.
/// </summary>
public sealed class UiScrollView : UiNode
{
    private Vector2 _scroll;
    private Vector2 _maxScroll;

    public UiScrollView(string name) : base(name)
    {
        RaycastTarget = true;
        ClipChildren = true;
        Content = Add(new UiNode("Content"));
        Content.AnchorMin = Vector2.Zero;
        Content.AnchorMax = new Vector2(1f, 0f);
        Content.Pivot = Vector2.Zero;
    }

    public UiNode Content { get; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    /// <summary>Canvas units the content moves per canvas unit of wheel.</summary>
    public float WheelSpeed { get; set; } = 1f;

    /// <summary>How far the content is moved up and left from its start, in canvas units.</summary>
    public Vector2 ScrollOffset
    {
        get
        {
            Root?.EnsureLayout();
            return _scroll;
        }
    }

    /// <summary>The furthest the content can move: how much of it does not fit the view.</summary>
    public Vector2 MaxScroll
    {
        get
        {
            Root?.EnsureLayout();
            return _maxScroll;
        }
    }

    /// <summary>1 with the content's top in view, 0 with its bottom; set it once the view is in a root's tree.</summary>
    public float VerticalPosition
    {
        get
        {
            var max = MaxScroll.Y;
            return max <= 0f ? 1f : 1f - _scroll.Y / max;
        }
        set
        {
            var max = MaxScroll.Y;
            ScrollTo(_scroll with { Y = (1f - Math.Clamp(value, 0f, 1f)) * max });
        }
    }

    /// <summary>0 with the content's left edge in view, 1 with its right edge.</summary>
    public float HorizontalPosition
    {
        get
        {
            var max = MaxScroll.X;
            return max <= 0f ? 0f : _scroll.X / max;
        }
        set
        {
            var max = MaxScroll.X;
            ScrollTo(_scroll with { X = Math.Clamp(value, 0f, 1f) * max });
        }
    }

    /// <summary>Moves the content by canvas units (positive: further down or right into it), within its ends.</summary>
    public void ScrollBy(Vector2 delta) => ScrollTo(_scroll + delta);

    /// <summary>The pointer moved by <paramref name="pointerDelta"/> while dragging: the content follows it.</summary>
    internal void Drag(Vector2 pointerDelta) => ScrollBy(-Mask(pointerDelta));

    /// <summary>The wheel turned by canvas units (positive: toward the top).</summary>
    internal void Wheel(float delta)
    {
        var step = -delta * WheelSpeed;
        ScrollBy(Vertical ? new Vector2(0f, step) : new Vector2(step, 0f));
    }

    private protected override void OnPlaced()
    {
        var viewport = Rect.Size;
        var content = (Content.AnchorMax - Content.AnchorMin) * viewport + Content.PreferredSize;
        _maxScroll = Vector2.Max(Vector2.Zero, content - viewport);
        _scroll = Clamp(_scroll);
        Content.AnchoredPosition = -Mask(_scroll);
    }

    private void ScrollTo(Vector2 scroll)
    {
        var clamped = Clamp(scroll);
        if (clamped == _scroll) return;
        _scroll = clamped;
        Invalidate();
    }

    private Vector2 Clamp(Vector2 scroll) => Vector2.Clamp(Mask(scroll), Vector2.Zero, _maxScroll);

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);
}
