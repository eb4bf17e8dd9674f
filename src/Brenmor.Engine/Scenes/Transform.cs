/*
 * Keeps the parent and child links of the object tree and converts positions and yaw between local
 * and world space. Only local values are stored; world values are worked out through the parents
 * on each read, so moving a parent moves its children with no update step. SetParent keeps the
 * child lists, the scene's root list and the active state in agreement.
 */
using System.Numerics;

namespace Brenmor.Engine.Scenes;

/// <summary>Where an object stands: a position, a turn about the vertical axis and a scale, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent => _parent;
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;

    public Vector3 LocalPosition { get; set; }
    /// <summary>Turn about the vertical axis, in degrees.</summary>
    public float LocalYaw { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Transform GetChild(int index) => _children[index];

    public Vector3 Position
    {
        get => _parent is null ? LocalPosition : _parent.TransformPoint(LocalPosition);
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public float Yaw
    {
        get => _parent is null ? LocalYaw : _parent.Yaw + LocalYaw;
        // With a parent yaw of 90, setting 120 stores a local yaw of 30. Angles are not wrapped
        // into 0 to 360.
        set => LocalYaw = _parent is null ? value : value - _parent.Yaw;
    }

    /// <summary>Scale of the whole chain, component by component.</summary>
    public Vector3 LossyScale => _parent is null ? LocalScale : _parent.LossyScale * LocalScale;

    /// <summary>The direction this object faces on the lane: +x unturned, -x when turned 180 degrees.</summary>
    public Vector3 Forward
    {
        get
        {
            var r = Yaw * (MathF.PI / 180f);
            // Matches the turn in TransformPoint: a yaw of 90 gives (0, 0, -1).
            return new Vector3(MathF.Cos(r), 0f, -MathF.Sin(r));
        }
    }

    /// <summary>
    /// Scales, turns, moves, then hands the result up to the parent. With position (10, 0, 0), yaw
    /// 90 and scale 2, the point (1, 0, 0) becomes (2, 0, 0), then (0, 0, -2), then (10, 0, -2).
    /// </summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * LocalScale;
        var r = LocalYaw * (MathF.PI / 180f);
        var (s, c) = MathF.SinCos(r);
        var rotated = new Vector3(scaled.X * c + scaled.Z * s, scaled.Y, -scaled.X * s + scaled.Z * c);
        var p = rotated + LocalPosition;
        return _parent is null ? p : _parent.TransformPoint(p);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse order, outermost parent first: move back, turn by the
    /// negative yaw, divide by the scale.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = _parent is null ? world : _parent.InverseTransformPoint(world);
        p -= LocalPosition;
        var r = -LocalYaw * (MathF.PI / 180f);
        var (s, c) = MathF.SinCos(r);
        var unrotated = new Vector3(p.X * c + p.Z * s, p.Y, -p.X * s + p.Z * c);
        // A zero scale flattens its axis and the coordinate cannot be recovered, so it reads as 0
        // instead of dividing by zero.
        return new Vector3(
            LocalScale.X == 0 ? 0 : unrotated.X / LocalScale.X,
            LocalScale.Y == 0 ? 0 : unrotated.Y / LocalScale.Y,
            LocalScale.Z == 0 ? 0 : unrotated.Z / LocalScale.Z);
    }

    /// <summary>Moves this object under a new parent (or to the root with null), keeping its world position when asked.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == _parent) return;
        // Starts at the new parent itself, so parenting an object to itself is refused too.
        // Nothing has changed yet when this throws.
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot be parented under its own child.");
        // World values and active state depend on the old parents, so they are read before the
        // links change. Scale is not kept: LocalScale stays as it is and LossyScale may change.
        var world = Position;
        var yaw = Yaw;
        var wasActive = SceneObject.ActiveInHierarchy;
        _parent?._children.Remove(this);
        var oldScene = SceneObject.Scene;
        // An object is either in its scene's root list or in one parent's child list, so leaving
        // one goes with joining the other.
        if (_parent is null) oldScene.RemoveRoot(SceneObject);
        _parent = parent;
        if (parent is null) oldScene.AddRoot(SceneObject);
        else
        {
            parent._children.Add(this);
            if (parent.SceneObject.Scene != oldScene) SceneObject.SetSceneRecursive(parent.SceneObject.Scene);
        }
        if (keepWorldPosition)
        {
            Position = world;
            Yaw = yaw;
        }
        // Runs once links, scene and position are settled, so hooks see the finished move. Going
        // from an active parent to an inactive one deactivates the subtree.
        SceneObject.OnHierarchyActiveChanged(wasActive);
    }

    /// <summary>
    /// Only cuts the link; DestroyNow handles the components and the root list itself.
    /// </summary>
    internal void DetachForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    public Transform? Find(string name)
    {
        foreach (var c in _children)
            if (c.SceneObject.Name == name) return c;
        return null;
    }

    public int GetSiblingIndex() => _parent is null ? SceneObject.Scene.RootIndexOf(SceneObject) : _parent._children.IndexOf(this);

    public void SetAsLastSibling()
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        _parent._children.Add(this);
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        // The count is taken after the removal. With three siblings two remain, so an index of 9
        // becomes 2 and puts this one last.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }
}
