/*
 * Sends window mouse states through a PointerRouter to a scrolling list of buttons and checks what
 * the interface did. Each Update call is one polled state: button held or not, position in window
 * pixels, letterbox and, where given, the running wheel value. Presses, drags and wheel turns come
 * from the difference between successive calls, so their order matters. The tests name points on
 * the canvas and OnWindow converts them.
 */
using Brenmor.Desktop.Input;
using Brenmor.Desktop.Ui;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests.Ui;

/// <summary>The window's mouse reaching the interface: through the letterbox, the router's order, drags and the wheel.</summary>
public sealed class UiPointerTargetTests
{
    // 1280 x 1140: the canvas at half size with bars of 370 pixels left and right.
    private static readonly Letterbox Wide = Letterbox.Fit(1280, 1140);

    private readonly UiRoot _root = new(new EngineLoop(), new FixedAdvanceFontMetrics());
    private readonly PointerRouter _router = new();
    private readonly UiScrollView _list;
    private readonly List<string> _clicks = new();

    /// <summary>
    /// Ten rows of 300 are far taller than the 1000 high view, so the list has room for the
    /// scrolling the tests ask for.
    /// </summary>
    public UiPointerTargetTests()
    {
        _router.AddBottom(new UiPointerTarget(_root));
        _list = _root.Screens.Add(Widgets.ScrollView("List").Place(Anchor.TopLeft, 0, 0, 1080, 1000));
        for (var i = 0; i < 10; i++)
        {
            var name = "Row" + i;
            _list.Content.Add(Widgets.Button(name, "box", () => _clicks.Add(name)).Sized(0, 300));
        }
    }

    /// <summary>
    /// The letterbox mapping done by hand, so the router's own conversion is checked against it:
    /// canvas (540, 450) becomes window (640, 225).
    /// </summary>
    private static Point OnWindow(float canvasX, float canvasY) => new(370 + (int)(canvasX / 2), (int)(canvasY / 2));

    [Fact]
    public void A_click_in_the_window_lands_on_the_node_under_it_on_the_canvas()
    {
        _router.Update(true, OnWindow(540, 450), Wide);
        _router.Update(false, OnWindow(540, 450), Wide);

        Assert.Equal(["Row1"], _clicks);
    }

    [Fact]
    public void Moving_the_held_mouse_drags_the_list_and_the_press_clicks_nothing()
    {
        _router.Update(true, OnWindow(540, 900), Wide);
        _router.Update(true, OnWindow(540, 700), Wide);
        _router.Update(true, OnWindow(540, 500), Wide);
        _router.Update(false, OnWindow(540, 500), Wide);

        // The mouse went from canvas y 900 to 500, which is 200 window pixels but 400 canvas
        // units; the list must follow in canvas units.
        Assert.Equal(400f, _list.ScrollOffset.Y);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void The_wheel_scrolls_by_its_turn_and_losing_focus_is_not_taken_for_one()
    {
        // The first value only sets the starting point. The wheel value is a running total, so
        // going from 0 to -240 scrolls down by 240.
        _router.Update(false, OnWindow(540, 500), Wide, 0);
        _router.Update(false, OnWindow(540, 500), Wide, -240);
        Assert.Equal(240f, _list.ScrollOffset.Y);

        // The window loses focus (no wheel value), then comes back with the same running value.
        _router.Update(false, OnWindow(540, 500), Wide, null);
        _router.Update(false, OnWindow(540, 500), Wide, -240);
        _router.Update(false, OnWindow(540, 500), Wide, -120);
        // From -240 to -120 is a turn of 120 back up, which leaves 240 - 120 = 120. Had the null
        // counted as zero, the return to -240 would have scrolled the list again.
        Assert.Equal(120f, _list.ScrollOffset.Y);
    }

    [Fact]
    public void An_open_popup_keeps_presses_from_the_targets_below_the_interface()
    {
        var below = new CountingTarget();
        _router.AddBottom(below);
        // Canvas y 1500 lies below the list, which ends at 1000, so with no popup open nothing in
        // the interface takes the press and it reaches the target underneath.
        _router.Update(true, OnWindow(540, 1500), Wide);
        _router.Update(false, OnWindow(540, 1500), Wide);
        Assert.Equal(1, below.Presses);

        _root.Popups.Show(Widgets.Popup("Settings"));
        _router.Update(true, OnWindow(540, 1500), Wide);
        _router.Update(false, OnWindow(540, 1500), Wide);

        Assert.Equal(1, below.Presses);
        Assert.Empty(_clicks);
    }

    private sealed class CountingTarget : IPointerTarget
    {
        public int Presses;
        public bool BlocksInput => false;

        public bool OnPress(Point canvas)
        {
            Presses++;
            return true;
        }

        public void OnRelease(Point canvas) { }
    }
}
