using System.Numerics;

namespace Brenmor.Engine.Ui;

/// <summary>
/// Taps and drags on an interface through its real pointer routing and hit-testing, by node name: a popup over the
/// node, a hidden parent or a pass-through layer all change what a tap reaches, as they would for a player. For tests
/// and the scripted screenshot walk.
/// </summary>
public static class UiTap
{
    /// <summary>The first shown node of this name; throws when there is none.</summary>
    public static UiNode Shown(this UiRoot root, string name) =>
        FindShown(root, name) ?? throw new InvalidOperationException($"No shown node is called '{name}'.");

    /// <summary>The first shown node of this name, or null.</summary>
    public static UiNode? FindShown(this UiRoot root, string name) => FindShown(root.Canvas, name);

    /// <summary>Presses and releases at the centre of the shown node called <paramref name="name"/>; answers what the tap hit.</summary>
    public static UiNode? Tap(this UiRoot root, string name) => root.TapAt(root.Shown(name).CanvasCenter);

    public static UiNode? TapAt(this UiRoot root, Vector2 canvas)
    {
        var hit = root.HitTest(canvas);
        root.PointerDown(canvas);
        root.PointerUp(canvas);
        return hit;
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="moves"/> even steps and releases there.</summary>
    public static void Drag(this UiRoot root, Vector2 from, Vector2 to, int moves = 4)
    {
        root.PointerDown(from);
        for (var i = 1; i <= moves; i++) root.PointerMove(Vector2.Lerp(from, to, i / (float)moves));
        root.PointerUp(to);
    }

    private static UiNode? FindShown(UiNode node, string name)
    {
        if (!node.ActiveInHierarchy) return null;
        if (node.Name == name) return node;
        foreach (var c in node.Children)
            if (FindShown(c, name) is { } hit) return hit;
        return null;
    }
}
