/*
 * Checks how LaneCamera turns lane places and headings into canvas ones. One shared camera,
 * centred on lane x 2 with figures at double scale, serves the tests; the shake test derives its
 * own copy from it. Points supplies worked positions, while the other tests compare the camera's
 * methods with one another.
 */
using Brenmor.Desktop.Battle;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests.Battle;

public sealed class LaneCameraTests
{
    // 72 pixels a unit along the lane; heights at twice that.
    private static readonly LaneCamera Camera = new(15f, 1560f) { CenterX = 2f, FigureScale = 2f };

    /// <summary>
    /// The 15-unit span covers 1080 pixels, so x from -5.5 to 9.5 maps to 0 to 1080; one unit of
    /// height is 72 * 2 = 144 pixels.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Points => new()
    {
        // lane x, y, depth -> canvas x, y
        { 2f, 0f, 0f, 540f, 1560f },
        { 2f - 7.5f, 0f, 0f, 0f, 1560f },
        { 2f + 7.5f, 0f, 0f, 1080f, 1560f },
        { 2f, 1f, 0f, 540f, 1560f - 144f },
        { 2f, 0f, 1f, 540f, 1560f - 144f * LaneCamera.DepthLift },
        { 2f, 0f, -1f, 540f, 1560f + 144f * LaneCamera.DepthLift },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_lane_span_fills_the_canvas_width_and_heights_rise_at_the_figures_scale_from_the_ground_line(
        float x, float y, float depth, float cx, float cy)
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

    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    [InlineData(-1.3f)]
    [InlineData(2.4f)]
    [InlineData(3f)]
    public void A_heading_turns_to_where_a_step_along_it_is_drawn(float heading)
    {
        var from = Camera.ToCanvas(1f, 2f);
        var to = Camera.ToCanvas(1f + MathF.Cos(heading), 2f + MathF.Sin(heading));

        // Canvas y grows downward; the drawn heading turns anticlockwise like the lane's.
        var drawn = Camera.ToCanvasHeading(heading);

        // Heights are stretched twice as much as lengths, so the drawn angle can differ from the
        // lane's: 0.6 comes out near 0.94. Atan2 keeps the quadrant for headings such as 2.4.
        Assert.Equal(MathF.Atan2(from.Y - to.Y, to.X - from.X), drawn, 4);
    }
}
