/*
 * Builds small screens in canvas units, draws them through UiDesktopFixture and checks the
 * recorded calls in window pixels. Expected positions are half the canvas value, plus the 370
 * pixel bar for x. Source rectangles are compared with the regions of the same atlas the renderer
 * uses. Warnings are gathered from the loop's log sink, since a missing picture must be both drawn
 * as the fallback and reported.
 */
using Brenmor.Desktop.Art;
using Brenmor.Engine;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests.Ui;

/// <summary>A small demo screen drawn by the desktop renderer into a recording sink, in a wide letterboxed window.</summary>
[Collection(ProcessLog.Name)]
public sealed class UiRendererTests : IDisposable
{
    // 1280 x 1140: the canvas at half size with bars of 370 pixels left and right.
    private static readonly Letterbox Wide = Letterbox.Fit(1280, 1140);

    private readonly UiDesktopFixture _ui = new(Wide);
    private readonly List<string> _warnings = new();

    public UiRendererTests() => _ui.Root.Loop.LogSink = (level, m) => { if (level == LogLevel.Warning) _warnings.Add(m); };

    public void Dispose()
    {
        _ui.Dispose();
    }

    private AtlasRegion Region(string name) => UiDesktopFixture.Atlas.Regions[name];

    [Fact]
    public void Sprites_land_through_the_letterbox_and_an_unknown_one_draws_the_magenta_fallback_logged_once()
    {
        var screen = _ui.Root.Screens;
        screen.Add(Widgets.Image("Coin", ArtNames.IconCoin).Place(Anchor.TopLeft, 100, 200, 96, 96));
        screen.Add(Widgets.Image("Odd", "NoSuchIcon", new Color4(0, 1, 0)).Place(Anchor.TopLeft, 0, 0, 50, 50));
        // The second use of the unknown name is what shows that the warning comes once per name
        // and not once per image.
        screen.Add(Widgets.Image("Odd2", "NoSuchIcon").Place(Anchor.TopLeft, 50, 0, 50, 50));

        var sprites = _ui.Draw().OfKind("sprite").ToList();

        Assert.Equal(Region(ArtNames.IconCoin).Source, sprites[0].Source);
        // The icon's centre (148, 248) on the canvas, at half size past the left bar.
        Assert.Equal(new Vector2(370 + 74, 124), sprites[0].Centre);
        Assert.Equal(new Vector2(48, 48), sprites[0].Size);
        Assert.Equal(Region(ArtNames.Fallback).Source, sprites[1].Source);
        // The image asked for a green tint; the fallback ignores it so that its own colour stays
        // recognisable.
        Assert.Equal(Color.White, sprites[1].Color);
        Assert.Single(_warnings, w => w.Contains("NoSuchIcon"));
    }

    [Fact]
    public void Text_is_drawn_at_its_pixel_size_on_whole_pixels_in_its_colour_with_inline_icons_untinted()
    {
        // The odd origin falls on half pixels at this scale, x 370 + 50.5 = 420.5, so whole-pixel
        // text positions cannot come about by chance of the layout.
        _ui.Root.Screens.Add(Widgets.Label("Reward", "<sprite name=\"Coin\"> <color=#FF0000>120</color>", 48, new Color4(1, 1, 1, 0.5f))
            .Place(Anchor.TopLeft, 101, 201, 400, 60)).HorizontalAlign = HorizontalAlign.Left;

        var drawn = _ui.Draw().Items;

        var icon = drawn.Single(d => d.Kind == "sprite");
        Assert.Equal(Region(ArtNames.IconCoin).Source, icon.Source);
        // A square a little taller than the 24-pixel text's capitals (about 17 pixels).
        Assert.Equal(icon.Size.X, icon.Size.Y);
        Assert.InRange(icon.Size.Y, 20f, 30f);
        // The icon takes the label's opacity but not its colour or the red of the tag beside it.
        Assert.Equal(Color.White * 0.5f, icon.Color);
        var texts = drawn.Where(d => d.Kind == "text").ToList();
        Assert.Equal([" ", "120"], texts.Select(t => t.Text));
        Assert.All(texts, t => Assert.Equal(24f, t.Font!.FontSize));
        Assert.All(texts, t => Assert.Equal(MathF.Round(t.Position.X), t.Position.X));
        // Red at half the label's opacity, premultiplied.
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), texts[1].Color);
    }

    [Fact]
    public void A_scroll_view_clips_to_its_window_pixels_and_the_clip_is_lifted_after_it()
    {
        var list = _ui.Root.Screens.Add(Widgets.ScrollView("List").Place(Anchor.TopLeft, 100, 300, 600, 400));
        for (var i = 0; i < 5; i++) list.Content.Add(Widgets.Box("Row" + i, Color4.White).Sized(0, 150));
        _ui.Root.Screens.Add(Widgets.Box("After", Color4.Black).Place(Anchor.TopLeft, 0, 0, 10, 10));

        var drawn = _ui.Draw().Items;

        var clips = drawn.Where(d => d.Kind == "clip").Select(d => d.Clip).ToList();
        // The view's canvas box halved and moved past the bar: 370 + 50 = 420, 150, 300 and 200.
        // The null after it lifts the clip, without which the box added later would be cut too.
        Assert.Equal([new Rectangle(420, 150, 300, 200), null], clips);
        // Three rows reach into the view; the other two are not drawn at all.
        var inside = drawn.SkipWhile(d => d.Kind != "clip").Skip(1).TakeWhile(d => d.Kind != "clip").ToList();
        // Rows start at 0, 150 and 300 in the 400 high view, so the third is cut by the clip and
        // the fourth, at 450, lies outside.
        Assert.Equal(3, inside.Count);
        Assert.Equal("sprite", drawn[^1].Kind);
    }

    [Fact]
    public void Sliced_panels_keep_their_corners_bars_fill_from_the_left_and_rendered_textures_draw_by_name()
    {
        var screen = _ui.Root.Screens;
        screen.Add(Widgets.Panel("Panel", ArtNames.RoundedRectangle, Color4.White, cornerSize: 40).Place(Anchor.TopLeft, 0, 0, 800, 300));
        var bar = screen.Add(Widgets.Image("Bar", ArtNames.Bar).Place(Anchor.TopLeft, 0, 400, 600, 40));
        bar.FillAmount = 0.5f;
        screen.Add(Widgets.RenderImage("Castle", "castle-preview").Place(Anchor.TopLeft, 0, 500, 300, 300));
        screen.Add(Widgets.RenderImage("Missing", "not-rendered").Place(Anchor.TopLeft, 0, 900, 300, 300));
        var sink = new RecordingUiSink();
        sink.Textures.Add("castle-preview");

        var drawn = _ui.Draw(sink).Items;

        // A sliced panel is nine sprites, so index 0 and 8 are opposite corners and 4 is the
        // middle. Corners of 40 become 20 pixels; the middle is (800 - 80) / 2 = 360 by (300 - 80)
        // / 2 = 110.
        var panel = drawn.Take(9).ToList();
        Assert.All(panel, p => Assert.Equal("sprite", p.Kind));
        Assert.Equal(new Vector2(20, 20), panel[0].Size);
        Assert.Equal(new Vector2(20, 20), panel[8].Size);
        Assert.Equal(new Vector2(360, 110), panel[4].Size);
        var half = drawn[9];
        // The source is cut along with the drawn size, so a half-full bar shows its left half
        // unsqueezed. The filled part is 300 canvas units wide, so its centre is at 150, or 75
        // pixels past the bar on the left.
        Assert.Equal(Region(ArtNames.Bar).Source.Width / 2, half.Source.Width);
        Assert.Equal(new Vector2(370 + 75, 210), half.Centre);
        Assert.Equal("texture", drawn[10].Kind);
        Assert.Equal("castle-preview", drawn[10].Name);
        // The sink was never told of "not-rendered" and refuses it, so the renderer falls back to
        // the magenta sprite and warns.
        Assert.Equal(Region(ArtNames.Fallback).Source, drawn[11].Source);
        Assert.Single(_warnings, w => w.Contains("not-rendered"));
    }
}
