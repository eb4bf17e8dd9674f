using System.Numerics;

namespace Brenmor.Engine.Ui;

// Where a node lands on the canvas: its layout rectangle, then its own and its parents' offset, scale and turn.
public partial class UiNode
{
    private Matrix3x2 _toCanvas = Matrix3x2.Identity;

    /// <summary>The rectangle the layout gave the node, before any offset, scale or turn (its own or a parent's).</summary>
    public UiRect Rect { get; private set; }

    /// <summary>The size the node asks a row, column or grid for: what its own layout fits, else its size delta.</summary>
    public Vector2 PreferredSize => _layout is { } l ? l.FitSize(this, _sizeDelta) : _sizeDelta;

    /// <summary>The bounding box of the node as drawn on the canvas, after every offset, scale and turn.</summary>
    public UiRect CanvasRect
    {
        get
        {
            _root?.EnsureLayout();
            return CanvasBounds();
        }
    }

    /// <summary>The node's pivot as drawn on the canvas: where something flying to it should land.</summary>
    public Vector2 CanvasPivot
    {
        get
        {
            _root?.EnsureLayout();
            return Vector2.Transform(Rect.PointAt(_pivot), _toCanvas);
        }
    }

    /// <summary>The centre of the node as drawn on the canvas.</summary>
    public Vector2 CanvasCenter
    {
        get
        {
            _root?.EnsureLayout();
            return Vector2.Transform(Rect.Center, _toCanvas);
        }
    }

    /// <summary>Maps layout coordinates of this node to the canvas (the node's and its parents' moves applied).</summary>
    internal Matrix3x2 ToCanvas => _toCanvas;

    internal bool HitsCanvasPoint(Vector2 canvas)
    {
        if (!Matrix3x2.Invert(_toCanvas, out var inverse)) return false;
        return Rect.Contains(Vector2.Transform(canvas, inverse));
    }

    internal UiRect CanvasBounds()
    {
        var r = Rect;
        var m = _toCanvas;
        if (m.M12 == 0f && m.M21 == 0f)
        {
            var a = Vector2.Transform(r.Min, m);
            var b = Vector2.Transform(r.Max, m);
            return UiRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
        var p0 = Vector2.Transform(r.Min, m);
        var p1 = Vector2.Transform(new Vector2(r.Right, r.Top), m);
        var p2 = Vector2.Transform(new Vector2(r.Left, r.Bottom), m);
        var p3 = Vector2.Transform(r.Max, m);
        return UiRect.FromMinMax(Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)), Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3)));
    }

    /// <summary>Places the node by its anchors inside a parent's rectangle, then its children.</summary>
    internal void ArrangeIn(UiRect parent, in Matrix3x2 parentToCanvas)
    {
        var size = PreferredSize;
        var aMin = parent.PointAt(_anchorMin);
        var span = parent.PointAt(_anchorMax) - aMin;
        var full = span + size;
        var pivotAt = aMin + span * _pivot + _anchoredPosition;
        Place(new UiRect(pivotAt.X - full.X * _pivot.X, pivotAt.Y - full.Y * _pivot.Y, full.X, full.Y), parentToCanvas);
    }

    /// <summary>Gives the node its rectangle (a layout decided it), then places its children.</summary>
    internal void Place(UiRect rect, in Matrix3x2 parentToCanvas)
    {
        Rect = rect;
        _toCanvas = LocalToParent(rect) * parentToCanvas;
        OnPlaced();
        if (_layout is { } layout) layout.Arrange(this);
        else ArrangeChildren();
    }

    /// <summary>Places every active child by its anchors.</summary>
    internal void ArrangeChildren()
    {
        for (var i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            if (c._activeInHierarchy) c.ArrangeIn(Rect, _toCanvas);
        }
    }

    /// <summary>Runs once the node's rectangle is known and before its children are placed (text lays out here).</summary>
    private protected virtual void OnPlaced() { }

    /// <summary>Puts what the node itself shows into the display list; <paramref name="alpha"/> is its opacity down the tree.</summary>
    private protected virtual void Draw(UiDisplayList list, float alpha) { }

    internal void DrawSelf(UiDisplayList list, float alpha) => Draw(list, alpha);

    private Matrix3x2 LocalToParent(UiRect rect)
    {
        if (_scale == Vector2.One && _rotation == 0f) return Matrix3x2.CreateTranslation(_offset);
        var pivot = rect.PointAt(_pivot);
        return Matrix3x2.CreateScale(_scale, pivot)
               * Matrix3x2.CreateRotation(_rotation * (MathF.PI / 180f), pivot)
               * Matrix3x2.CreateTranslation(_offset);
    }
}
