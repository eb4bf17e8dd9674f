using System.Numerics;
using Brenmor.Engine.Scenes;

namespace Brenmor.Unit;

/// <summary>Keeps its object at an offset from another, once a frame.</summary>
public sealed class FollowTarget : Component
{
    public Transform? _target;
    public Vector3 _offset;

    public void SetTarget(Transform target) => _target = target;

    protected override void Update()
    {
        if (_target is { } t && t.SceneObject.IsAlive) Transform.Position = t.Position + _offset;
    }
}
