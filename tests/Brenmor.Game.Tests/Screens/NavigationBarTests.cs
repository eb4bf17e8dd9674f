/*
 * Exercises the bottom tab bar: which taps reach a screen, which are refused with a notice, how
 * the open tab is drawn and how the tutorial steers the player to the upgrade tab. Most tests tap
 * by node name, so a tap passes through hit testing as a player's would, and then compare the UI
 * manager's current state with the expected screen. The battles and wins given to the veteran's
 * store decide which tabs are open. Tutorial tests start from an empty store or put one step back
 * to undone.
 */
using Brenmor.Engine.Storage;
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens;

public class NavigationBarTests
{
    [Fact]
    public void A_tab_tap_goes_through_hit_testing_to_its_screen_unless_a_popup_covers_the_bar()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        var m = h.UIManager;
        m.PopupSetting.OpenPopup();
        // Tap returns the node it hit. Getting the popup and not the tab proves that the open
        // popup caught the tap.
        var hit = h.Tap("TabShopButton");
        Assert.IsType<UiPopup>(hit);
        Assert.Same(m.StateReferences.Battle, m.CurrentState);

        m.PopupSetting.ClosePopup();
        h.Tap("TabShopButton");
        Assert.Same(m.StateReferences.Shop, m.CurrentState);
        // The bar keeps its own record of the open tab beside the manager's state, and the two
        // have to agree after a switch.
        Assert.Equal(CurrentUI.Shop, m.NavigationBar.CurrentUI);
        Assert.False(m.StateReferences.Battle.View.Active);
    }

    /// <summary>
    /// Four battles is one short of the five that open the shop in the next test. The dungeon row
    /// has ten battles but no win, so the number of battles alone does not open that tab.
    /// </summary>
    [Theory]
    [InlineData("TabShopButton", 4, 1, NavigationBar.NoticeBattles)]
    [InlineData("TabSupportButton", 4, 1, NavigationBar.NoticeBattles)]
    [InlineData("TabDungeonButton", 10, 0, NavigationBar.NoticeDungeon)]
    public void A_locked_tab_shows_its_notice_and_stays_on_the_current_screen(string tab, int battles, int wins, string notice)
    {
        var h = GameHarness.Start(ScreenSetup.Veteran(battles, wins));
        var m = h.UIManager;
        h.Step();
        h.Tap(tab);
        Assert.Same(m.StateReferences.Battle, m.CurrentState);
        Assert.True(h.Node<UiNode>("PopupNotice").Active);
        Assert.Equal(notice, h.Node<UiLabel>("PopupNoticeText").Text);
    }

    [Fact]
    public void Five_finished_battles_open_the_shop_tab_after_a_reload()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran(battles: 5));
        h.Step();
        h.Tap("TabShopButton");
        Assert.Same(h.UIManager.StateReferences.Shop, h.UIManager.CurrentState);
        Assert.False(h.Node<UiNode>("PopupNotice").Active);
    }

    [Fact]
    public void The_shop_tab_opens_the_shop_back_at_its_top_after_a_plus_button_scrolled_it()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran(battles: 5));
        var shop = h.UIManager.StateReferences.Shop;
        h.Step();
        h.Tap("EnterShopGem");
        h.StepSeconds(0.2);
        // The plus button in the header enters the shop at a section, and ScrolledTo remembers
        // which. A value of -1 further down means that no section was asked for.
        Assert.Equal(HeaderUI.ShopSectionGem, shop.ScrolledTo);
        // Leaves and comes back by the tabs, since the remembered section must not carry over to a
        // plain visit.
        h.Tap("TabHomeButton");
        h.StepSeconds(0.2);
        h.Tap("TabShopButton");
        h.StepSeconds(0.2);
        Assert.Same(shop, h.UIManager.CurrentState);
        Assert.Equal(-1, shop.ScrolledTo);
    }

    [Fact]
    public void The_open_tab_grows_to_one_and_a_half_shares_and_lifts_its_icon_on_game_time()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        var bar = h.UIManager.NavigationBar;
        h.StepSeconds(0.3);
        h.Tap("TabUpgradeButton");
        // The harness goes on stepping while game time stands still. If the tab grew on real time,
        // half a second would bring it to full width and the check below would fail.
        Cheating.PauseGame(true);
        h.StepSeconds(0.5);
        var upgrade = bar.Tab(NavigationBarType.Upgrade);
        Assert.True(upgrade.Layout.FlexWeight < NavigationBar.OpenTabFlex);
        Cheating.PauseGame(false);
        h.StepSeconds(0.3);
        var home = bar.Tab(NavigationBarType.Battle);
        Assert.Equal(NavigationBar.OpenTabFlex, upgrade.Layout.FlexWeight, 3);
        Assert.Equal(1f, home.Layout.FlexWeight, 3);
        // Flex weights share out the bar's width, so a weight of 1.5 beside 1 must also come out
        // as 1.5 times the width on the canvas.
        Assert.Equal(1.5f * home.Layout.CanvasRect.Width, upgrade.Layout.CanvasRect.Width, 1);
        // Y grows downwards on the canvas, so a raised icon has a negative offset.
        Assert.Equal(-NavigationBar.OpenIconRise, upgrade.Icon.Offset.Y, 3);
        Assert.Equal(NavigationBar.OpenIconScale, upgrade.Icon.Scale.X, 3);
        Assert.Single(bar.Tabs, t => t.EnableIcon.Active);
        Assert.Equal(h.Scene.Constant.HighlightNavigationBar, upgrade.Highlight.Color);
        Assert.Equal(h.Scene.Constant.HiddenNavigationBar, home.Highlight.Color);
    }

    [Fact]
    public void Tapping_the_open_upgrade_tab_again_changes_nothing_but_still_shows_the_tutorial_notice()
    {
        var store = ScreenSetup.Veteran();
        // Puts one tutorial step back to undone before the start, so that the notice is still due
        // although the rest of the store is a veteran's.
        store.SetInt("ClickBattle", (int)StatusTutorial.NotDone);
        var h = GameHarness.Start(store);
        h.Step();
        var bar = h.UIManager.NavigationBar;
        // Makes the tab clickable by hand, so the call below gets past the lock and really enters
        // the upgrade screen.
        bar.Tab(NavigationBarType.Upgrade).AbleClick = true;
        bar.OpenUpgradeUI();
        var entered = h.UIManager.CurrentState;
        // Hides the notice from the first call; otherwise the final check could pass without the
        // second call showing anything.
        h.Node<UiNode>("PopupNotice").Active = false;
        bar.OpenUpgradeUI();
        Assert.Same(entered, h.UIManager.CurrentState);
        Assert.Equal(NavigationBar.NoticeUpgrade, h.Node<UiLabel>("PopupNoticeText").Text);
        Assert.True(h.Node<UiNode>("PopupNotice").Active);
    }

    [Fact]
    public void The_forced_upgrade_visit_shuts_home_until_the_upgrade_tab_is_opened_and_the_next_visit_finishes_evolve()
    {
        var store = new InMemoryPreferenceStore();
        var h = GameHarness.Start(store);
        h.Step();
        var tutorial = h.Scene.References.TutorialManagerInstance;
        var bar = h.UIManager.NavigationBar;
        tutorial.ClickBattleDone();
        bar.Reload();
        bar.ForceClickUpgradeTab();
        // Screen and tab record are both set by hand, so the home tap starts from a bar and a
        // screen that agree.
        h.UIManager.ChangeState(h.UIManager.StateReferences.Dungeon);
        bar.CurrentUI = CurrentUI.Dungeon;
        h.Tap("TabHomeButton");
        // The home tap is refused while the upgrade visit is owed, and the hand goes on pointing.
        Assert.Same(h.UIManager.StateReferences.Dungeon, h.UIManager.CurrentState);
        Assert.True(h.UIManager.ClickHereAnimation.Active);

        h.Tap("TabUpgradeButton");
        Assert.Equal(StatusTutorial.Done, h.Data.ClickUpgrade);
        // One visit finishes one step. Evolve waits for the next visit, and PopNoticeEvolve is
        // still undone even after that.
        Assert.Equal(StatusTutorial.NotDone, h.Data.ClickEvolve);
        Assert.False(h.UIManager.ClickHereAnimation.Active);
        h.Tap("TabHomeButton");
        Assert.Same(h.UIManager.StateReferences.Battle, h.UIManager.CurrentState);

        h.Tap("TabUpgradeButton");
        Assert.Equal(StatusTutorial.Done, h.Data.ClickEvolve);
        Assert.Equal(StatusTutorial.NotDone, h.Data.PopNoticeEvolve);
    }

    [Fact]
    public void The_hand_forced_onto_a_hidden_tab_bar_stays_unseen_until_the_bar_shows_and_then_points_at_the_tab()
    {
        var h = GameHarness.Start(new InMemoryPreferenceStore());
        h.Step();
        var m = h.UIManager;
        h.Scene.References.TutorialManagerInstance.ClickBattleDone();
        // The bar is hidden before the hand is forced onto it; that order makes the hand active
        // while its target cannot be seen.
        m.HideNavigationBar();
        m.NavigationBar.ForceClickUpgradeTab();
        h.Step();
        Assert.True(m.ClickHereAnimation.Active);
        // Active but fully transparent: the hand keeps its task without pointing at an empty
        // place.
        Assert.Equal(0f, m.ClickHereAnimation.Alpha);

        m.ShowNavigationBar();
        h.Step(2);
        Assert.Equal(1f, m.ClickHereAnimation.Alpha);
        // Being visible is not enough: the fingertip must lie near the tab's edge with the picture
        // outside the tab.
        h.AssertPointsAt(h.Ui.Shown("TabUpgradeButton"));
    }
}
