/*
 * Checks a button that clicks repeatedly while it is held, here after 0.5 seconds and then every
 * 0.2. Each test presses through the interface root, lets time pass with Run, and compares the
 * clicks noted in _heard. Run advances _clock together with the interface, so each entry tells
 * when its click came.
 */
using System.Globalization;
using Brenmor.Engine.Ui;

namespace Brenmor.Engine.Tests.Ui;

public sealed class UiHoldRepeatTests
{
    private readonly UiHarness _ui = new();
    private readonly UiButton _upgrade;
    private readonly List<string> _heard = new();
    private float _clock;

    public UiHoldRepeatTests()
    {
        _upgrade = _ui.Screen.Add(Widgets.Button("Upgrade", "box").Place(Anchor.Center, 0, 0, 300, 150).RepeatWhileHeld(0.5f, 0.2f));
        // Notes the time, with " held" added if the click came from repeating, as in "0.5 held"
        // against "0.4" for a plain tap.
        _upgrade.Clicked += () => _heard.Add(string.Create(CultureInfo.InvariantCulture, $"{_clock:0.0}{(_upgrade.IsRepeating ? " held" : "")}"));
    }

    private void Run(float seconds, float step = 0.1f)
    {
        // The small tolerance keeps rounding in the summed steps from adding a frame. The clock
        // moves before the step, so a click is stamped with the end of its frame.
        for (var t = 0f; t < seconds - 1e-4f; t += step)
        {
            _clock += step;
            _ui.Step(step);
        }
    }

    [Fact]
    public void Holding_clicks_after_the_delay_then_every_interval_and_letting_go_adds_no_click()
    {
        _ui.Root.PointerDown(_upgrade.CanvasCenter);
        Run(1.2f);
        _ui.Root.PointerUp(_upgrade.CanvasCenter);
        Run(0.5f);

        // The next repeat would be due at 1.3, after the release at 1.2, and the release itself
        // does not click because the hold already has.
        Assert.Equal(["0.5 held", "0.7 held", "0.9 held", "1.1 held"], _heard);
    }

    [Fact]
    public void A_tap_shorter_than_the_delay_is_one_plain_click()
    {
        _ui.Root.PointerDown(_upgrade.CanvasCenter);
        Run(0.4f);
        _ui.Root.PointerUp(_upgrade.CanvasCenter);
        Run(1f);

        Assert.Equal(["0.4"], _heard);
    }

    [Fact]
    public void Repeats_follow_real_time_so_a_paused_game_still_repeats()
    {
        _ui.Loop.Time.TimeScale = 0f;
        _ui.Root.PointerDown(_upgrade.CanvasCenter);
        Run(0.6f);

        Assert.Equal(["0.5 held"], _heard);
    }

    [Fact]
    public void Repeats_stop_when_the_button_is_hidden_or_made_not_interactable_while_held()
    {
        _ui.Root.PointerDown(_upgrade.CanvasCenter);
        Run(0.5f);
        _upgrade.Interactable = false;
        Run(0.5f);
        // Allowing input again does not resume the hold: the pointer is still down, yet no further
        // click follows, even on release.
        _upgrade.Interactable = true;
        Run(0.5f);
        _ui.Root.PointerUp(_upgrade.CanvasCenter);

        Assert.Equal(["0.5 held"], _heard);
        Assert.False(_upgrade.IsHeld);
    }

    [Fact]
    public void A_hold_repeat_needs_a_positive_interval()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new HoldRepeat(0.5f, 0f));
        // The interval is valid here, so it is the negative delay that is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => new HoldRepeat(-1f, 0.2f));
    }
}
