using System.Numerics;

namespace Brenmor.Engine.Ui;

/// <summary>Chained setters for building trees: placement, layout shares, visibility, handlers and bindings.</summary>
public static class UiNodeBuilders
{
    /// <summary>
    /// Pins the node to one point of its parent, which is also its pivot, at an offset from it (y downward) and with
    /// a fixed size: <c>Place(Anchor.TopRight, -20, 20, 120, 120)</c> is a 120-unit square 20 in from the top-right.
    /// </summary>
    public static T Place<T>(this T node, Anchor anchor, float x, float y, float width, float height) where T : UiNode
    {
        var a = anchor.ToVector2();
        node.AnchorMin = node.AnchorMax = node.Pivot = a;
        node.AnchoredPosition = new Vector2(x, y);
        node.SizeDelta = new Vector2(width, height);
        return node;
    }

    /// <summary>Fills the parent, less the given margins.</summary>
    public static T Stretch<T>(this T node, float left = 0f, float top = 0f, float right = 0f, float bottom = 0f) where T : UiNode
    {
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        node.Pivot = new Vector2(0.5f);
        node.AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        node.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        return node;
    }

    /// <summary>
    /// A band across the parent's width, pinned at a height of it (<see cref="Anchor.Top"/>: a header,
    /// <see cref="Anchor.Bottom"/>: a tab bar), <paramref name="y"/> from there, with margins at the sides.
    /// </summary>
    public static T Band<T>(this T node, Anchor edge, float y, float height, float left = 0f, float right = 0f) where T : UiNode
    {
        node.AnchorMin = new Vector2(0f, edge.Y);
        node.AnchorMax = new Vector2(1f, edge.Y);
        node.Pivot = new Vector2(0.5f, edge.Y);
        node.AnchoredPosition = new Vector2((left - right) * 0.5f, y);
        node.SizeDelta = new Vector2(-(left + right), height);
        return node;
    }

    /// <summary>The size a row, column or grid gives the node (or its whole size when its anchors meet).</summary>
    public static T Sized<T>(this T node, float width, float height) where T : UiNode
    {
        node.SizeDelta = new Vector2(width, height);
        return node;
    }

    /// <summary>Takes this share of the free length of a row or column.</summary>
    public static T Flex<T>(this T node, float weight) where T : UiNode
    {
        node.FlexWeight = weight;
        return node;
    }

    public static T WithPivot<T>(this T node, float x, float y) where T : UiNode
    {
        node.Pivot = new Vector2(x, y);
        return node;
    }

    public static T Hidden<T>(this T node) where T : UiNode
    {
        node.Active = false;
        return node;
    }

    /// <summary>Lets taps through the node and everything under it (decoration over buttons).</summary>
    public static T PassThrough<T>(this T node) where T : UiNode
    {
        node.BlocksInput = false;
        return node;
    }

    /// <summary>The node swallows taps that land on it (a panel over the battlefield), though it does not answer them.</summary>
    public static T CatchTaps<T>(this T node) where T : UiNode
    {
        node.RaycastTarget = true;
        return node;
    }

    public static T OnClick<T>(this T button, Action handler) where T : UiButton
    {
        button.Clicked += handler;
        return button;
    }

    /// <summary>Clicks again while held: first after <paramref name="holdDelay"/>, then every <paramref name="repeatInterval"/> seconds.</summary>
    public static T RepeatWhileHeld<T>(this T button, float holdDelay, float repeatInterval) where T : UiButton
    {
        button.HoldRepeat = new HoldRepeat(holdDelay, repeatInterval);
        return button;
    }

    /// <summary>Shows a value as text, formatted only when it changes: <c>label.BindText(() => coins, c => c.ToString())</c>.</summary>
    public static UiLabel BindText<T>(this UiLabel label, Func<T> read, Func<T, string> format)
    {
        label.Bind(read, v => label.Text = format(v));
        return label;
    }
}
