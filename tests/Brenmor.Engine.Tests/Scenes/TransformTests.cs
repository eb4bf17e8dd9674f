/*
 * Checks how a scene object's transform combines with its parent's, and what changes when the
 * parent does. One test reads a child's world values under a moved, turned and scaled parent, then
 * goes the other way by setting a world position. The other attaches, detaches and reorders
 * objects, comparing local and world positions along the way.
 */
using System.Numerics;
using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Tests.Scenes;

public class TransformTests
{
    private readonly EngineLoop _loop = new();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_child_follows_its_parents_position_turn_and_scale()
    {
        var parent = new SceneObject("enemy");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalYaw = 180;
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("weapon", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0.5f, 0);

        // Scale first, then turn, then move: (1, 0.5, 0) doubles to (2, 1, 0), the half turn makes
        // it (-2, 1, 0), and adding (10, 0, 0) gives (8, 1, 0).
        Near(new Vector3(8, 1, 0), child.Transform.Position);
        Near(new Vector3(-1, 0, 0), parent.Transform.Forward);
        Near(new Vector3(1, 0, 0), new SceneObject("own").Transform.Forward);
        Assert.Equal(180f, child.Transform.Yaw);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);

        child.Transform.Position = new Vector3(12, 0, 3);
        Near(new Vector3(12, 0, 3), child.Transform.Position);
        Near(new Vector3(12, 0, 3), parent.Transform.TransformPoint(parent.Transform.InverseTransformPoint(new Vector3(12, 0, 3))));
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_unless_told_otherwise()
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(5, 0, 0);
        var b = new SceneObject("b");
        b.Transform.LocalPosition = new Vector3(1, 0, 0);
        b.Transform.SetParent(a.Transform);
        Near(new Vector3(1, 0, 0), b.Transform.Position);
        // World 1 under a parent at 5 is local 1 - 5 = -4. The detach below keeps that local
        // number, so it becomes the world position.
        Near(new Vector3(-4, 0, 0), b.Transform.LocalPosition);
        b.Transform.SetParent(null, keepWorldPosition: false);
        Near(new Vector3(-4, 0, 0), b.Transform.Position);

        var c = new SceneObject("c", a.Transform);
        var d = new SceneObject("d", a.Transform);
        Assert.Equal(1, d.Transform.GetSiblingIndex());
        c.Transform.SetAsLastSibling();
        Assert.Equal(0, d.Transform.GetSiblingIndex());
        c.Transform.SetSiblingIndex(0);
        Assert.Equal(0, c.Transform.GetSiblingIndex());
    }
}
