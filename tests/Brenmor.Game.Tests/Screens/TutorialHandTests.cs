/*
 * Drives the game through its screens and checks when the pointing hand is drawn and what it
 * points at. ClickHereAnimation.Active says the hand is switched on, while HandDrawn says it can
 * be seen, and the two differ when a popup covers a hand that stays on. The long test is one
 * continuous run whose steps depend on those before; the others start their own game from a store
 * filled beforehand.
 */
using Brenmor.Engine.Storage;
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens;

public class TutorialHandTests
{
    /// <summary>
    /// Steps the game at most seconds × 64 times, so the default 30 allows 1920 steps. The
    /// condition is read before each step and once more in the assert, so it must bear repeated
    /// calls; if it already holds, no step runs.
    /// </summary>
    private static GameHarness StepUntil(GameHarness h, string what, Func<bool> done, double seconds = 30)
    {
        for (var i = 0; i < seconds * 64 && !done(); i++) h.Step();
        Assert.True(done(), "waited for " + what);
        return h;
    }

    [Fact]
    public void A_new_player_is_walked_by_a_hand_that_never_hides_what_it_points_at_nor_a_card_the_food_cannot_pay()
    {
        var h = GameHarness.Start(new InMemoryPreferenceStore()).StepSeconds(1);
        Assert.True(h.HandDrawn());
        h.AssertPointsAt(h.Ui.Shown("Play"));

        h.PlayTapped();
        var toolbar = h.Toolbar();
        var price = (int)toolbar.Deck!.Prices.PriceOf(UnitOrder.Small);
        Assert.True(toolbar.AmountFood < price - 1, "the battle starts short of the first card");
        // Every food short of the price, the hand stays away from the greyed card.
        StepUntil(h, "the food for the first card", () =>
        {
            if (toolbar.AmountFood < price) Assert.False(h.UIManager.ClickHereAnimation.Active, $"the hand shows at {toolbar.AmountFood} food");
            return toolbar.AmountFood >= price;
        });
        // The wait stops as soon as the food suffices; one more step lets the hand respond to it.
        h.Step();
        var card = h.Ui.Shown(ToolbarBattleView.CardName(UnitOrder.Small));
        Assert.True(h.HandDrawn());
        h.AssertPointsAt(card);
        h.Tap(card.Name);
        h.StepSeconds(0.2);
        Assert.False(h.UIManager.ClickHereAnimation.Active);

        var game = h.Scene.References.GameInstance;
        // One more than the remaining health brings the castle down in a single hit.
        game.EnemyCastle.ApplyDamage(game.EnemyCastle.CurrentHealth + 1f, null);
        StepUntil(h, "the home button", () => h.Ui.FindShown("BackHome") is not null, 10);
        h.Tap("BackHome");
        // The first battle opened features: their popup covers the home screen, and the hand on the upgrade tab waits.
        StepUntil(h, "the new features", () => h.UIManager.PopupNewFeature.IsOpen, 5);
        h.StepSeconds(0.5);
        Assert.True(h.UIManager.ClickHereAnimation.Active);
        Assert.False(h.HandDrawn());
        StepUntil(h, "the confirm button", () => h.Ui.FindShown(PopupNewFeature.ConfirmName) is not null, 10);
        h.Tap(PopupNewFeature.ConfirmName);
        h.StepSeconds(0.5);
        Assert.True(h.HandDrawn());
        h.AssertPointsAt(h.Ui.Shown("TabUpgradeButton"));

        // Home is shut until the upgrade tab is visited, and says so.
        h.Tap("TabHomeButton");
        Assert.Equal(NavigationBar.NoticeTutorial, h.Node<UiLabel>("PopupNoticeText").Text);
        Assert.True(h.Node<UiNode>("PopupNotice").Active);
        h.PlayTapped();
        Assert.Equal(BattleState.Lobby, h.Data.BattleState);

        h.Tap("TabUpgradeButton");
        h.StepSeconds(0.8);
        Assert.Same(h.Node<UiButton>("UpgradeFood"), h.UIManager.HandTarget);
        Assert.True(h.HandDrawn());
        h.AssertPointsAt(h.Ui.Shown("UpgradeFood"));
    }

    [Theory]
    [InlineData("rating")]
    [InlineData("settings")]
    public void A_popup_over_the_screen_keeps_the_hand_unseen_until_it_closes(string popup)
    {
        var store = new InMemoryPreferenceStore();
        // The rating popup opens without a tap, so its key has to be in the store before the game
        // starts; the settings popup is opened by a tap later.
        if (popup == "rating") store.SetInt(PreferenceKeys.ShowRatingPopup, BattleUIState.RatingAsked);
        var h = GameHarness.Start(store).StepSeconds(1);
        if (popup == "settings") h.Tap("Setting");
        h.StepSeconds(0.5);
        Assert.NotNull(h.Ui.Popups.Top);
        // The target stays Play under the popup, so closing it brings the hand back without the
        // test choosing a target again.
        Assert.Same(h.Node<UiButton>("Play"), h.UIManager.HandTarget);
        Assert.False(h.HandDrawn());

        h.Ui.HandleEscape();
        h.StepSeconds(0.3);
        Assert.Null(h.Ui.Popups.Top);
        Assert.True(h.HandDrawn());
    }

    [Fact]
    public void The_hand_on_a_mission_claim_at_the_canvas_edge_points_from_below_inside_the_canvas()
    {
        var store = ScreenSetup.Veteran();
        store.SetInt(PreferenceKeys.ClaimDailyQuest, (int)StatusTutorial.NotDone);
        var h = GameHarness.Start(store).StepSeconds(0.5);
        h.Scene.Constant.EventOnEarnCoin.Invoke(1000f);
        h.StepSeconds(0.3);
        var claim = h.Ui.Shown("ClaimMission");
        Assert.True(h.HandDrawn());
        h.AssertPointsAt(claim);
        // Canvas Y grows downwards, so a pivot past Bottom lies beneath the button.
        Assert.True(h.UIManager.ClickHereAnimation.CanvasPivot.Y > claim.CanvasRect.Bottom);
    }
}
