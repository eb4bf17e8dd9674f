using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Kit;

/// <summary>
/// Helpers for the toolkit's columns, rows and grids: a child of one is placed by its size alone, and a section
/// break is an empty child of the gap's length, so no screen sums offsets by hand.
/// </summary>
public static class Stack
{
    /// <summary>An empty child of <paramref name="length"/> along the stack: a wider break between two sections.</summary>
    public static UiNode Gap(UiNode stack, float length) =>
        stack.Add(Widgets.Node(stack.Name + "Gap" + stack.Children.Count).Sized(length, length)).PassThrough();
}
