/*
 * Checks how PointerRouter turns the button state and window position of successive updates into
 * presses and releases on stacked targets. Targets are asked from the top down until one takes the
 * press or blocks it, and the one that took it gets the release. The Letterbox passed with each
 * update maps window pixels to canvas pixels.
 */
using Brenmor.Desktop.Input;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests.Input;

public sealed class PointerRouterTests
{
    /// <summary>
    /// Records each call with its canvas position; Takes is the answer to a press, BlocksInput
    /// shuts off the targets below.
    /// </summary>
    private sealed class Target(string name, bool takes, bool blocks = false) : IPointerTarget
    {
        public readonly List<string> Heard = new();
        public bool Takes = takes;
        public bool BlocksInput { get; set; } = blocks;
        public bool OnPress(Point canvas)
        {
            Heard.Add($"{name} press {canvas.X},{canvas.Y}");
            return Takes;
        }
        public void OnRelease(Point canvas) => Heard.Add($"{name} release {canvas.X},{canvas.Y}");
    }

    // The default window: the canvas at half size with no bars.
    private static readonly Letterbox Half = Letterbox.Fit(DesktopGame.DefaultWindowWidth, DesktopGame.DefaultWindowHeight);

    [Fact]
    public void A_press_goes_to_the_top_target_that_takes_it_and_its_release_follows_it()
    {
        var router = new PointerRouter();
        var game = new Target("game", takes: true);
        var overlay = new Target("overlay", takes: false);
        router.AddBottom(game);
        router.PushTop(overlay);

        router.Update(true, new Point(100, 200), Half);
        router.Update(true, new Point(110, 210), Half); // held: no new press
        // At half size, window (300, 400) is canvas (600, 800). The overlay refused the press, so
        // it hears no release.
        router.Update(false, new Point(300, 400), Half);

        Assert.Equal(["overlay press 200,400"], overlay.Heard);
        Assert.Equal(["game press 200,400", "game release 600,800"], game.Heard);
    }

    [Fact]
    public void A_blocking_target_keeps_presses_it_did_not_take_from_the_targets_below()
    {
        var router = new PointerRouter();
        var game = new Target("game", takes: true);
        var overlay = new Target("overlay", takes: false, blocks: true);
        router.AddBottom(game);
        router.PushTop(overlay);

        router.Update(true, new Point(10, 10), Half);
        router.Update(false, new Point(10, 10), Half);
        Assert.Empty(game.Heard);
        // The button is up by now: blocking depends on the target, not on a press in progress.
        Assert.True(router.IsBlockedAbove(game));

        // The flag is read anew for a later press, so the same overlay now lets it through.
        overlay.BlocksInput = false;
        router.Update(true, new Point(10, 10), Half);
        Assert.Equal(["game press 20,20"], game.Heard);
        Assert.False(router.IsBlockedAbove(game));
    }

    [Fact]
    public void Window_positions_on_the_bars_map_outside_the_canvas()
    {
        // A wide window: the canvas sits in the middle with bars left and right.
        var wide = Letterbox.Fit(1280, 1140);
        var router = new PointerRouter();
        var game = new Target("game", takes: true);
        router.AddBottom(game);

        // Ten window pixels left of the canvas become -20, and 570 becomes 1140: positions on a
        // bar are passed on, not clamped or swallowed.
        router.Update(true, new Point(wide.Destination.Left - 10, 570), wide);
        router.Update(false, new Point(wide.Destination.Left, 0), wide);

        Assert.Equal(["game press -20,1140", "game release 0,0"], game.Heard);
    }
}
