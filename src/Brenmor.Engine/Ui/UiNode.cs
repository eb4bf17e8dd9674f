using System.Numerics;

namespace Brenmor.Engine.Ui;

/// <summary>
/// One element of a screen: a rectangle placed in its parent's by anchors, pivot, anchored position and size delta
/// (y grows downward, so anchor (0, 0) is the parent's top-left corner), moved, scaled and turned about its pivot by
/// an animated <see cref="Offset"/>, <see cref="Scale"/> and <see cref="Rotation"/> that its children follow.
/// Children draw in order, later ones on top. A node counts as active in the hierarchy when it and all its parents
/// are active and it hangs under a <see cref="UiRoot"/>; <see cref="Enabled"/> and <see cref="Disabled"/> fire as
/// that changes.
/// </summary>
public partial class UiNode
{
    private readonly List<UiNode> _children = new();
    private List<IUiBinding>? _bindings;
    private UiNode? _parent;
    private UiRoot? _root;
    private readonly bool _isRootNode;
    private bool _active = true;
    private bool _activeInHierarchy;
    private Vector2 _anchorMin;
    private Vector2 _anchorMax;
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta;
    private Vector2 _offset;
    private Vector2 _scale = Vector2.One;
    private float _rotation;
    private float _alpha = 1f;
    private float _flexWeight;
    private bool _clipChildren;
    private bool _ignoreLayout;
    private UiLayout? _layout;

    public UiNode(string name) => Name = name;

    // The canvas node a root owns: always in the hierarchy.
    internal UiNode(string name, UiRoot root) : this(name)
    {
        _isRootNode = true;
        _root = root;
        _activeInHierarchy = true;
        _anchorMax = Vector2.One;
    }

    /// <summary>The name tests and the tour find the node by; need not be unique.</summary>
    public string Name { get; set; }
    public UiNode? Parent => _parent;
    public IReadOnlyList<UiNode> Children => _children;
    // The list itself, so the layouts walk it without boxing an enumerator every frame.
    internal List<UiNode> ChildList => _children;
    /// <summary>The root this node hangs under, or null while it is being built or after removal.</summary>
    public UiRoot? Root => _root;

    /// <summary>Fires when the node becomes active in the hierarchy (shown, or added under a shown parent).</summary>
    public event Action? Enabled;
    /// <summary>Fires when the node stops being active in the hierarchy.</summary>
    public event Action? Disabled;
    /// <summary>Fires once a frame while the node is active in the hierarchy, from <see cref="UiRoot.Frame"/>.</summary>
    public event Action<UiFrameTime>? Updating;

    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value) return;
            _active = value;
            Invalidate();
            RefreshActivity();
        }
    }

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The parent's share where the rectangle's top-left is pinned.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    /// <summary>The parent's share where the rectangle's bottom-right is pinned; equal to the minimum for a fixed size.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    /// <summary>The share of the node's own rectangle it is positioned, scaled and turned by.</summary>
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    /// <summary>Where the pivot sits from its anchor point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    /// <summary>The size beyond the span between the anchors: the whole size when the anchors meet.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>An extra move on top of the layout, for animation; children follow it.</summary>
    public Vector2 Offset { get => _offset; set => Set(ref _offset, value); }
    /// <summary>Scale about the pivot; children follow it.</summary>
    public Vector2 Scale { get => _scale; set => Set(ref _scale, value); }
    /// <summary>Turn about the pivot in degrees, clockwise on the canvas.</summary>
    public float Rotation { get => _rotation; set => Set(ref _rotation, value); }

    /// <summary>Opacity of the node and everything under it, multiplied down the tree.</summary>
    public float Alpha { get => _alpha; set => Set(ref _alpha, Math.Clamp(value, 0f, 1f)); }
    /// <summary>False: the pointer passes through the node and everything under it, as if they were not there.</summary>
    public bool BlocksInput { get; set; } = true;
    /// <summary>False: buttons under this node still catch the pointer but do not respond.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>True: the node itself catches the pointer where it is hit (buttons, scroll views, popups).</summary>
    public bool RaycastTarget { get; set; }
    /// <summary>True: children are clipped to this node's rectangle (drawn and hit).</summary>
    public bool ClipChildren { get => _clipChildren; set => Set(ref _clipChildren, value); }
    /// <summary>True: the parent's layout leaves this node alone and its anchors place it.</summary>
    public bool IgnoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }
    /// <summary>Share of the free length in a row or column layout; 0 keeps the node's own size.</summary>
    public float FlexWeight { get => _flexWeight; set => Set(ref _flexWeight, MathF.Max(0f, value)); }
    /// <summary>Places the active children (row, column or grid) instead of their anchors.</summary>
    public UiLayout? Layout { get => _layout; set => Set(ref _layout, value); }

    /// <summary>True when this node and every parent let buttons respond.</summary>
    public bool InteractableInHierarchy
    {
        get
        {
            for (var n = this; n is not null; n = n._parent)
                if (!n.Interactable) return false;
            return true;
        }
    }

    /// <summary>Adds a child on top of the others (moving it from any other parent) and returns it.</summary>
    public T Add<T>(T child) where T : UiNode => Insert(_children.Count, child);

    /// <summary>Adds a child at a place in the drawing order (0: underneath all) and returns it.</summary>
    public T Insert<T>(int index, T child) where T : UiNode
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child._isRootNode) throw new InvalidOperationException("A root's canvas node cannot be moved.");
        for (var n = this; n is not null; n = n._parent)
            if (ReferenceEquals(n, child)) throw new InvalidOperationException($"'{child.Name}' cannot be put under itself.");
        if (ReferenceEquals(child._parent, this) && _children.IndexOf(child) < index) index--;
        child._parent?._children.Remove(child);
        child._parent = this;
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
        child.SetRoot(_root);
        Invalidate();
        child.RefreshActivity();
        return child;
    }

    /// <summary>Takes the node out of its parent; it stops being active in the hierarchy.</summary>
    public void RemoveFromParent()
    {
        var p = _parent;
        if (p is null) return;
        p._children.Remove(this);
        _parent = null;
        p.Invalidate();
        // Disabled hooks still see the root, so they can stop tweens.
        RefreshActivity();
        SetRoot(null);
    }

    /// <summary>Draws the node above its siblings.</summary>
    public void SetAsLastSibling()
    {
        if (_parent is { } p) p.Insert(p._children.Count, this);
    }

    /// <summary>The first node of this name in the subtree (this one included), depth first, shown or hidden.</summary>
    public UiNode? Find(string name)
    {
        if (Name == name) return this;
        foreach (var c in _children)
            if (c.Find(name) is { } hit) return hit;
        return null;
    }

    /// <summary>Keeps a value shown up to date: each frame <paramref name="read"/> is asked and, when its answer changed
    /// (or the node was just shown), <paramref name="apply"/> runs with it. Answers nothing else.</summary>
    public void Bind<T>(Func<T> read, Action<T> apply)
    {
        var binding = new UiBinding<T>(this, read, apply);
        (_bindings ??= new List<IUiBinding>()).Add(binding);
        if (_activeInHierarchy) binding.Refresh(force: true);
    }

    /// <summary>Runs when the node becomes active in the hierarchy, before <see cref="Enabled"/>.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs when the node stops being active in the hierarchy, before <see cref="Disabled"/>.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Per-frame work of a widget, before <see cref="Updating"/>.</summary>
    protected virtual void OnFrame(UiFrameTime time) { }

    /// <summary>Tells the root its layout is out of date.</summary>
    protected void Invalidate() => _root?.MarkLayoutDirty();

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Invalidate();
    }

    internal void RunFrame(UiFrameTime time)
    {
        if (!_activeInHierarchy) return;
        if (_bindings is { } bindings)
            for (var i = 0; i < bindings.Count; i++) bindings[i].Refresh(force: false);
        Guard(this, time, static (n, t) =>
        {
            n.OnFrame(t);
            n.Updating?.Invoke(t);
        });
        for (var i = 0; i < _children.Count; i++) _children[i].RunFrame(time);
    }

    private void SetRoot(UiRoot? root)
    {
        _root = root;
        foreach (var c in _children) c.SetRoot(root);
    }

    private void RefreshActivity()
    {
        var now = _active && (_isRootNode || _parent is { _activeInHierarchy: true });
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        if (now)
        {
            if (_bindings is { } bindings)
                foreach (var b in bindings) b.Refresh(force: true);
            Guard(this, 0, static (n, _) =>
            {
                n.OnEnable();
                n.Enabled?.Invoke();
            });
        }
        else
        {
            Guard(this, 0, static (n, _) =>
            {
                n.OnDisable();
                n.Disabled?.Invoke();
            });
        }
        // A hook may add or remove children; walk what is there now.
        for (var i = 0; i < _children.Count; i++) _children[i].RefreshActivity();
    }

    // A screen's fault is logged and the frame goes on, as the loop does for components.
    internal static void Guard<TArg>(UiNode node, TArg arg, Action<UiNode, TArg> hook)
    {
        try
        {
            hook(node, arg);
        }
        catch (Exception e)
        {
            node.ReportFault(e, $"{node.GetType().Name} '{node.Name}'");
        }
    }

    // Through the loop's repeat filter: a label that throws at every frame leaves one report, not one a frame.
    internal void ReportFault(Exception e, string where)
    {
        if (_root is { } root) root.Loop.ReportFault($"{GetType().Name} '{Name}'", e, where);
        else Log.Exception(e, where);
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
