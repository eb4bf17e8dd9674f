/*
 * Checks the shapes a fighter is built from, without drawing them. Most tests lay out a
 * FighterView through FighterRenderer.Layout, then read the renderer's Shapes, often by way of
 * Bounds, which reduces a shape list to one Extent in canvas pixels. One renderer serves several
 * layouts in turn, so whatever a test needs from a layout is taken before the next call.
 */
using Brenmor.Desktop.Art;
using Brenmor.Desktop.Battle;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests.Battle;

public sealed class FighterRendererTests
{
    /// <summary>
    /// xUnit makes a new test object for each case; a static field lets them share one generated
    /// atlas.
    /// </summary>
    private static readonly BattleArt Art = new(ArtAtlas.Generate());
    private static readonly LaneCamera Camera = new(BattleLayout.DefaultLaneSpan, BattleLayout.GroundLineY);

    [Theory]
    [InlineData(FighterSlot.Small, 0.4f)]
    [InlineData(FighterSlot.Large, 0.6f)]
    public void A_melee_attack_reaches_furthest_forward_at_the_hit(FighterSlot slot, float hit)
    {
        var renderer = new FighterRenderer(Art);
        // The view is not set to face left, so the right edge of the box shows how far forward the
        // figure gets.
        float Reach(float t)
        {
            renderer.Layout(new FighterView { Slot = slot, Pose = PoseKind.Attack, PoseTime = t, HitFraction = hit }, Camera);
            return Bounds(renderer.Shapes).Right;
        }

        var atHit = Reach(hit);
        // Hit 0.4 gives the times 0, 0.2, 0.36, 0.6 and 1, so both sides of the blow are compared.
        foreach (var t in new[] { 0f, hit * 0.5f, hit * 0.9f, hit + 0.2f, 1f })
            Assert.True(Reach(t) < atHit, $"reach at {t} is not short of the reach at the hit");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dead_fighter_lies_flat_on_the_ground_and_falls_away_from_where_it_faces(bool facesLeft)
    {
        var renderer = new FighterRenderer(Art);
        var standing = new FighterView { Slot = FighterSlot.Medium, FacesLeft = facesLeft };
        renderer.Layout(standing, Camera);
        var up = Bounds(renderer.Shapes);
        renderer.Layout(standing with { Pose = PoseKind.Die, PoseTime = 1f }, Camera);
        var down = Bounds(renderer.Shapes);

        Assert.True(down.Height < up.Height * 0.5f, $"lying {down.Height} px tall against {up.Height} standing");
        // Canvas y grows downward: the body may reach 20 pixels below the ground line, and up to
        // half its standing height above it.
        Assert.True(down.Bottom <= Camera.GroundLineY + 20f && down.Top > Camera.GroundLineY - up.Height * 0.5f);
        var feet = Camera.ToCanvas(0f, 0f).X;
        if (facesLeft) Assert.True((down.Left + down.Right) / 2f > feet, "a left-facing fighter falls to the right");
        else Assert.True((down.Left + down.Right) / 2f < feet, "a right-facing fighter falls to the left");
    }

    [Fact]
    public void Facing_left_mirrors_the_figure_about_its_feet()
    {
        var renderer = new FighterRenderer(Art);
        var view = new FighterView { X = 1f, Slot = FighterSlot.Large, Style = AgeStyle.Iron, Pose = PoseKind.Walk, PoseTime = 0.3f };
        renderer.Layout(view, Camera);
        var right = renderer.Shapes.Shapes.ToArray();
        renderer.Layout(view with { FacesLeft = true }, Camera);
        var left = renderer.Shapes.Shapes.ToArray();

        var feet = Camera.ToCanvas(1f, 0f).X;
        Assert.Equal(right.Length, left.Length);
        for (var i = 0; i < right.Length; i++)
        {
            // Mirrored points lie equally far from the feet on opposite sides: with feet at 600, a
            // point at 640 must become 560, and both differences are -40. Shapes are paired by
            // index, so both layouts must list them in the same order.
            Assert.Equal(feet - right[i].A.X, left[i].A.X - feet, 2);
            Assert.Equal(right[i].A.Y, left[i].A.Y, 2);
        }
    }

    [Fact]
    public void Every_age_slot_side_and_kind_lays_out_inside_a_sensible_box()
    {
        var renderer = new FighterRenderer(Art);
        foreach (var kind in Enum.GetValues<FighterKind>())
        foreach (var style in Enum.GetValues<AgeStyle>())
        foreach (var slot in Enum.GetValues<FighterSlot>())
        foreach (var pose in Enum.GetValues<PoseKind>())
        foreach (var swing in new[] { 0, 1, 2 })
        {
            var view = new FighterView { Kind = kind, Style = style, Slot = slot, Pose = pose, PoseTime = 0.5f, Swing = swing, Variant = swing * 2 };
            // Measured against the figure's own height: bosses are drawn several soldiers tall.
            var height = FighterRenderer.HeightPixels(view, Camera);
            renderer.Layout(view, Camera);
            var box = Bounds(renderer.Shapes);
            // Bounds of an empty list has a negative width and would pass the size check below, so
            // the count is checked as well.
            Assert.True(renderer.Shapes.Count > 8, $"{kind} {style} {slot} {pose} swing {swing} has almost no shapes");
            Assert.True(box.Width < height * 2.5f && box.Height < height * 2.5f, $"{kind} {style} {slot} {pose} swing {swing} sprawls: {box}");
        }
    }

    [Fact]
    public void The_slots_differ_in_size_small_under_medium_under_large()
    {
        var camera = Camera;
        float Height(FighterSlot slot) => FighterRenderer.HeightPixels(new FighterView { Slot = slot }, camera);

        Assert.True(Height(FighterSlot.Small) < Height(FighterSlot.Medium));
        Assert.True(Height(FighterSlot.Medium) < Height(FighterSlot.Large));
        // Medium is the reference size: its height is FigureHeight converted by the camera.
        Assert.Equal(camera.ToPixels(BattleLayout.FigureHeight), Height(FighterSlot.Medium), 3);
    }

    internal static Extent Bounds(ShapeList shapes)
    {
        // Starting at the opposite extremes lets the first shape replace both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in shapes.Shapes)
        {
            // Shapes measured by size get half their longer side both ways, so one of 10 by 4
            // counts as a 10 by 10 square.
            var r = s.Kind is ShapeKind.Capsule or ShapeKind.Circle or ShapeKind.Glow ? s.Radius : MathF.Max(s.Size.X, s.Size.Y) / 2f;
            min = Vector2.Min(min, s.A - new Vector2(r));
            max = Vector2.Max(max, s.A + new Vector2(r));
            if (s.Kind != ShapeKind.Capsule) continue;
            min = Vector2.Min(min, s.B - new Vector2(r));
            max = Vector2.Max(max, s.B + new Vector2(r));
        }
        return new Extent(min.X, min.Y, max.X, max.Y);
    }
}

internal readonly record struct Extent(float Left, float Top, float Right, float Bottom)
{
    public float Width => Right - Left;
    public float Height => Bottom - Top;
}
