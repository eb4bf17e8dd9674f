/*
 * Checks which node a pointer press reaches and what the button then reports. The Button helper
 * makes buttons that write their down, up and click events to _heard, so a test can compare the
 * exact sequence. Presses go in through the root, by node name, by canvas point or as separate
 * down, move and up calls. HitTest asks which node is at a point without pressing it.
 */
using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Engine.Tests.Ui;

public sealed class UiPointerTests
{
    private readonly UiHarness _ui = new();
    private readonly List<string> _heard = new();

    /// <summary>
    /// Expects a name that is unique within the test, since both Tap and the entries in _heard go
    /// by it.
    /// </summary>
    private UiButton Button(UiNode parent, string name, Anchor at, float x = 0, float y = 0, float size = 200)
    {
        var b = parent.Add(Widgets.Button(name, "box", () => _heard.Add(name + " clicked")).Place(at, x, y, size, size));
        b.Pressed += () => _heard.Add(name + " down");
        b.Released += () => _heard.Add(name + " up");
        return b;
    }

    [Fact]
    public void A_popup_swallows_a_tap_meant_for_the_button_under_it_and_Escape_closes_it()
    {
        Button(_ui.Screen, "Play", Anchor.Center);
        var popup = _ui.Root.Popups.Show(Widgets.Popup("Settings"));
        Button(popup, "Close", Anchor.Top, y: 100);

        // Tap presses at the place of the named node and returns the node that really took the
        // press, here the popup lying above Play.
        Assert.Same(popup, _ui.Root.Tap("Play"));
        Assert.Empty(_heard);
        _ui.Root.Tap("Close");
        Assert.Equal(["Close down", "Close up", "Close clicked"], _heard);

        Assert.True(_ui.Root.HandleEscape());
        Assert.False(popup.ActiveInHierarchy);
        _ui.Root.Tap("Play");
        Assert.Equal("Play clicked", _heard[^1]);
        // With no popup left to close, the key is reported as not handled.
        Assert.False(_ui.Root.HandleEscape());
    }

    [Fact]
    public void The_topmost_of_overlapping_buttons_takes_the_tap_and_a_pass_through_layer_lets_it_by()
    {
        Button(_ui.Screen, "Under", Anchor.Center);
        Button(_ui.Screen, "Over", Anchor.Center);
        // Added last, so it lies above both buttons and would take the tap if it were not set to
        // pass input through.
        var veil = _ui.Screen.Add(Widgets.Button("Veil", null).Stretch().PassThrough());

        _ui.Root.Tap("Over");

        Assert.Equal(["Over down", "Over up", "Over clicked"], _heard);
        veil.BlocksInput = true;
        Assert.Same(veil, _ui.Root.Tap("Over"));
    }

    [Fact]
    public void A_click_is_an_up_on_the_button_that_took_the_down()
    {
        var a = Button(_ui.Screen, "A", Anchor.TopLeft);
        var b = Button(_ui.Screen, "B", Anchor.TopRight);

        _ui.Root.PointerDown(a.CanvasCenter);
        _ui.Root.PointerMove(b.CanvasCenter);
        // A took the down, so A also gets the up, but no click because the pointer is over B. B
        // hears nothing.
        _ui.Root.PointerUp(b.CanvasCenter);
        // Back onto the first button before letting go still clicks it: the button is what counts, not the path.
        _ui.Root.PointerDown(a.CanvasCenter);
        _ui.Root.PointerMove(b.CanvasCenter);
        _ui.Root.PointerUp(a.CanvasCenter);

        Assert.Equal(["A down", "A up", "A down", "A up", "A clicked"], _heard);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_hidden_answers_nothing()
    {
        var panel = _ui.Screen.Add(Widgets.Node("Panel").Stretch());
        var buy = Button(panel, "Buy", Anchor.Center);

        panel.Interactable = false;
        // A button disabled through its parent still takes the tap, so nothing beneath it would
        // get it, but raises no events.
        Assert.Same(buy, _ui.Root.Tap("Buy"));
        buy.Click();
        panel.Interactable = true;
        panel.Active = false;
        // The point is the canvas centre, where the button was; a hidden branch is not hit at all.
        Assert.Null(_ui.Root.TapAt(new Vector2(540, 1140)));
        buy.Click();

        Assert.Empty(_heard);
    }

    [Fact]
    public void A_clipping_parent_hides_its_children_from_the_pointer_outside_its_rectangle()
    {
        var window = _ui.Screen.Add(new UiNode("Window") { ClipChildren = true }.Place(Anchor.TopLeft, 0, 0, 300, 300));
        // Spans 200 to 400 across while the window ends at 300, so x = 350 is within the button
        // but outside the clip.
        var half = Button(window, "HalfOut", Anchor.TopLeft, 200, 0);

        Assert.Same(half, _ui.Root.HitTest(new Vector2(250, 100)));
        Assert.Null(_ui.Root.HitTest(new Vector2(350, 100)));
    }

    [Fact]
    public void A_pressed_button_squashed_by_its_press_animation_is_hit_where_it_is_drawn()
    {
        var b = Button(_ui.Screen, "Squash", Anchor.TopLeft, 0, 0, 200);
        b.Pivot = new Vector2(0.5f);
        b.AnchoredPosition = new Vector2(100, 100);

        // Shrinks the button about its centre from 0..200 to 50..150, which leaves (20, 20)
        // outside.
        b.Scale = new Vector2(0.5f);

        Assert.Same(b, _ui.Root.HitTest(new Vector2(100, 100)));
        Assert.Null(_ui.Root.HitTest(new Vector2(20, 20)));
    }
}
