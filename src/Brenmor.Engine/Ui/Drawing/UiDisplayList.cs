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
        var (scale, rotation) = Decompose(toCanvas);
        var size = local.Size * scale;
        var center = Vector2.Transform(local.Center, toCanvas);
        if (IsOutsideClip(center, size, rotation != 0f)) return;
        Add(new UiDrawItem
        {
            Kind = kind,
            Center = center,
            Size = size,
            Rotation = rotation,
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
        var (scale, rotation) = Decompose(toCanvas);
        var position = Vector2.Transform(local, toCanvas);
        var box = new Vector2(width, fontSize) * scale;
        if (IsOutsideClip(position + box * 0.5f, box, rotation != 0f)) return;
        Add(new UiDrawItem
        {
            Kind = UiDrawKind.Text,
            Position = position,
            TextScale = scale,
            Rotation = rotation,
            Color = color,
            Text = text,
            Start = start,
            Length = length,
            FontSize = fontSize,
            Weight = weight,
        });
    }

    /// <summary>How much a node's transform stretches each axis, and how far it turns them (radians, clockwise).</summary>
    private static (Vector2 Scale, float Rotation) Decompose(in Matrix3x2 m)
    {
        if (m.M12 == 0f && m.M21 == 0f)
        {
            // Both axes reversed is a half turn (an exact one has no sine); one reversed is a mirror, drawn unmirrored.
            return m.M11 < 0f && m.M22 < 0f
                ? (new Vector2(-m.M11, -m.M22), MathF.PI)
                : (new Vector2(MathF.Abs(m.M11), MathF.Abs(m.M22)), 0f);
        }
        return (new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length()), MathF.Atan2(m.M12, m.M11));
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
