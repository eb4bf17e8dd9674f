using System.Numerics;
using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Ui;

/// <summary>
/// What the interface draws this frame, bottom first, rebuilt by <see cref="UiRoot.BuildDisplayList"/> into the
/// same buffers every frame. Anything wholly outside the clip around it is left out.
/// </summary>
public sealed class UiDisplayList
{
    private UiDrawItem[] _items = new UiDrawItem[256];
    private UiRect[] _clips = new UiRect[8];
    private int _clipDepth;

    public int Count { get; private set; }

    public ReadOnlySpan<UiDrawItem> Items => _items.AsSpan(0, Count);

    public ref readonly UiDrawItem this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[index];
        }
    }

    internal void Clear()
    {
        Count = 0;
        _clipDepth = 0;
    }

    internal void PushClip(UiRect rect)
    {
        if (_clipDepth > 0) rect = rect.Intersect(_clips[_clipDepth - 1]);
        if (_clipDepth == _clips.Length) Array.Resize(ref _clips, _clips.Length * 2);
        _clips[_clipDepth++] = rect;
        Add(new UiDrawItem { Kind = UiDrawKind.PushClip, Clip = rect });
    }

    internal void PopClip()
    {
        if (_clipDepth == 0) return;
        _clipDepth--;
        Add(new UiDrawItem { Kind = UiDrawKind.PopClip, Clip = _clipDepth > 0 ? _clips[_clipDepth - 1] : UiCanvas.Rect });
    }

    /// <summary>A quad over a node's layout rectangle (or part of it) as the node's transform puts it on the canvas.</summary>
    internal void AddQuad(UiDrawKind kind, in Matrix3x2 toCanvas, UiRect local, Color4 color, string? name = null, float fill = 1f,
        bool sliced = false, float sliceSize = 0f, bool preserveAspect = false)
    {
        var axisX = new Vector2(toCanvas.M11, toCanvas.M12);
        var axisY = new Vector2(toCanvas.M21, toCanvas.M22);
        var rotated = toCanvas.M12 != 0f || toCanvas.M21 != 0f;
        var size = rotated
            ? new Vector2(local.Width * axisX.Length(), local.Height * axisY.Length())
            : new Vector2(local.Width * MathF.Abs(toCanvas.M11), local.Height * MathF.Abs(toCanvas.M22));
        var center = Vector2.Transform(local.Center, toCanvas);
        if (IsOutsideClip(center, size, rotated)) return;
        Add(new UiDrawItem
        {
            Kind = kind,
            Center = center,
            Size = size,
            Rotation = rotated ? MathF.Atan2(toCanvas.M12, toCanvas.M11) : 0f,
            Color = color,
            Name = name,
            Fill = fill,
            Sliced = sliced,
            SliceSize = sliceSize,
            PreserveAspect = preserveAspect,
        });
    }

    /// <summary>A run of text whose box has its top-left at <paramref name="local"/> in the node's layout coordinates.</summary>
    internal void AddText(in Matrix3x2 toCanvas, Vector2 local, float width, string text, int start, int length, float fontSize,
        FontWeight weight, Color4 color)
    {
        var rotated = toCanvas.M12 != 0f || toCanvas.M21 != 0f;
        var scale = rotated
            ? new Vector2(new Vector2(toCanvas.M11, toCanvas.M12).Length(), new Vector2(toCanvas.M21, toCanvas.M22).Length())
            : new Vector2(MathF.Abs(toCanvas.M11), MathF.Abs(toCanvas.M22));
        var position = Vector2.Transform(local, toCanvas);
        var box = new Vector2(width, fontSize) * scale;
        if (IsOutsideClip(position + box * 0.5f, box, rotated)) return;
        Add(new UiDrawItem
        {
            Kind = UiDrawKind.Text,
            Position = position,
            TextScale = scale,
            Rotation = rotated ? MathF.Atan2(toCanvas.M12, toCanvas.M11) : 0f,
            Color = color,
            Text = text,
            Start = start,
            Length = length,
            FontSize = fontSize,
            Weight = weight,
        });
    }

    // Turned quads are kept: their corners are not worth working out to save a draw.
    private bool IsOutsideClip(Vector2 center, Vector2 size, bool rotated)
    {
        if (_clipDepth == 0 || rotated) return false;
        var clip = _clips[_clipDepth - 1];
        var half = size * 0.5f;
        return center.X + half.X <= clip.Left || center.X - half.X >= clip.Right ||
               center.Y + half.Y <= clip.Top || center.Y - half.Y >= clip.Bottom;
    }

    private void Add(in UiDrawItem item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = item;
    }
}
