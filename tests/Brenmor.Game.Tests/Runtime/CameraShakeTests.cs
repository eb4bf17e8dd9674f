using System.Numerics;

namespace Brenmor.Tests.Runtime;

public class CameraShakeTests
{
    [Fact]
    public void A_camera_shake_moves_the_scene_camera_and_leaves_it_where_it_was()
    {
        var h = GameHarness.Start();
        var camera = Cheating.GetCamera();
        Assert.NotNull(camera);
        var moved = false;
        Cheating.ShakeCamera();
        for (var i = 0; i < 10; i++)
        {
            h.Step();
            moved |= camera!.Transform.LocalPosition != Vector3.Zero;
        }
        // A second hit while shaking starts over from the resting place, not from the shaken one.
        Cheating.ShakeCamera();
        h.Step(64);
        Assert.True(moved);
        Assert.Equal(Vector3.Zero, camera!.Transform.LocalPosition);
    }
}
