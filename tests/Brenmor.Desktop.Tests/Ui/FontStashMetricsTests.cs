/*
 * Checks the text measurements the layout works with against the real fonts that draw the text.
 * Labels are laid out and drawn through UiDesktopFixture into a recording sink, and the recorded
 * positions are compared with what FontStashSharp measures for the same runs. The window widths
 * give different scales, because glyph advances are rounded at the rasterised size and do not
 * simply scale with the window.
 */
using Brenmor.Desktop.Ui;
using Brenmor.Engine.Ui;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests.Ui;

public sealed class FontStashMetricsTests
{
    public static TheoryData<string, float, int> Cases => new()
    {
        { "Hello world", 40f, 540 },
        { "<sprite name=\"Coin\"> 1,234 <size=60>AVAV</size> ok", 48f, 540 },
        { "Collect <color=#FFD700>x2</color> now", 65f, 1080 },
        { "Play battle 5 time to unlock", 37f, 720 },
        { "<size=30>W</size>i<size=90>W</size>", 50f, 333 },
    };

    // A window as wide as asked and tall enough that the width decides the scale.
    private static Letterbox Window(int width) => Letterbox.Fit(width, 3000);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Right_aligned_text_drawn_with_the_real_font_ends_on_the_labels_right_edge(string text, float size, int windowWidth)
    {
        using var ui = new UiDesktopFixture(Window(windowWidth));
        var label = ui.Root.Screens.Add(Widgets.Label("Line", text, size).Place(Anchor.TopLeft, 100, 100, 900, 120));
        label.HorizontalAlign = HorizontalAlign.Right;

        var drawn = ui.Draw().Items.Where(i => i.Kind is "text" or "sprite").ToList();

        var scale = ui.Window.Scale;
        // The label starts at canvas x 100 and is 900 wide, so its right edge is canvas 1000. In
        // the 540 pixel window, at scale 0.5, that is 500 pixels past the offset.
        var right = ui.Window.Offset.X + 1000 * scale;
        var last = drawn[^1];
        var end = last.Kind == "text" ? last.Position.X + last.Font!.MeasureString(last.Text!).X : IconEdge(last, 1f);
        // Within a pixel for the rounding of where each run starts.
        Assert.InRange(end, right - 1.01f, right + 1.01f);
        // Each piece starts where the one before it ends, as the layout measured it.
        for (var i = 1; i < drawn.Count; i++)
        {
            var before = drawn[i - 1];
            var beforeEnd = before.Kind == "text" ? before.Position.X + before.Font!.MeasureString(before.Text!).X : IconEdge(before, 1f);
            var start = drawn[i].Kind == "text" ? drawn[i].Position.X : IconEdge(drawn[i], -1f);
            Assert.InRange(start, beforeEnd - 1.01f, beforeEnd + 1.01f);
        }
        // The ink stays inside the box the layout gave each run.
        foreach (var run in drawn.Where(d => d.Kind == "text"))
        {
            // Glyph bounds are the drawn ink and MeasureString is the advance the layout reserved;
            // a glyph may pass its advance by one pixel at most.
            var glyphs = run.Font!.GetGlyphs(run.Text!, run.Position);
            Assert.True(glyphs.Max(g => g.Bounds.Right) <= run.Position.X + run.Font.MeasureString(run.Text!).X + 1f, $"'{run.Text}' overruns");
        }
    }

    // An icon takes its margin each side along the line.
    private static float IconEdge(RecordingUiSink.Drawn icon, float side) => icon.Centre.X + side * icon.Size.X * (0.5f + UiLabel.IconMargin);

    [Fact]
    public void Text_is_rasterised_at_its_size_on_screen_and_a_resize_lays_labels_out_again()
    {
        using var ui = new UiDesktopFixture(Window(540));
        var label = ui.Root.Screens.Add(Widgets.Label("Title", "Upgrade", 64).Place(Anchor.Top, 0, 40, 600, 100));

        var small = ui.Draw().OfKind("text").Single();
        Assert.Equal(32f, small.Font!.FontSize);
        Assert.Equal(Vector2.One, small.Scale);
        var widthAtHalf = label.Runs[0].Width;

        var generation = ui.Metrics.Generation;
        ui.Window = CanvasToWindow.Of(Window(1080));
        // Draw runs the layout before the renderer is handed the new window, so this first draw
        // only makes the change known. The next one is laid out with the new scale and is the one
        // checked.
        ui.Draw();
        var large = ui.Draw().OfKind("text").Single();

        Assert.Equal(64f, large.Font!.FontSize);
        Assert.NotEqual(generation, ui.Metrics.Generation);
        // At 1080 pixels wide the scale is 1, so the font's window pixels and the run's canvas
        // units can be compared directly.
        Assert.Equal(large.Font.MeasureString("Upgrade").X, label.Runs[0].Width, 2);
        // Whole-pixel glyph advances at half size differ a little from the full-size ones.
        Assert.InRange(widthAtHalf, label.Runs[0].Width * 0.97f, label.Runs[0].Width * 1.03f);
    }

    [Fact]
    public void A_line_is_as_tall_as_the_font_says_and_its_baseline_sits_where_capitals_end()
    {
        using var ui = new UiDesktopFixture(Window(1080));

        var line = ui.Metrics.Line(40f, FontWeight.Regular);

        var font = ui.Metrics.Font(40f, FontWeight.Regular);
        Assert.Equal(font.LineHeight, line.Height);
        // A capital E stands flat on the baseline, so the bottom of its glyph drawn at the origin
        // is the baseline's distance from the top of the line.
        Assert.Equal(font.GetGlyphs("E", Vector2.Zero)[0].Bounds.Bottom, line.Baseline);
        Assert.True(ui.Metrics.MeasureWidth("WWW", 40f, FontWeight.Bold) > ui.Metrics.MeasureWidth("iii", 40f, FontWeight.Bold));
    }
}
