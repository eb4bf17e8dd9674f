using System.Numerics;

namespace Brenmor.Engine.Ui;

/// <summary>
/// Children one after another along an axis. A child with a <see cref="UiNode.FlexWeight"/> takes that share of
/// the length left after the fixed children (their preferred size) and the spacing; with no flexible child, the
/// group sits by <see cref="Align"/>. Across the axis each child stretches or sits by <see cref="CrossAlign"/>.
/// </summary>
public abstract class LinearLayout : UiLayout
{
    private readonly int _axis;

    private protected LinearLayout(int axis) => _axis = axis;

    /// <summary>Where the children sit along the axis when none is flexible.</summary>
    public LayoutAlign Align { get; set; } = LayoutAlign.Start;
    /// <summary>How each child sits across the axis.</summary>
    public LayoutAlign CrossAlign { get; set; } = LayoutAlign.Stretch;

    internal override Vector2 FitSize(UiNode node, Vector2 own)
    {
        if (!FitContent) return own;
        var (count, fixedLength, _) = Measure(node);
        var length = fixedLength + Spacing * Math.Max(0, count - 1) + PaddingStart + PaddingEnd;
        return _axis == 0 ? own with { X = length } : own with { Y = length };
    }

    internal override void Arrange(UiNode node)
    {
        var inner = node.Rect.Inset(Padding);
        var (count, fixedLength, weights) = Measure(node);
        var innerLength = Get(inner.Size, _axis);
        var free = MathF.Max(0f, innerLength - fixedLength - Spacing * Math.Max(0, count - 1));
        var cursor = Get(inner.Min, _axis);
        if (weights <= 0f)
        {
            var leftOver = innerLength - fixedLength - Spacing * Math.Max(0, count - 1);
            cursor += Align switch { LayoutAlign.Center => leftOver * 0.5f, LayoutAlign.End => leftOver, _ => 0f };
        }
        var cross = 1 - _axis;
        var crossStart = Get(inner.Min, cross);
        var crossLength = Get(inner.Size, cross);
        foreach (var c in node.ChildList)
        {
            if (!IsLaidOut(c)) continue;
            var preferred = c.PreferredSize;
            var length = c.FlexWeight > 0f ? free * c.FlexWeight / weights : Get(preferred, _axis);
            var size = CrossAlign == LayoutAlign.Stretch ? crossLength : Get(preferred, cross);
            var at = crossStart + CrossAlign switch
            {
                LayoutAlign.Center => (crossLength - size) * 0.5f,
                LayoutAlign.End => crossLength - size,
                _ => 0f,
            };
            var rect = _axis == 0 ? new UiRect(cursor, at, length, size) : new UiRect(at, cursor, size, length);
            c.Place(rect, node.ToCanvas);
            cursor += length + Spacing;
        }
        ArrangeIgnored(node);
    }

    private float PaddingStart => _axis == 0 ? Padding.Left : Padding.Top;
    private float PaddingEnd => _axis == 0 ? Padding.Right : Padding.Bottom;

    private (int Count, float FixedLength, float Weights) Measure(UiNode node)
    {
        var count = 0;
        var fixedLength = 0f;
        var weights = 0f;
        foreach (var c in node.ChildList)
        {
            if (!IsLaidOut(c)) continue;
            count++;
            if (c.FlexWeight > 0f) weights += c.FlexWeight;
            else fixedLength += Get(c.PreferredSize, _axis);
        }
        return (count, fixedLength, weights);
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
