/*
 * Tests the UI manager in two ways. Screen changes run on two TracingScreens that share one trace,
 * so the order of exit, hide, show and enter can be compared as a list. The flash, boss bar, fade,
 * notice, hand and quest toast run on a game opened by GameHarness.Start. The flash and the fade
 * are checked while the game is paused, which shows that they run on real time rather than game
 * time.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens;

public class UIManagerTests
{
    /// <summary>
    /// The home screen must be set before the first step, since that step enters StartingState. The
    /// harness is therefore handed back unstepped, and the caller takes the first step.
    /// </summary>
    private static (GameHarness H, TracingScreen Home, TracingScreen Other, List<string> Trace) Traced()
    {
        var h = new GameHarness(ScreenSetup.Veteran());
        var trace = new List<string>();
        var home = TracingScreen.Make(h, "Home", trace);
        var other = TracingScreen.Make(h, "Other", trace);
        h.UIManager.StateReferences.Battle = home;
        h.UIManager.StartingState = home;
        return (h, home, other, trace);
    }

    [Fact]
    public void Start_up_enters_the_starting_screen_once_and_never_sets_it_active()
    {
        var (h, home, _, trace) = Traced();
        h.Step();
        Assert.Equal(["Home.Init", "Home.Enter"], trace);
        Assert.Same(home, h.UIManager.CurrentState);
        Assert.Null(h.UIManager.PreviousState);
    }

    [Fact]
    public void A_screen_change_exits_and_hides_the_old_screen_before_it_shows_and_enters_the_new_one()
    {
        var (h, home, other, trace) = Traced();
        h.Step();
        // Drops the Init and Enter entries of the start-up, so the list holds the change alone.
        trace.Clear();
        h.UIManager.ChangeState(other);
        Assert.Equal(["Home.Exit", "Home.SetActive(False)", "Other.SetActive(True)", "Other.Enter"], trace);
        Assert.Same(home, h.UIManager.PreviousState);
        Assert.False(home.View.Active);
        Assert.True(other.View.Active);
    }

    [Fact]
    public void Changing_to_the_current_screen_or_to_none_leaves_everything_as_it_was()
    {
        var (h, home, other, trace) = Traced();
        h.Step();
        // Moves off home first, so PreviousState holds a screen that a wrongly accepted change
        // would overwrite.
        h.UIManager.ChangeState(other);
        trace.Clear();
        h.UIManager.ChangeState(other);
        h.UIManager.ChangeState(null);
        Assert.Empty(trace);
        Assert.Same(other, h.UIManager.CurrentState);
        Assert.Same(home, h.UIManager.PreviousState);
    }

    [Fact]
    public void The_current_screen_counts_game_time_since_it_was_entered()
    {
        var (h, home, _, _) = Traced();
        h.Step();
        h.StepSeconds(0.5);
        Assert.InRange(home.elapsedTime, 0.45f, 0.55f);
        Cheating.PauseGame(true);
        // A paused step is taken before the reading, so the next half second is compared with a
        // value from within the pause.
        h.Step();
        var paused = home.elapsedTime;
        h.StepSeconds(0.5);
        Assert.Equal(paused, home.elapsedTime);
    }

    [Fact]
    public void The_low_health_flash_goes_off_by_itself_a_third_of_a_second_of_real_time_after_the_last_hit_even_paused()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        var flash = h.Node<UiNode>("FlashHealthAlarm");
        Cheating.PauseGame(true);
        h.UIManager.ActiveFlashHealthAlarm(new BoolEvent(true));
        h.StepSeconds(0.28);
        Assert.True(flash.Active);
        // The second signal restarts the countdown: after another 0.28 s, 0.56 s have passed since
        // the first hit and the flash is still on. It goes off about 0.33 s after the second.
        h.UIManager.ActiveFlashHealthAlarm(new BoolEvent(true));
        h.StepSeconds(0.28);
        Assert.True(flash.Active);
        h.StepSeconds(0.05);
        Assert.False(flash.Active);

        h.UIManager.ActiveFlashHealthAlarm(new BoolEvent(true));
        // A false event switches the flash off at once, with no step in between.
        h.UIManager.ActiveFlashHealthAlarm(new BoolEvent(false));
        Assert.False(flash.Active);
    }

    [Fact]
    public void The_castle_low_health_signal_reaches_the_flash()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        h.Scene.Assets.CastleLowHealth.RaiseEvent(new BoolEvent(true));
        Assert.True(h.Node<UiNode>("FlashHealthAlarm").Active);
    }

    /// <summary>
    /// Health is rounded up, so 12.3 shows as 13, while the fill uses the exact share: 12.3 / 50 =
    /// 0.246. Thousands are shortened, 50000 to 50k.
    /// </summary>
    [Theory]
    [InlineData(12.3f, 50f, "13/50", 0.246f)]
    [InlineData(0f, 50000f, "0/50k", 0f)]
    public void The_boss_bar_fills_by_health_and_shows_it_rounded_up(float current, float max, string text, float fill)
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        h.UIManager.SetValueBossHealthBar(current, max);
        Assert.Equal(text, h.Node<UiLabel>("BossHealthText").Text);
        Assert.Equal(fill, h.Node<UiImage>("BossHealthFill").FillAmount, 3);
    }

    [Fact]
    public void A_fade_runs_its_callback_at_black_and_clears_in_real_time_while_a_restarted_fade_drops_the_first_callback()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        var m = h.UIManager;
        var ran = new List<string>();
        Cheating.PauseGame(true);
        m.FadeScreenAnimation(() => ran.Add("first"));
        h.StepSeconds(0.1);
        // Asked for 0.1 s into the first fade, this one replaces its callback. One half fade later
        // just "second" has run and the black image is still active; after the other half it is
        // gone.
        m.FadeScreenAnimation(() => ran.Add("second"));
        h.StepSeconds(UIManager.FadeHalfSeconds + 0.02);
        Assert.Equal(["second"], ran);
        Assert.True(h.Node<UiImage>("FadeTransitionScreen").Active);
        h.StepSeconds(UIManager.FadeHalfSeconds + 0.02);
        Assert.False(h.Node<UiImage>("FadeTransitionScreen").Active);
    }

    [Fact]
    public void The_notice_popup_shows_its_text_and_hides_itself()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        h.UIManager.OpenPopupNotice("Play battle 5 time to unlock");
        Assert.True(h.Node<UiNode>("PopupNotice").Active);
        Assert.Equal("Play battle 5 time to unlock", h.Node<UiLabel>("PopupNoticeText").Text);
        h.StepSeconds(UIManager.PopupNoticeSeconds + 0.05);
        Assert.False(h.Node<UiNode>("PopupNotice").Active);
    }

    [Fact]
    public void The_pointing_hand_touches_its_target_from_outside_on_any_side_and_follows_it()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        var target = h.Ui.Find("TabUpgradeButton")!;
        var hand = h.UIManager.ClickHereAnimation;
        foreach (var side in Enum.GetValues<HandSide>())
        {
            h.UIManager.SetActiveClickHereAnimation(target, true, false, side);
            h.Step();
            Assert.True(hand.ActiveInHierarchy);
            h.AssertPointsAt(target);
        }
        // The target moves with no new call to SetActiveClickHereAnimation, so the hand must take
        // up the new position by itself on the next step.
        target.Offset = new System.Numerics.Vector2(-120f, -300f);
        h.Step();
        h.AssertPointsAt(target);
        h.UIManager.SetActiveClickHereAnimation(null, false, false);
        Assert.False(hand.ActiveInHierarchy);
    }

    [Fact]
    public void The_quest_toast_credits_its_gems_only_at_its_end_and_swaps_the_reward_for_the_tick_after_growing()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        var m = h.UIManager;
        var gems = h.Data.GetGem();
        m.PlayClaimQuestEventAnimation("Win 3 battles", 40);
        Assert.Equal("<sprite name=\"Gem\">40", m.TextRewardQuestEvent.Text);
        // At 0.6 s the reward text is still up, by 0.75 s the tick has replaced it with the gems
        // unchanged, and by 2.25 s the 40 gems are credited and the toast has closed.
        h.StepSeconds(0.6);
        Assert.True(m.TextRewardQuestEvent.Active);
        h.StepSeconds(0.15);
        Assert.False(m.TextRewardQuestEvent.Active);
        Assert.True(m.IconDoneQuestEvent.Active);
        Assert.Equal(gems, h.Data.GetGem());
        h.StepSeconds(1.5);
        Assert.Equal(gems + 40f, h.Data.GetGem());
        Assert.False(m.QuestEventPlaceHolder.Active);
    }
}
