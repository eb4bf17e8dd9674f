/*
 * Checks scrolling by drag, by wheel and by setting the position, and how it shares the pointer
 * with the buttons inside the view. The constructor fills the view with ten clickable rows, and
 * _clicks records the rows that were clicked. Tests send input through the root and read the
 * offset, which must stay between 0 and MaxScroll.
 */
using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Engine.Tests.Ui;

public sealed class UiScrollViewTests
{
    private readonly UiHarness _ui = new();
    private readonly UiScrollView _view;
    private readonly List<string> _clicks = new();

    // A 1000-unit view over ten 300-unit rows: 2000 units of content do not fit.
    public UiScrollViewTests()
    {
        _view = _ui.Screen.Add(Widgets.ScrollView("Shop").Place(Anchor.TopLeft, 0, 100, 1080, 1000));
        for (var i = 0; i < 10; i++)
        {
            // Declared inside the loop so that each click handler captures its own row's name.
            var name = "Row" + i;
            _view.Content.Add(Widgets.Button(name, "box", () => _clicks.Add(name)).Sized(0, 300));
        }
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_stops_at_both_ends()
    {
        Assert.Equal(new Vector2(0, 2000), _view.MaxScroll);
        // VerticalPosition runs from 1 at the top to 0 at the bottom, as 1 - offset / 2000: an
        // offset of 500 gives 0.75.
        Assert.Equal(1f, _view.VerticalPosition);

        _ui.Root.Drag(new Vector2(540, 900), new Vector2(540, 400));
        Assert.Equal(500f, _view.ScrollOffset.Y);
        Assert.Equal(100f - 500f, _ui.Root.Shown("Row0").CanvasRect.Y);
        Assert.Equal(0.75f, _view.VerticalPosition);

        _ui.Root.Drag(new Vector2(540, 1000), new Vector2(540, -3000));
        Assert.Equal(2000f, _view.ScrollOffset.Y);
        Assert.Equal(0f, _view.VerticalPosition);
        // At the far end the last row's bottom meets the view's bottom, 100 + 1000.
        Assert.Equal(1100f, _ui.Root.Shown("Row9").CanvasRect.Bottom);

        _ui.Root.Drag(new Vector2(540, 200), new Vector2(540, 5000));
        Assert.Equal(0f, _view.ScrollOffset.Y);
        Assert.Empty(_clicks);
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(11f, false)]
    public void A_press_that_moves_past_ten_units_scrolls_instead_of_clicking(float moved, bool clicks)
    {
        // Starts on Row0, which spans 100 to 400. Exactly 10 units is still a click; at 11 the
        // view scrolls by all 11, not just by the part past the limit.
        _ui.Root.Drag(new Vector2(540, 250), new Vector2(540, 250 - moved));

        Assert.Equal(clicks ? ["Row0"] : [], _clicks);
        Assert.Equal(clicks ? 0f : moved, _view.ScrollOffset.Y);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_within_its_ends_and_the_position_can_be_set()
    {
        // A negative wheel value scrolls towards the bottom, one unit of offset for each unit
        // given.
        _ui.Root.Wheel(new Vector2(540, 500), -120);
        Assert.Equal(120f, _view.ScrollOffset.Y);
        _ui.Root.Wheel(new Vector2(540, 500), 1000);
        Assert.Equal(0f, _view.ScrollOffset.Y);
        // Outside the view the wheel moves nothing.
        _ui.Root.Wheel(new Vector2(540, 1500), -120);
        Assert.Equal(0f, _view.ScrollOffset.Y);

        _view.VerticalPosition = 0.25f;
        Assert.Equal(1500f, _view.ScrollOffset.Y);
        // Rows scrolled out of the view cannot be tapped through the clip.
        Assert.Null(_ui.Root.HitTest(new Vector2(540, 50)));
    }

    [Fact]
    public void Content_that_shrinks_below_the_view_brings_the_scroll_back_to_the_top()
    {
        _view.VerticalPosition = 0f;
        // Leaves three rows, 900 units in a 1000-unit view, so there is nothing to scroll and the
        // offset drops from 2000 to 0 without a frame being stepped.
        for (var i = 3; i < 10; i++) _view.Content.Children[i].Active = false;

        Assert.Equal(0f, _view.ScrollOffset.Y);
        Assert.Equal(1f, _view.VerticalPosition);
    }
}
