using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// Helpers for the toolkit's columns, rows and grids: a child of one is placed by its size alone, and a section
/// break is an empty child of the gap's length, so no screen sums offsets by hand.
/// </summary>
public static class Stack
{
    /// <summary>Gives a node its size for the column or row it sits in (the layout ignores its anchors).</summary>
    public static T Sized<T>(this T node, float width, float height) where T : UiNode
    {
        node.SizeDelta = new Vector2(width, height);
        return node;
    }

    /// <summary>An empty child of <paramref name="length"/> along the stack: a wider break between two sections.</summary>
    public static UiNode Gap(UiNode stack, float length) =>
        stack.Add(Widgets.Node(stack.Name + "Gap" + stack.Children.Count).Sized(length, length)).PassThrough();
}
