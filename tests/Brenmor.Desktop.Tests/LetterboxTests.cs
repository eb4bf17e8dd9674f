/*
 * Checks how Letterbox fits the reference canvas into a window and converts points in both
 * directions. Each test calls Fit for one window size, then compares the destination rectangle or
 * the mapped points with hand-worked numbers, so no window is opened.
 */
using Brenmor.Engine;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 1140, 0, 0, 540, 1140)]   // the default window: exactly half, no bars
    [InlineData(1080, 1140, 270, 0, 540, 1140)] // too wide: bars left and right
    [InlineData(540, 1400, 0, 130, 540, 1140)]  // too tall: bars top and bottom
    [InlineData(2160, 4560, 0, 0, 2160, 4560)]  // larger than the canvas scales up
    public void The_canvas_is_scaled_to_fit_and_centred(int w, int h, int x, int y, int dw, int dh)
    {
        Assert.Equal(new Rectangle(x, y, dw, dh), Letterbox.Fit(w, h).Destination);
    }

    [Fact]
    public void Window_positions_map_to_canvas_positions_and_back()
    {
        var box = Letterbox.Fit(1080, 1140);

        Assert.Equal(new Vector2(0, 0), box.ToCanvas(new Point(270, 0)));
        Assert.Equal(new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height), box.ToCanvas(new Point(810, 1140)));
        // The scale is 1140 / 2280 = 0.5 and the left bar 270 wide, so x is (540 - 270) / 0.5 =
        // 540 and y is 570 / 0.5 = 1140.
        Assert.Equal(new Vector2(540, 1140), box.ToCanvas(new Point(540, 570)));
        Assert.Equal(new Vector2(333, 777), box.ToWindow(box.ToCanvas(new Vector2(333, 777))));
    }

    [Fact]
    public void A_position_on_a_bar_is_off_the_canvas()
    {
        var box = Letterbox.Fit(1080, 1140);

        Assert.False(box.Contains(new Point(100, 500)));
        // (100 - 270) / 0.5 gives -340: a point on a bar keeps its distance and is not clamped to
        // the edge.
        Assert.True(box.ToCanvas(new Point(100, 500)).X < 0);
    }

    [Fact]
    public void A_minimised_window_maps_nothing()
    {
        var box = Letterbox.Fit(0, 0);

        Assert.Equal(Rectangle.Empty, box.Destination);
        // An empty destination leaves no scale to divide by, so the answer must be zero, not
        // infinity or NaN.
        Assert.Equal(Vector2.Zero, box.ToCanvas(new Point(10, 10)));
    }
}
