/*
 * Checks how UIAnimationSector plays animations on a panel: their timing, the refusal while busy,
 * completion callbacks and the return to the resting pose. The Sector helper puts a panel on the
 * overlay of a started game and builds the looks for it, then the test moves time on with the
 * harness. A completion is registered before the play it belongs to, and CanDisable is true once
 * the sector is free again.
 */
using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens;

public class UIAnimationSectorTests
{
    private static (GameHarness H, UiNode Panel, UIAnimationSector Sector) Sector(params Func<UiNode, UIAnimation>[] looks) =>
        Sector(0.3f, looks);

    /// <summary>
    /// The fade-out time is fixed at 0.5 s, longer than the default fade-in of 0.3 s, so a test can
    /// tell which of the two was used.
    /// </summary>
    private static (GameHarness H, UiNode Panel, UIAnimationSector Sector) Sector(float fadeIn, params Func<UiNode, UIAnimation>[] looks)
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        var panel = h.Ui.Overlay.Add(Widgets.Node("Panel").Place(Anchor.Center, 0f, 0f, 400f, 400f));
        var sector = new UIAnimationSector(panel, fadeIn, 0.5f, looks.Select(l => l(panel)).ToArray());
        return (h, panel, sector);
    }

    [Fact]
    public void A_completion_set_before_a_fade_out_runs_after_the_in_time_in_real_time()
    {
        var (h, _, sector) = Sector(n => UIAnimation.FadeAndMove(n, new Vector2(0f, -80f)));
        var done = 0;
        Cheating.PauseGame(true);
        sector.OnComplete(() => done++).PlayAnimationFadeOut(0f);
        // The callback of this fade-out is due at the fade-in time of 0.3 s: not yet at 0.28, done
        // by 0.32. Game time is paused and cannot drive it.
        h.StepSeconds(0.28);
        Assert.Equal(0, done);
        h.StepSeconds(0.04);
        Assert.Equal(1, done);
    }

    [Fact]
    public void On_a_hidden_sector_the_completion_runs_before_the_play_and_the_sector_is_free_at_once()
    {
        var (_, panel, sector) = Sector(n => UIAnimation.Fade(n));
        panel.Active = false;
        var order = new List<string>();
        sector.OnComplete(() => order.Add("done"));
        // With the panel inactive, OnComplete calls back on the spot, so "done" is in the list
        // before this line runs.
        order.Add("play");
        Assert.True(sector.PlayAnimationFadeIn(0f));
        Assert.Equal(["done", "play"], order);
        Assert.True(sector.CanDisable);
    }

    [Fact]
    public void A_second_play_while_busy_is_refused_and_moves_nothing()
    {
        var (h, panel, sector) = Sector(n => UIAnimation.Move(n, new Vector2(300f, 0f)));
        Assert.True(sector.PlayAnimationFadeIn(0f));
        h.StepSeconds(0.1);
        var at = panel.Offset;
        Assert.False(sector.PlayAnimationFadeOut(0f));
        var dropped = 0;
        // Registered while the sector is busy, this callback is discarded: it has not run even
        // after the first move ends.
        sector.OnComplete(() => dropped++);
        h.StepSeconds(0.05);
        Assert.True(panel.Offset.X > at.X);
        h.StepSeconds(0.5);
        Assert.Equal(0, dropped);
        Assert.True(sector.CanDisable);
        Assert.Equal(300f, panel.Offset.X, 2);
    }

    [Fact]
    public void A_plain_fade_takes_its_share_of_the_sector_time()
    {
        // Half of the 0.4 s sector time is 0.2 s, so the fade is under way at 0.1 s and finished
        // at 0.21 s.
        var (h, panel, sector) = Sector(0.4f, n => UIAnimation.Fade(n, percentTime: 0.5f));
        sector.PlayAnimationFadeIn(0f);
        h.StepSeconds(0.1);
        Assert.InRange(panel.Alpha, 0.3f, 0.9f);
        h.StepSeconds(0.11);
        Assert.Equal(1f, panel.Alpha);
    }

    [Theory]
    [InlineData(DebugMode.Full, true)]
    [InlineData(DebugMode.Editor, false)]
    public void Only_the_full_debug_mode_warns_of_an_animation_asked_of_a_hidden_element(DebugMode mode, bool warns)
    {
        var h = new GameHarness(options: new GameSceneOptions { DebugMode = mode }).Step();
        var panel = h.Ui.Overlay.Add(Widgets.Node("HiddenPanel").Hidden());
        new UIAnimationSector(panel, 0.3f, 0.3f, UIAnimation.Fade(panel)).PlayAnimationFadeIn(0f);
        Assert.Equal(warns, h.Log.Warnings.Contains("Object disable can't play animation"));
    }

    [Theory]
    [InlineData(AnimationUIType.PunchScale, 0.3f, 1f)]
    [InlineData(AnimationUIType.FadeAndMove, 1f, 1f)]
    public void In_and_out_animations_start_from_their_pose_and_restore_puts_the_element_back(AnimationUIType type, float startScale,
        float endAlpha)
    {
        var (h, panel, sector) = Sector(n => type == AnimationUIType.PunchScale
            ? UIAnimation.PunchScale(n, ease: Ease.OutCubic)
            : UIAnimation.FadeAndMove(n, new Vector2(0f, -80f)));
        sector.PlayAnimationFadeIn(0f);
        // Read before a step runs, so the play itself must set the starting pose.
        Assert.Equal(startScale, panel.Scale.X);
        h.StepSeconds(0.35);
        Assert.Equal(1f, panel.Scale.X, 3);
        Assert.Equal(endAlpha, panel.Alpha, 3);
        sector.PlayAnimationFadeOut(0f);
        // At 0.1 s into a 0.5 s fade-out the animation is partway, so the restore has to interrupt
        // it.
        h.StepSeconds(0.1);
        sector.RestoreAnimation();
        Assert.Equal((Vector2.One, Vector2.Zero, 1f), (panel.Scale, panel.Offset, panel.Alpha));
    }
}
