/*
 * Checks the tweens that animate interface nodes: which clock they follow, how they end and how
 * they are killed. Each test starts tweens on a node and moves time by hand with the harness,
 * which advances the loop that runs them. Steps go past the planned duration where the final value
 * matters.
 */
using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Engine.Tests.Ui;

public sealed class UiTweensTests
{
    private readonly UiHarness _ui = new();

    [Fact]
    public void Interface_tweens_follow_real_time_unless_set_to_game_time()
    {
        _ui.Loop.Time.TimeScale = 0f;
        var panel = _ui.Screen.Add(Widgets.Node("Panel"));
        var counter = _ui.Screen.Add(Widgets.Image("Counter", "coin"));
        panel.Alpha = 0f;

        panel.TweenAlpha(1f, 0.2f);
        // Moved to game time, which stands still at time scale 0, so the fill never leaves 1.
        counter.TweenFill(0f, 0.2f).SetUpdate(false);
        _ui.Steps(5, 0.05f);

        Assert.Equal(1f, panel.Alpha);
        Assert.Equal(1f, counter.FillAmount);
    }

    [Fact]
    public void A_press_squash_springs_back_to_full_size_and_killing_stops_tweens_and_delays_alike()
    {
        var button = _ui.Screen.Add(Widgets.Button("Play", "box"));
        var ran = false;

        button.PunchScale(new Vector2(-0.1f), 0.15f, vibrato: 1);
        _ui.Steps(2, 0.04f);
        Assert.True(button.Scale.X < 1f);
        _ui.Steps(3, 0.04f);
        Assert.Equal(Vector2.One, button.Scale);

        button.TweenOffset(new Vector2(0, -80), 0.3f);
        button.After(0.1f, () => ran = true);
        _ui.Step(0.05f);
        // The delayed call counts along with the offset tween, hence 2.
        Assert.Equal(2, button.KillTweens());
        // Goes well past the 0.1 second delay to show that the call is gone; the offset stays
        // where the kill left it, part of the way to -80.
        _ui.Steps(4, 0.05f);

        Assert.False(ran);
        Assert.False(button.IsTweening());
        Assert.True(button.Offset.Y is < 0f and > -80f);
    }

    [Fact]
    public void Colour_and_value_tweens_land_exactly_on_their_ends()
    {
        var label = _ui.Screen.Add(Widgets.Label("Price", "120", 40));
        var food = _ui.Screen.Add(Widgets.Slider("Food", null, Color4.Black, null, Color4.White));
        var red = new Color4(1, 0.2f, 0.2f);

        label.TweenColor(red, 0.1f);
        food.TweenValue(0.75f, 0.1f);
        // Runs 0.15 seconds for tweens of 0.1, so overshooting the end must still give the exact
        // target.
        _ui.Steps(3, 0.05f);

        Assert.Equal(red, label.Color);
        Assert.Equal(0.75f, food.Value);
        // The slider shows its value by moving the right anchor of its fill node.
        Assert.Equal(new Vector2(0.75f, 1f), food.Fill.AnchorMax);
    }
}
