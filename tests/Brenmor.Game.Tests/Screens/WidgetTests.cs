/*
 * Tests the shared interface pieces: animated and static buttons, hold to repeat, the advert
 * reward label and the offer countdown. The button tests get a node from WithButton, wrap it in
 * ButtonAnimation or DragAndDrop, and count how often the handler runs. Game time moves only when
 * the harness steps, so a press can be examined before, during and after its animation. The
 * countdown is tested both as a plain format call and as a live label reading a stored date.
 */
using System.Numerics;
using Brenmor.Engine.Audio;
using Brenmor.Engine.Ui;
using Brenmor.Tests.State;

namespace Brenmor.Tests.Screens;

public class WidgetTests
{
    private static (GameHarness H, UiButton Button) WithButton()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        var button = h.Ui.Overlay.Add(Widgets.Button("Probe", "rounded-rect").Place(Anchor.Center, 0f, 0f, 300f, 150f));
        // The overlay lets taps through; this probe must catch them.
        h.Ui.Overlay.BlocksInput = true;
        h.Step();
        return (h, button);
    }

    [Fact]
    public void An_animated_button_squashes_and_clicks_at_once_then_runs_its_handler_after_the_press_and_ignores_taps_meanwhile()
    {
        var (h, node) = WithButton();
        var sound = RecordingSound.Install(h);
        var runs = 0;
        _ = new ButtonAnimation(node, () => runs++);
        // The handler must still run after PressSeconds while the game is paused, so the press may
        // not be timed by a clock that the pause stops.
        Cheating.PauseGame(true);
        h.Tap("Probe");
        // Arrives while the first press is still running, so it adds neither a run nor a click.
        h.Tap("Probe");
        Assert.Equal(0, runs);
        Assert.True(node.Scale.X < 1f);
        h.StepSeconds(ButtonAnimation.PressSeconds);
        Assert.Equal(1, runs);
        Assert.Equal([SoundManager.ButtonTapDownClip], sound.Played);
        Assert.Equal(Vector2.One, node.Scale);
    }

    [Fact]
    public void A_pressed_button_clicks_through_the_interface_sound_the_game_set_up()
    {
        var (h, node) = WithButton();
        var output = new RecordingAudioOutput();
        // Replaces the output at the end of the sound path and leaves the game's own sound setup
        // in place, so that setup is tested too.
        AudioSystem.Of(h.Loop).Output = output;
        _ = new ButtonAnimation(node);
        h.Tap("Probe");
        Assert.Equal([SoundManager.ButtonTapDownClip], output.OneShots.Select(o => o.Clip));
    }

    [Fact]
    public void A_static_button_runs_its_handler_at_once_with_no_sound_or_squash()
    {
        var (h, node) = WithButton();
        var sound = RecordingSound.Install(h);
        var runs = 0;
        _ = new ButtonAnimation(node, () => runs++, ButtonType.Static);
        h.Ui.Tap("Probe");
        Assert.Equal(1, runs);
        Assert.Empty(sound.Played);
        Assert.Equal(Vector2.One, node.Scale);
    }

    [Fact]
    public void A_held_button_repeats_once_per_press_until_released_and_a_quick_tap_runs_once_not_as_a_hold()
    {
        var (h, node) = WithButton();
        var runs = new List<bool>();
        // Declared before it is built because the handler reads it. The handler runs only on a
        // press, when the variable has been set.
        DragAndDrop hold = null!;
        hold = new DragAndDrop(new ButtonAnimation(node), () => runs.Add(hold.OnHold));
        var centre = node.CanvasCenter;

        h.Ui.PointerDown(centre);
        // Let go before the press animation ends, so by the time the action runs the button is no
        // longer held.
        h.StepSeconds(0.1);
        h.Ui.PointerUp(centre);
        h.StepSeconds(0.3);
        Assert.Equal([false], runs);

        runs.Clear();
        h.Ui.PointerDown(centre);
        h.StepSeconds(1.0);
        // Counted before the release, to separate the repeats made while held from the single
        // action that follows.
        var held = runs.Count;
        h.Ui.PointerUp(centre);
        h.StepSeconds(0.5);
        Assert.InRange(held, 5, 7);
        Assert.All(runs.Take(held), onHold => Assert.True(onHold));
        // The press running at release still ends in an action, which no longer counts as held.
        Assert.Equal([false], runs.Skip(held));
    }

    [Fact]
    public void A_press_and_release_in_one_frame_runs_no_held_action()
    {
        var (h, node) = WithButton();
        var runs = 0;
        _ = new DragAndDrop(new ButtonAnimation(node), () => runs++);
        // No step runs between down and up, so the hold never gets a frame to start in. A press
        // that should act needs at least one step between them, as UpgradeScreens.Press has.
        h.Ui.PointerDown(node.CanvasCenter);
        h.Ui.PointerUp(node.CanvasCenter);
        h.StepSeconds(0.5);
        Assert.Equal(0, runs);
    }

    /// <summary>
    /// A ticket in hand switches the mark from the advert to the ticket. The limit is 2, so one
    /// claimed reward leaves 1/2 and none claimed leaves 2/2. Coins and gems are counted apart.
    /// </summary>
    [Theory]
    [InlineData(0f, RewardByAds.Coin, 1, "<size=65><sprite name=\"Ads\"></size>  1/2")]
    [InlineData(2f, RewardByAds.Coin, 1, "<size=65><sprite name=\"Ticket\"></size>  1/2")]
    [InlineData(0f, RewardByAds.Gem, 0, "<size=65><sprite name=\"Ads\"></size>  2/2")]
    public void An_advert_reward_button_shows_the_mark_that_pays_and_the_rewards_left(float tickets, RewardByAds reward, int claimed, string label)
    {
        var (h, node) = WithButton();
        h.Data.PurchaseTicket((int)tickets);
        for (var i = 0; i < claimed; i++)
        {
            if (reward == RewardByAds.Coin) h.Data.UpdateCurrentCoinGetByRewardAds(DataType.Default);
            else h.Data.UpdateCurrentGemGetByRewardAds();
        }
        var text = node.Add(Widgets.Label("Text", "", 40));
        var button = new ButtonAnimation(node, text: text);
        button.UseRewardByAds(reward, h.Data);
        // The label is refreshed when the node becomes active, so switching it off and on makes it
        // show the counts set above.
        node.Active = false;
        node.Active = true;
        Assert.Equal(label, text.Text);
        Assert.Equal(label, ButtonAnimation.AdsLabel(tickets, 2 - claimed));
        // Keeps the wrapper reachable until the assertions are done; the collector could otherwise
        // take it after its last use.
        GC.KeepAlive(button);
    }

    /// <summary>
    /// 51 hours and 4 minutes read as 2 days, 3 hours and 04 minutes, with the seconds dropped.
    /// Under a day the seconds are shown, and one second past the end already reads as ending.
    /// </summary>
    [Theory]
    [InlineData(2 * 24 + 3, 4, 0, "2d:03h:04")]
    [InlineData(5, 6, 7, "05h:06:07")]
    [InlineData(0, 0, -1, "Ending")]
    public void The_offer_countdown_reads_days_under_a_day_and_ending(int hours, int minutes, int seconds, string text)
    {
        var start = new DateTime(2026, 3, 1, 12, 0, 0);
        var left = new TimeSpan(hours, minutes, seconds);
        // The second argument is the current time, worked back from the time left: the offer's end
        // minus what remains.
        Assert.Equal(text, CooldownTimeUI.Format(start, start + CooldownTimeUI.OfferLength - left));
    }

    [Fact]
    public void An_unreadable_offer_start_is_reported_once_and_replaced_by_now()
    {
        // Four battles: the home screen's own start-pack button (and its countdown) is not out yet.
        var h = GameHarness.Start(ScreenSetup.Veteran(battles: 4));
        h.Store.SetString(Constant.LAST_TIME_START_PACK_BEGIN, "not a date");
        var label = h.Ui.Overlay.Add(Widgets.Label("Countdown", "", 40));
        var probe = new ReportProbe(h);
        _ = new CooldownTimeUI(label, CooldownTimeUI.CooldownType.StartPack, h.Data);
        // Several steps give the countdown the chance to read its date again, so an error reported
        // on each read would show up as more than one crash.
        h.Step(3);
        // The offer runs its three days from the first read, which wrote its date back.
        Assert.Contains(label.Text, new[] { "3d:00h:00", "2d:23h:59" });
        Assert.True(Engine.Text.DateText.TryParse(h.Store.GetString(Constant.LAST_TIME_START_PACK_BEGIN), out _));
        var report = Assert.Single(probe.Crashes);
        Assert.Contains("CooldownTimeUI", report.Message);
    }
}
