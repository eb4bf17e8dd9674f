/*
 * Checks what the battle renderers draw, without a graphics device. Tests fill a frame or a single
 * view by hand, then either draw into a recording sink and inspect the order, place and colour of
 * its sprites and texts, or call Layout and measure the shapes it leaves on the renderer. Canvas y
 * grows downwards, so a higher thing has a smaller y. Bounds, which turns a list of shapes into
 * one box, is also used by the view builder's tests.
 */
using Brenmor.Desktop.Art;
using Brenmor.Desktop.Battle;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests.Battle;

public sealed class BattleRendererTests
{
    /// <summary>
    /// The art is shared by the tests here and by BattleRenderer, CastleRenderer and
    /// HealthBarRenderer, so a sprite can be recognised by comparing its region with a field of
    /// this object.
    /// </summary>
    private static readonly BattleArt Art = new(ArtAtlas.Generate());

    [Fact]
    public void A_sample_frame_draws_backdrop_first_fighters_back_to_front_and_damage_figures_last()
    {
        var frame = new BattleViewFrame();
        SampleBattle.Fill(frame);
        var renderer = new BattleRenderer(Art);
        var sink = new RecordingSink();

        renderer.Draw(sink, frame);

        Assert.Same(Art.SkyFade(frame.Scenery.Style, frame.Scenery.Mode), sink.Sprites[0].Region);
        Assert.True(sink.Sprites.Count > 500, $"only {sink.Sprites.Count} sprites");
        Assert.All(sink.Sprites, s => Assert.True(float.IsFinite(s.Centre.X) && float.IsFinite(s.Centre.Y) &&
                                                  float.IsFinite(s.Size.X) && float.IsFinite(s.Rotation)));
        // The castle figures come before the damage figures, and the damage figures close the frame.
        var texts = sink.Texts.Select(t => t.Text).ToArray();
        // Texts are recorded in drawing order: first the two castles' health figures, then the two
        // damage figures.
        Assert.Equal(["8.6K", "12.4K", "245", "88"], texts);
        // The last text comes after as many sprites as the frame holds, so no sprite can cover it.
        Assert.Equal(sink.Sprites.Count, sink.Texts[^1].AfterSprites);
    }

    [Fact]
    public void The_ground_is_painted_again_over_the_castles_so_a_sinking_castle_goes_under_it()
    {
        var frame = new BattleViewFrame();
        // With the health display off, no bar or figure is drawn that could be mistaken for part
        // of the castle.
        frame.Castles.Add(new CastleView { X = 0f, Sink = 1f, ShowHealth = false });
        var sink = new RecordingSink();

        new BattleRenderer(Art).Draw(sink, frame);

        var ground = frame.Camera.GroundLineY;
        var lastCastleShape = sink.Sprites.FindLastIndex(s => s.Region == Art.BoxLarge || s.Region == Art.Box);
        // Soil is a plain pixel sprite whose top edge, centre minus half its height, lies below
        // the ground line. That leaves out the sky and anything crossing the line.
        var soil = sink.Sprites.FindLastIndex(s => s.Region == Art.Pixel && s.Centre.Y - s.Size.Y / 2f > ground);
        Assert.True(lastCastleShape >= 0 && soil > lastCastleShape, "the soil is not drawn over the sunk castle");
        var castleBottom = sink.Sprites.Take(lastCastleShape + 1).Where(s => s.Region == Art.Box || s.Region == Art.BoxLarge)
            .Max(s => s.Centre.Y + s.Size.Y / 2f);
        // Without this the order check would also pass for a castle that never sank.
        Assert.True(castleBottom > ground + 40f, "the castle did not go down");
    }

    [Fact]
    public void Fighters_are_ordered_deepest_first_and_keep_their_list_order_at_equal_depth()
    {
        var renderer = new BattleRenderer(Art);
        var fighters = new List<FighterView>
        {
            new() { Depth = 0f }, new() { Depth = 0.5f }, new() { Depth = -0.5f }, new() { Depth = 0.5f },
        };

        // Depth 0.5 is the farthest, so entries 1 and 3 come first in list order, then entry 0 at
        // depth 0 and entry 2 at -0.5. A sort that swapped equal depths would make fighters
        // flicker over each other.
        Assert.Equal([1, 3, 0, 2], renderer.DepthOrder(fighters).ToArray());
        // The order is returned as indices, and the caller's list must stay as it was.
        Assert.Equal(0f, fighters[0].Depth);
    }

    [Fact]
    public void A_castle_rises_with_its_level_and_sinks_into_the_ground()
    {
        var renderer = new CastleRenderer(Art);
        var camera = new LaneCamera(BattleLayout.DefaultLaneSpan, BattleLayout.GroundLineY);
        foreach (var style in Enum.GetValues<AgeStyle>())
        {
            renderer.Layout(new CastleView { Style = style, Level = 0 }, camera);
            // Each Layout replaces the renderer's shapes, so the box has to be measured before the
            // next call.
            var low = FighterRendererTests.Bounds(renderer.Shapes);
            renderer.Layout(new CastleView { Style = style, Level = CastleRenderer.TopLevel }, camera);
            var high = FighterRendererTests.Bounds(renderer.Shapes);
            renderer.Layout(new CastleView { Style = style, Level = 0, Sink = 1.6f }, camera);
            var sunk = FighterRendererTests.Bounds(renderer.Shapes);

            Assert.True(high.Top < low.Top - 20f, $"{style} does not grow with its level");
            // It lists a little as it sinks, so the top comes down by about the sink.
            Assert.InRange(sunk.Top - low.Top, camera.ToPixels(1.6f) - 8f, camera.ToPixels(1.6f) + 8f);
        }
    }

    [Fact]
    public void A_castle_at_either_end_of_the_lane_stands_whole_on_the_canvas_at_every_age_and_level()
    {
        var renderer = new CastleRenderer(Art);
        const float end = 7.5f;
        // The lane spans 15 units plus one castle's width, so a castle centred at 7.5 or -7.5 just
        // reaches the end of it.
        var camera = BattleLayout.Camera(2f * end + BattleCamera.CastleWidth, BattleLayout.GroundLineY);
        foreach (var style in Enum.GetValues<AgeStyle>())
        foreach (var level in new[] { 0, CastleRenderer.TopLevel })
        foreach (var side in new[] { FighterSide.Own, FighterSide.Enemy })
        {
            var view = new CastleView { X = side == FighterSide.Own ? -end : end, Side = side, Style = style, Level = level };
            renderer.Layout(view, camera);
            var box = Bounds(renderer.Shapes);

            Assert.True(box.Left >= 0f && box.Right <= camera.CanvasWidth, $"{side} {style} level {level} spans {box}");
            // Moved in no further than it must: its foot stays within a castle's width of its lane point.
            var foot = CastleRenderer.Foot(view, camera).X;
            Assert.InRange(foot - camera.ToCanvas(view.X, 0f).X, -camera.CastlePixels(BattleCamera.CastleWidth),
                camera.CastlePixels(BattleCamera.CastleWidth));
        }
    }

    /// <summary>The box a layout's solid shapes cover (glows are soft light), turned boxes, triangles and domes measured by their turned sides.</summary>
    internal static Extent Bounds(ShapeList shapes)
    {
        // The corners start inside out so that the first solid shape sets both. A list with no
        // solid shape would return that inverted box.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in shapes.Shapes)
        {
            if (s.Kind == ShapeKind.Glow) continue;
            var (sin, cos) = MathF.SinCos(s.Rotation);
            // Half the upright box around a turned rectangle. A 40 by 10 box turned a quarter has
            // sin 1 and cos 0, which gives (10, 40) / 2 = (5, 20). The other kinds use their
            // radius, which turning does not change.
            var half = s.Kind is ShapeKind.Box or ShapeKind.Triangle or ShapeKind.Dome
                ? new Vector2(MathF.Abs(cos) * s.Size.X + MathF.Abs(sin) * s.Size.Y, MathF.Abs(sin) * s.Size.X + MathF.Abs(cos) * s.Size.Y) / 2f
                : new Vector2(s.Radius);
            min = Vector2.Min(min, s.A - half);
            max = Vector2.Max(max, s.A + half);
            // A capsule has a second end at B, so its box must take in both.
            if (s.Kind != ShapeKind.Capsule) continue;
            min = Vector2.Min(min, s.B - half);
            max = Vector2.Max(max, s.B + half);
        }
        return new Extent(min.X, min.Y, max.X, max.Y);
    }

    [Fact]
    public void Health_bars_fill_by_their_fraction_and_draw_nonsense_as_empty()
    {
        var bars = new HealthBarRenderer(Art);
        // Finds the fill by its side colour and bar region and returns its width; when no such
        // sprite was drawn, the width counts as zero.
        float FillWidth(float health)
        {
            var sink = new RecordingSink();
            bars.Bar(sink, new(500f, 500f), 200f, 20f, health, 0f, FighterSide.Own);
            var fill = sink.Sprites.Where(s => s.Color == SideColors.Own.Base && s.Region == Art.Bar).ToList();
            return fill.Count == 0 ? 0f : fill[0].Size.X;
        }

        Assert.Equal(0f, FillWidth(float.NaN));
        Assert.Equal(0f, FillWidth(-0.5f));
        // A bar 200 wide and 20 high leaves 180 for a full fill, so half health gives 90. A health
        // of 3 is held to the full 180.
        Assert.Equal(180f * 0.5f, FillWidth(0.5f), 2);
        Assert.Equal(180f, FillWidth(3f), 2);
    }

    [Fact]
    public void A_damage_figure_pops_rises_and_fades_away()
    {
        var camera = new LaneCamera(BattleLayout.DefaultLaneSpan, BattleLayout.GroundLineY);
        var view = new DamageNumberView { Text = "12" };

        var start = DamageNumberRenderer.Place(view with { Time = 0f }, camera);
        var pop = DamageNumberRenderer.Place(view with { Time = 0.12f }, camera);
        var end = DamageNumberRenderer.Place(view with { Time = 1f }, camera);

        Assert.True(pop.Size > start.Size && pop.Size > end.Size);
        // Rising means a smaller y, so the end place is the start minus the full rise.
        Assert.Equal(start.Centre.Y - DamageNumberRenderer.RisePixels, end.Centre.Y, 2);
        Assert.Equal(1f, start.Alpha);
        Assert.Equal(0f, end.Alpha, 4);
    }

    /// <summary>
    /// A spin of 0 or 0.5 shows a full face and 0.25 is edge on, where a sliver of 0.12 keeps the
    /// coin visible. NaN counts as a full face, so a bad value cannot reach a sprite's size.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.25f, 0.12f)]
    [InlineData(float.NaN, 1f)]
    public void A_coin_narrows_to_a_sliver_as_it_turns_edge_on(float spin, float width)
    {
        Assert.Equal(width, CoinRenderer.Squeeze(spin), 3);
    }

    [Fact]
    public void The_battle_picture_goes_next_to_the_sheet_with_battle_before_the_extension()
    {
        Assert.Equal(Path.Combine("out", "art-battle.png"), ArtSheet.BattlePath(Path.Combine("out", "art.png")));
    }
}
