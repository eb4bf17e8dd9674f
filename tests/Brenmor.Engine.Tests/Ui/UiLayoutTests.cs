/*
 * Checks where nodes end up on the 1080 by 2280 canvas, whose y axis points down. Single nodes are
 * placed by anchors, pivot, position and size; rows, columns and grids place their children
 * themselves. The tests read CanvasRect straight after building or changing the tree, so layout
 * has to be current without a frame being stepped. Only the flex tween needs steps, because it
 * depends on time passing.
 */
using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Engine.Tests.Ui;

public sealed class UiLayoutTests
{
    private readonly UiHarness _ui = new();

    // The parent is a 400 x 300 panel with its top-left at (100, 200).
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 50f, 60f, 110f, 220f, 50f, 60f)]       // pinned top-left
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 50f, 60f, 440f, 420f, 50f, 60f)]     // pinned bottom-right, inset
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 100f, 50f, 250f, 325f, 100f, 50f)] // centred
    [InlineData(.5f, .5f, .5f, .5f, 0f, 1f, 0f, 0f, 100f, 50f, 300f, 300f, 100f, 50f)]   // centre anchor, bottom-left pivot
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -20f, -40f, 110f, 220f, 380f, 260f)]   // stretched with a margin
    [InlineData(0f, 0f, 1f, 0f, .5f, 0f, 0f, 30f, 0f, 40f, 100f, 230f, 400f, 40f)]       // a band across the top
    [InlineData(.25f, 0f, .75f, 1f, .5f, .5f, 10f, 0f, 0f, 0f, 210f, 200f, 200f, 300f)]  // middle half, moved right
    public void Anchors_pivot_position_and_size_delta_place_the_rectangle(float minX, float minY, float maxX, float maxY, float pivotX,
        float pivotY, float x, float y, float w, float h, float ex, float ey, float ew, float eh)
    {
        var panel = _ui.Screen.Add(Widgets.Node("Panel").Place(Anchor.TopLeft, 100, 200, 400, 300));
        var child = panel.Add(new UiNode("Child")
        {
            AnchorMin = new Vector2(minX, minY),
            AnchorMax = new Vector2(maxX, maxY),
            Pivot = new Vector2(pivotX, pivotY),
            AnchoredPosition = new Vector2(x, y),
            SizeDelta = new Vector2(w, h),
        });

        // The size is the anchors' share of the parent plus SizeDelta, and the pivot sits at the
        // same fraction between the anchors, moved by AnchoredPosition. For the middle half: 0.5 x
        // 400 + 0 = 200 wide, pivot at 100 + 200 + 10 = 310, so the left edge is 310 - 100 = 210.
        Assert.Equal(new UiRect(ex, ey, ew, eh), child.CanvasRect);
    }

    [Fact]
    public void The_builders_place_stretch_and_band_as_their_names_say()
    {
        var corner = _ui.Screen.Add(Widgets.Node("Corner").Place(Anchor.TopRight, -20, 20, 120, 120));
        var inset = _ui.Screen.Add(Widgets.Node("Inset").Stretch(10, 20, 30, 40));
        var tabs = _ui.Screen.Add(Widgets.Node("Tabs").Band(Anchor.Bottom, -220, 200));

        // Place uses the anchor's corner as the pivot too, so the right edge lies 20 inside the
        // canvas: 1080 - 20 - 120 = 940.
        Assert.Equal(new UiRect(940, 20, 120, 120), corner.CanvasRect);
        // The margins run left, top, right, bottom: 1080 - 10 - 30 = 1040 wide and 2280 - 20 - 40
        // = 2220 high.
        Assert.Equal(new UiRect(10, 20, 1040, 2220), inset.CanvasRect);
        // The band's lower edge is 220 above the canvas bottom and it is 200 high: 2280 - 220 -
        // 200 = 1860.
        Assert.Equal(new UiRect(0, 1860, 1080, 200), tabs.CanvasRect);
    }

    [Fact]
    public void Offset_scale_and_turn_move_a_node_as_drawn_and_its_children_with_it()
    {
        // Pinned to the top-left by its centre: its rectangle is (100, 100) to (300, 200).
        var panel = _ui.Screen.Add(new UiNode("Panel") { AnchoredPosition = new Vector2(200, 150), SizeDelta = new Vector2(200, 100) });
        var child = panel.Add(Widgets.Node("Child").Place(Anchor.TopLeft, 0, 0, 20, 10));

        panel.Offset = new Vector2(5, 7);
        Assert.Equal(new UiRect(105, 107, 20, 10), child.CanvasRect);
        // Doubled about its centre (200, 150): its top-left goes to (0, 50), offset still on top.
        panel.Scale = new Vector2(2f);
        Assert.Equal(new UiRect(5, 57, 40, 20), child.CanvasRect);
        Assert.Equal(new Vector2(205, 157), panel.CanvasPivot);
        // A quarter turn clockwise about the centre stands the panel up.
        panel.Scale = Vector2.One;
        panel.Offset = Vector2.Zero;
        panel.Rotation = 90f;
        // CanvasRect is the upright box around the node as drawn, so a quarter turn swaps 200 by
        // 100 into 100 by 200 about the same centre.
        var turned = panel.CanvasRect;
        Assert.Equal(150f, turned.X, 3);
        Assert.Equal(50f, turned.Y, 3);
        Assert.Equal(100f, turned.Width, 3);
        Assert.Equal(200f, turned.Height, 3);
        // Rect remains the rectangle that layout gave, untouched by the turn, which affects
        // drawing and not placement.
        Assert.Equal(new UiRect(100, 100, 200, 100), panel.Rect);
    }

    // "f200" is a fixed child 200 wide, "w1.5" a child of flex weight 1.5; the row is 1000 wide.
    [Theory]
    [InlineData("w1 w1", 0f, "500 500")]
    [InlineData("w1.5 w1 w1 w1 w1", 0f, "272.7273 181.8182 181.8182 181.8182 181.8182")]
    [InlineData("f200 w1 w3", 10f, "200 195 585")]
    [InlineData("f300 f300", 0f, "300 300")]
    [InlineData("f600 f600 w1", 0f, "600 600 0")]
    public void Flex_weights_share_what_the_fixed_children_and_the_spacing_leave(string children, float spacing, string widths)
    {
        var row = _ui.Screen.Add(Widgets.Row("Row", spacing).Place(Anchor.TopLeft, 0, 0, 1000, 100));
        foreach (var cell in children.Split(' '))
        {
            // The letter selects the kind of child and the rest is its number, read with the
            // invariant culture so that "1.5" parses under any system setting.
            var value = float.Parse(cell[1..], System.Globalization.CultureInfo.InvariantCulture);
            row.Add(cell[0] == 'w' ? Widgets.Node("Cell").Flex(value) : Widgets.Node("Cell").Sized(value, 50));
        }

        // Flex children divide what is left by weight: with "f200 w1 w3" and two gaps of 10, 1000
        // - 200 - 20 = 780 splits into 195 and 585. With no weights the spare room stays empty,
        // and when fixed children already overflow the row a flex child gets 0, not a negative
        // width.
        var actual = row.Children.Select(c => c.CanvasRect.Width).ToArray();

        var expected = widths.Split(' ').Select(s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], actual[i], 3);
        // Side by side, spacing apart, each as tall as the row.
        for (var i = 1; i < actual.Length; i++)
            Assert.Equal(row.Children[i - 1].CanvasRect.Right + spacing, row.Children[i].CanvasRect.X, 3);
        // The fixed children ask for a height of 50 but are stretched to the row's 100 as well.
        Assert.All(row.Children, c => Assert.Equal(100f, c.CanvasRect.Height));
    }

    [Fact]
    public void A_tab_whose_weight_is_tweened_to_one_and_a_half_ends_that_much_wider_than_the_others()
    {
        var bar = _ui.Screen.Add(Widgets.Row("Tabs").Band(Anchor.Bottom, 0, 200));
        var tabs = Enumerable.Range(0, 5).Select(i => bar.Add(Widgets.Node("Tab" + i).Flex(1f))).ToArray();

        tabs[2].TweenFlex(1.5f, 0.2f);
        // Two steps reach 0.1 of the 0.2 seconds. The width must then lie strictly between 1080 /
        // 5 = 216 and 1080 / 5.5 x 1.5 = 294.5, whatever the easing.
        _ui.Steps(2, 0.05f);
        var halfway = tabs[2].CanvasRect.Width;
        // Brings the total to 0.25 seconds, past the tween's end.
        _ui.Steps(3, 0.05f);

        Assert.InRange(halfway, 216.1f, 293.9f);
        Assert.Equal(1.5f * tabs[0].CanvasRect.Width, tabs[2].CanvasRect.Width, 3);
        Assert.Equal(1080f / 5.5f * 1.5f, tabs[2].CanvasRect.Width, 3);
    }

    [Fact]
    public void A_column_fitting_its_content_grows_with_its_children_and_skips_hidden_ones()
    {
        // Sets no height of its own; FitContent supplies it from the visible children, the spacing
        // and the padding.
        var column = _ui.Screen.Add(new UiNode("List")
        {
            AnchorMax = new Vector2(1f, 0f),
            Pivot = new Vector2(0.5f, 0f),
            Layout = new VerticalLayout { Spacing = 10, Padding = new UiPadding(0, 5, 0, 5), FitContent = true },
        });
        column.Add(Widgets.Node("A").Sized(0, 100));
        var b = column.Add(Widgets.Node("B").Sized(0, 200));
        column.Add(Widgets.Node("C").Sized(0, 50));

        Assert.Equal(5 + 100 + 10 + 200 + 10 + 50 + 5, column.CanvasRect.Height);
        // B starts after the top padding, A and one gap, 5 + 100 + 10 = 115, and is as wide as the
        // column although it asked for 0.
        Assert.Equal(new UiRect(0, 115, 1080, 200), b.CanvasRect);

        b.Active = false;
        // Hiding B takes away its 200 and also one gap of 10, so the height falls from 380 to 170.
        Assert.Equal(5 + 100 + 10 + 50 + 5, column.CanvasRect.Height);
    }

    [Fact]
    public void A_grid_fills_rows_left_to_right_and_a_node_that_ignores_the_layout_keeps_its_anchors()
    {
        // A fourth cell would fit in the width, 4 x 70 + 3 x 5 = 295 of 300, so it is the column
        // count that breaks the row.
        var grid = _ui.Screen.Add(Widgets.Grid("Cells", new Vector2(70, 70), columns: 3, spacing: 5, rowSpacing: 10)
            .Place(Anchor.TopLeft, 100, 100, 300, 300));
        var cells = Enumerable.Range(0, 5).Select(i => grid.Add(Widgets.Node("Cell" + i))).ToArray();
        var badge = grid.Add(new UiNode("Badge") { IgnoreLayout = true }.Place(Anchor.TopRight, 0, 0, 20, 20));

        Assert.Equal(new UiRect(100, 100, 70, 70), cells[0].CanvasRect);
        Assert.Equal(new UiRect(250, 100, 70, 70), cells[2].CanvasRect);
        // The fifth cell is in the second row and column: one step of 70 + 5 across and one of 70
        // + 10 down from (100, 100).
        Assert.Equal(new UiRect(175, 180, 70, 70), cells[4].CanvasRect);
        Assert.Equal(new UiRect(380, 100, 20, 20), badge.CanvasRect);
    }
}
