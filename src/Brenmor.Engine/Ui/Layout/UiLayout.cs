using System.Numerics;

namespace Brenmor.Engine.Ui;

/// <summary>
/// Places a node's active children instead of their anchors: a row, a column or a grid. Children marked
/// <see cref="UiNode.IgnoreLayout"/> keep their anchors. With <see cref="FitContent"/> the node's size along the
/// layout's main direction follows its children (a scroll view's content).
/// </summary>
public abstract class UiLayout
{
    /// <summary>Free space kept inside the node's edges.</summary>
    public UiPadding Padding { get; set; }
    /// <summary>Gap between neighbouring children, in canvas units.</summary>
    public float Spacing { get; set; }
    /// <summary>True: the node's length along the layout follows its children; its anchors should meet on that axis.</summary>
    public bool FitContent { get; set; }

    /// <summary>The node's size once fitted to its children (only on the axes the layout fits).</summary>
    internal abstract Vector2 FitSize(UiNode node, Vector2 own);

    internal abstract void Arrange(UiNode node);

    /// <summary>True for a child the layout places.</summary>
    protected static bool IsLaidOut(UiNode child) => child.ActiveInHierarchy && !child.IgnoreLayout;

    /// <summary>Places the children that ignore the layout by their anchors.</summary>
    protected static void ArrangeIgnored(UiNode node)
    {
        foreach (var c in node.ChildList)
            if (c.ActiveInHierarchy && c.IgnoreLayout) c.ArrangeIn(node.Rect, node.ToCanvas);
    }
}
