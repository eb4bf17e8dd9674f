using Brenmor.Desktop.Battle;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests.Battle;

public sealed class LaneCameraTests
{
    private static readonly LaneCamera Camera = new(15f, 1560f) { CenterX = 2f };

    public static TheoryData<float, float, float, float, float> Points => new()
    {
        // lane x, y, depth -> canvas x, y
        { 2f, 0f, 0f, 540f, 1560f },
        { 2f - 7.5f, 0f, 0f, 0f, 1560f },
        { 2f + 7.5f, 0f, 0f, 1080f, 1560f },
        { 2f, 1f, 0f, 540f, 1560f - 72f },
        { 2f, 0f, 1f, 540f, 1560f - 72f * LaneCamera.DepthLift },
        { 2f, 0f, -1f, 540f, 1560f + 72f * LaneCamera.DepthLift },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_lane_span_fills_the_canvas_width_and_y_0_lies_on_the_ground_line(float x, float y, float depth, float cx, float cy)
    {
        var p = Camera.ToCanvas(x, y, depth);

        Assert.Equal(cx, p.X, 3);
        Assert.Equal(cy, p.Y, 3);
    }

    [Fact]
    public void A_shake_moves_every_point_by_the_same_pixels_and_the_inverse_undoes_it()
    {
        var shaken = Camera with { Shake = new Vector2(6f, -4f) };

        var still = Camera.ToCanvas(-3f, 1.5f);
        var moved = shaken.ToCanvas(-3f, 1.5f);
        var back = shaken.ToWorld(moved);

        Assert.Equal(still + new Vector2(6f, -4f), moved);
        Assert.Equal(-3f, back.X, 4);
        Assert.Equal(1.5f, back.Y, 4);
    }
}
