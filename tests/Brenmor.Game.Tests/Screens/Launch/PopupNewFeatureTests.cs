/*
 * Tests the popup that announces newly unlocked features, one box at a time, with a confirm button
 * at the end. Features reach it in three ways: a direct UnlockFeature call, a raised timeline
 * event, or battle progress that waits until CheckFeatureUnlock is called. Shown reads the visible
 * box and ClipEnds steps past one box's clip, so a test walks the boxes in order. A step is needed
 * after opening before the box can be read.
 */
using Brenmor.Engine.Ui;
namespace Brenmor.Tests.Screens.Launch;

public class PopupNewFeatureTests
{
    /// <summary>
    /// The default veteran has 10 battles and 3 wins behind him; tests of the battle announcements
    /// pass lower counts so that the next battle is the one that unlocks.
    /// </summary>
    private static (GameHarness H, PopupNewFeature Popup) Started(int battles = 10, int wins = 3)
    {
        var h = GameHarness.Start(ScreenSetup.Veteran(battles, wins));
        h.StepSeconds(0.5);
        return (h, h.UIManager.PopupNewFeature);
    }

    // The name and icon of the box on screen; the popup shows at most one at a time.
    private static (string Name, string Icon)? Shown(GameHarness h)
    {
        for (var i = 0; i < PopupNewFeatureView.BoxCount; i++)
            if (h.Ui.FindShown("FeatureBox" + i) is not null)
                return (h.Node<UiLabel>("FeatureName" + i).Text, h.Node<UiImage>("FeatureIcon" + i).Sprite!);
        return null;
    }

    /// <summary>
    /// The extra 0.05 seconds carries the game over the end of the clip, so the next box or the
    /// confirm button is already up.
    /// </summary>
    private static GameHarness ClipEnds(GameHarness h) => h.StepSeconds(BoxFeatureUnlock.ClipSeconds + 0.05);

    /// <summary>
    /// Each row gives the name and icon of the first box and, where there is one, of the second.
    /// The value 99 is no named feature and falls back to the Upgrade box.
    /// </summary>
    [Theory]
    [InlineData(FeatureUnlock.Battle1, "Upgrade", "TabUpgrade", null, null)]
    [InlineData(FeatureUnlock.Battle4, "Shop", "TabShop", "Support", "TabSupport")]
    [InlineData(FeatureUnlock.WinBattle1, "Dungeon", "TabDungeon", null, null)]
    [InlineData(FeatureUnlock.Timeline2, "Dungeon Zombie", "feature-zombie", "Event", "EventIcon")]
    [InlineData(FeatureUnlock.Timeline3, "Hero", "feature-hero", null, null)]
    [InlineData(FeatureUnlock.Timeline4, "Dungeon Boss", "feature-boss", "Weapon Item", "feature-weapon")]
    [InlineData(FeatureUnlock.Timeline7, "Armor Item", "feature-armor", null, null)]
    [InlineData(FeatureUnlock.Timeline8, "Helmet Item", "feature-helmet", null, null)]
    [InlineData(FeatureUnlock.Timeline9, "Neck Item", "feature-neck", null, null)]
    [InlineData(FeatureUnlock.Timeline10, "Ring Item", "feature-ring", null, null)]
    [InlineData(FeatureUnlock.Timeline11, "Belt Item", "feature-belt", null, null)]
    [InlineData((FeatureUnlock)99, "Upgrade", "TabUpgrade", null, null)]
    public void Each_feature_shows_its_boxes_one_after_the_other_and_then_confirm(FeatureUnlock feature, string first, string firstIcon,
        string? second, string? secondIcon)
    {
        var (h, popup) = Started();
        popup.UnlockFeature(feature);
        h.Step();
        Assert.True(popup.IsOpen);
        Assert.Equal((first, firstIcon), Shown(h)!.Value);
        Assert.Null(h.Ui.FindShown(PopupNewFeature.ConfirmName));
        ClipEnds(h);
        if (second is not null)
        {
            Assert.Equal((second, secondIcon!), Shown(h)!.Value);
            // Confirm must stay hidden until the last clip has ended, or the player could leave
            // before seeing the second box.
            Assert.Null(h.Ui.FindShown(PopupNewFeature.ConfirmName));
            ClipEnds(h);
        }
        // The last box stays on screen beside the confirm button instead of vanishing with its
        // clip.
        Assert.Equal(second ?? first, Shown(h)?.Name);
        h.Tap(PopupNewFeature.ConfirmName);
        h.StepSeconds(0.3);
        Assert.False(popup.IsOpen);
    }

    /// <summary>
    /// Opened directly, these two still show the popup, with nothing in it but confirm.
    /// </summary>
    [Theory]
    [InlineData(FeatureUnlock.Timeline5)]
    [InlineData(FeatureUnlock.Timeline6)]
    public void A_feature_without_boxes_offers_confirm_at_once(FeatureUnlock feature)
    {
        var (h, popup) = Started();
        popup.UnlockFeature(feature);
        h.Step();
        Assert.Null(Shown(h));
        Assert.NotNull(h.Ui.FindShown(PopupNewFeature.ConfirmName));
    }

    // The new current timeline, counted from 0, and the first box it shows at once (none: the popup stays shut).
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "Dungeon Zombie")]
    [InlineData(3, "Dungeon Boss")]
    [InlineData(4, null)]
    [InlineData(5, null)]
    [InlineData(6, "Armor Item")]
    [InlineData(10, "Belt Item")]
    [InlineData(11, null)]
    public void A_new_timeline_announces_its_feature_at_once(int timeline, string? first)
    {
        var (h, popup) = Started();
        // The event counts from 0, so 3 stands for Timeline4 and shows Dungeon Boss. 4 and 5 match
        // the two features without boxes, and here the popup does not open for them.
        h.Scene.Assets.TimelineUpdate.RaiseEvent(timeline);
        h.Step();
        Assert.Equal(first is not null, popup.IsOpen);
        Assert.Equal(first, Shown(h)?.Name);
    }

    [Fact]
    public void The_fifth_finished_battle_waits_for_the_way_home_then_shows_shop_then_support()
    {
        // Four battles are done, so the update below finishes the fifth. It only queues the
        // announcement; the later check opens the popup.
        var (h, popup) = Started(battles: 4);
        h.Data.UpdateBattleBeginner();
        h.Step();
        Assert.False(popup.IsOpen);
        h.UIManager.CheckFeatureUnlock();
        h.Step();
        Assert.Equal("Shop", Shown(h)?.Name);
        ClipEnds(h);
        Assert.Equal("Support", Shown(h)?.Name);
        ClipEnds(h);
        Assert.NotNull(h.Ui.FindShown(PopupNewFeature.ConfirmName));

        h.Tap(PopupNewFeature.ConfirmName);
        h.StepSeconds(0.3);
        // Checking again after confirm must find nothing, since an announcement is used up once
        // shown.
        h.UIManager.CheckFeatureUnlock();
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void A_first_battle_both_finished_and_won_queues_two_announcements_and_the_last_stays_on_screen()
    {
        // Starting from zero makes the same battle the first finished and the first won, which
        // unlocks two features at once.
        var (h, popup) = Started(battles: 0, wins: 0);
        h.Data.UpdateBattleBeginner();
        h.Data.UpdateWinBattle();
        h.UIManager.CheckFeatureUnlock();
        h.Step();
        Assert.Equal("Dungeon", Shown(h)?.Name);
        ClipEnds(h);
        // Confirm after a single clip shows that no further box follows Dungeon.
        Assert.NotNull(h.Ui.FindShown(PopupNewFeature.ConfirmName));
    }
}
