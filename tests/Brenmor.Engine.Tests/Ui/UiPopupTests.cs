/*
 * Checks the stack of open popups: which is on top, what Escape does to it, and how showing an
 * open popup again reorders it. Popups are shown through the root's stack, and Escape enters
 * through the root, which passes it to the top popup.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Engine.Tests.Ui;

public sealed class UiPopupTests
{
    private readonly UiHarness _ui = new();

    [Fact]
    public void Escape_closes_popups_top_first_and_one_that_refuses_swallows_the_key()
    {
        var popups = _ui.Root.Popups;
        var settings = popups.Show(Widgets.Popup("Settings"));
        var rating = popups.Show(Widgets.Popup("Rating"));
        var closed = new List<string>();
        settings.Closed += () => closed.Add("Settings");
        rating.Closed += () => closed.Add("Rating");

        Assert.Same(rating, popups.Top);
        _ui.Root.HandleEscape();
        Assert.Equal(["Rating"], closed);
        Assert.False(rating.IsOpen);
        Assert.Same(settings, popups.Top);

        settings.ClosesOnEscape = false;
        // True although nothing closes: a popup that refuses still uses up the key.
        Assert.True(_ui.Root.HandleEscape());
        Assert.True(settings.IsOpen);
    }

    [Fact]
    public void An_escape_handler_runs_instead_of_closing_and_reopening_brings_a_popup_to_the_top()
    {
        var popups = _ui.Root.Popups;
        var result = popups.Show(Widgets.Popup("Result"));
        var settings = popups.Show(Widgets.Popup("Settings"));
        var escapes = 0;
        result.OnEscape = () => escapes++;
        var opened = 0;
        // Subscribed after the first Show, so the count covers only the second one, which raises
        // the popup without opening it anew.
        result.Opened += () => opened++;

        popups.Show(result);
        _ui.Root.HandleEscape();

        Assert.Equal(1, escapes);
        Assert.Equal(0, opened);
        // Open runs from bottom to top, and the hit test below follows the same order.
        Assert.Equal([settings, result], popups.Open);
        Assert.Same(result, _ui.Root.HitTest(new System.Numerics.Vector2(540, 1140)));
        Assert.True(result.IsOpen);
        result.Close();
        Assert.Same(settings, _ui.Root.HitTest(new System.Numerics.Vector2(540, 1140)));
    }
}
