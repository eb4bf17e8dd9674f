/*
 * Checks the shared building blocks of the screens: themed buttons, the popup opening animation
 * and the queue for rewards from other threads. The button tests build a probe button under a node
 * that Started adds to the overlay, then switch it on and off and compare its face, cover and
 * text. The popup and reward tests control the time scale and the current game loop themselves,
 * since their results depend on them.
 */
using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens.Kit;

public class ScreenKitTests
{
    private static (GameHarness H, UiNode Parent) Started()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        var parent = h.Ui.Overlay.Add(Widgets.Node("KitProbe").Stretch());
        h.Ui.Overlay.BlocksInput = true;
        return (h, parent);
    }

    /// <summary>
    /// The flag says whether the cover lies over the shine; it is looked at only for styles that
    /// build a shine node.
    /// </summary>
    public static TheoryData<string, bool> Styles => new()
    {
        { "Wide", false },
        { "Event", false },
        { "Pill", true },
        { "Claim", false },
    };

    /// <summary>
    /// The last arm serves "Claim" but also any unknown name, so a misspelt row would quietly test
    /// the claim style.
    /// </summary>
    private static ButtonStyle Style(string name) => name switch
    {
        "Wide" => ButtonStyle.Wide(Theme.Confirm, 60f),
        "Event" => ButtonStyle.Event(Theme.Buy, 50f),
        "Pill" => ButtonStyle.Pill(Theme.Action, 40f, 50f),
        _ => ButtonStyle.Claim(Theme.Confirm),
    };

    [Theory]
    [MemberData(nameof(Styles))]
    public void Every_style_keeps_its_text_on_top_and_its_cover_over_the_face_hidden_until_the_button_cannot_act(string style, bool coverOverShine)
    {
        var (h, parent) = Started();
        var b = ThemeButton.Build(parent, "Probe", "OK", Style(style)).Place(Anchor.Center, 0f, 0f, 400f, 140f);
        var animated = b.Animated();
        h.Step();
        var children = b.Button.Children.ToList();
        // Later children are drawn over earlier ones, so being last is what keeps the text on top
        // of the cover.
        Assert.Same(b.Text, children[^1]);
        var cover = Assert.IsType<UiImage>(b.Cover);
        Assert.False(cover.ActiveInHierarchy);
        if (h.Ui.Find("ProbeShine") is { } shine)
            Assert.Equal(coverOverShine, children.IndexOf(cover) > children.IndexOf(shine));

        animated.AbleClick(false);
        h.Step();
        Assert.True(cover.ActiveInHierarchy);
        Assert.Equal(b.Face.Rect, cover.Rect);
        animated.AbleClick(true);
        // No frame is run after enabling the button: the cover must be gone at once.
        Assert.False(cover.ActiveInHierarchy);
    }

    [Fact]
    public void A_button_dimmed_while_not_interactable_swaps_its_face_for_the_cover_with_its_parent_and_is_left_alone_by_the_screen()
    {
        var (h, parent) = Started();
        var b = ThemeButton.Build(parent, "Probe", "OK", ButtonStyle.Wide(Theme.Link, 52f)).Place(Anchor.Center, 0f, 0f, 400f, 140f);
        var animated = b.Animated(dimWhileNotInteractable: true);
        h.Step();
        Assert.False(b.Cover!.Active);

        // The button itself is not touched; it has to notice on the next frame that its parent can
        // no longer act.
        parent.Interactable = false;
        h.Step();
        // In the face's place, not over it: the face's colour would show through the cover's soft edge.
        Assert.Equal((true, false), (b.Cover.Active, b.Face.Active));
        // Enabling the button must not bring the face back while the parent is still off.
        animated.AbleClick(true);
        Assert.True(b.Cover.Active);

        parent.Interactable = true;
        h.Step();
        Assert.Equal((false, true), (b.Cover.Active, b.Face.Active));
    }

    [Fact]
    public void An_attached_popup_pops_its_panel_in_on_every_opening_even_with_the_game_paused()
    {
        var (h, _) = Started();
        var popup = Widgets.Popup("ProbePopup");
        var panel = popup.Add(Widgets.Node("ProbePanel").Place(Anchor.Center, 0f, 0f, 400f, 400f));
        PopupOpening.Attach(popup, panel);
        // With the game paused, an animation on game time would never move and the panel would
        // stay at its punch scale.
        Cheating.PauseGame(true);
        // The second round shows that the scale is set again on each opening, not left at one from
        // the first.
        for (var opening = 0; opening < 2; opening++)
        {
            h.Ui.Popups.Show(popup);
            Assert.Equal(new Vector2(UIAnimation.PunchScaleSmall), panel.Scale);
            h.StepSeconds(PopupOpening.InSeconds + 0.05);
            Assert.Equal(Vector2.One, panel.Scale);
            popup.Close();
        }
    }

    [Fact]
    public async Task A_reward_queued_from_a_worker_thread_is_granted_in_its_own_game_on_its_next_frame()
    {
        var first = GameHarness.Start(ScreenSetup.Veteran());
        var play = new PlayServices(first.Loop);
        // Two games live side by side here. The reward belongs to the loop handed to PlayServices,
        // so a frame of the second game must not grant it.
        var second = GameHarness.Start(ScreenSetup.Veteran());
        var granted = new List<string>();

        await Task.Run(() => play.EnqueueRewardAds(() => granted.Add("first")));
        second.Step();
        Assert.Empty(granted);
        // The first loop has to be current again before its game is stepped.
        first.Loop.MakeCurrent();
        first.Step();
        Assert.Equal(["first"], granted);
    }
}
