using System.Numerics;
using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Physics;

/// <summary>
/// A simple shape on the lane, on its object's layer. Solid colliders are found by ray casts and overlap queries;
/// trigger colliders report contacts through <see cref="ITriggerHandler"/>. No collider pushes another.
/// </summary>
public abstract class Collider : Component
{
    internal readonly List<Collider> Contacts = new();
    internal int WorldIndex = -1;
    internal int TriggerIndex = -1;
    internal ShapeBounds Bounds;
    internal int Mark;
    internal int BucketLayer = int.MinValue;
    internal int BucketIndex = -1;
    private bool _isTrigger;

    public PhysicsWorld? World { get; private set; }
    /// <summary>Offset from the object's position, in world units, not turned with the object.</summary>
    public Vector3 Center { get; set; }
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            var world = World;
            world?.Unregister(this);
            _isTrigger = value;
            world?.Register(this);
        }
    }
    public int Layer => SceneObject.Layer;

    internal Vector3 WorldCenter => Transform.Position + Center;

    /// <summary>The larger of the object's flat scales, by which radii grow.</summary>
    protected float FlatScale
    {
        get
        {
            var s = Transform.LossyScale;
            return MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        }
    }

    internal abstract ShapeBounds ComputeBounds();

    protected internal override void OnEnable()
    {
        World = PhysicsWorld.Of(Loop);
        World.Register(this);
    }

    protected internal override void OnDisable()
    {
        World?.Unregister(this);
        World = null;
    }
}
