/*
 * Plays one continuous session from an empty store through the six ages of timeline 0 and on to
 * timeline 1, with taps for everything but the damage that wins each battle. The test loops over
 * the ages: it wins the open battles, spends the coins, then evolves or travels. GoHome and
 * WinBattle both end on the home screen, and BuyUnitsAndUpgrades expects the upgrade tab to be
 * open already. They rest on Until, which steps the game until a condition holds. All state lives
 * in the one harness, so each age starts from what the previous evolve left.
 */
using Brenmor.DataConfigGame;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens.Upgrade;

/// <summary>The whole ladder of timeline 0 played through the screens, battles won through the castles' damage path.</summary>
public class CampaignLadderTests
{
    [Fact]
    public void A_fresh_player_wins_upgrades_and_evolves_through_six_ages_and_travels_to_timeline_1()
    {
        var h = GameHarness.Start(new InMemoryPreferenceStore());
        var d = h.Data;
        var costs = ScriptTableObjectReference.Instance!.EvolveCostAndRewards;
        GoHome(h);
        WinBattle(h, tutorial: true);
        // The tutorial walks the player to the upgrade tab, with its hand on the food upgrade the first coins pay for.
        Until(h, "home", () => Shown(h, "Play"));
        h.Tap("TabUpgradeButton");
        h.StepSeconds(0.5);
        Assert.Same(h.Upgrade(), h.UIManager.CurrentState);
        Assert.Same(h.Node<UiButton>("UpgradeFood"), h.UIManager.HandTarget);
        h.Press("UpgradeFood");
        Assert.Equal(StatusTutorial.Done, d.ClickUpgradeLevel);
        Assert.Equal(1f, d.GetLevelFoodProduction(DataType.Default));

        for (var age = 0; age < 6; age++)
        {
            // Starts from the stored progress, so no assumption is made about what the tutorial
            // win unlocked. After an evolve that is battle 1, as the assertions further down
            // require.
            for (var battle = d.GetBattleUnlocked(); battle <= 6; battle++)
            {
                GoHome(h);
                Assert.Equal(battle, d.GetCurrentBattle(DataType.Default));
                WinBattle(h, tutorial: false);
            }
            // Winning battle 6 leaves the count at 6, so it is the highest open battle and not a
            // number of wins.
            Assert.Equal(6, d.GetBattleUnlocked());
            h.Tap("TabUpgradeButton");
            h.StepSeconds(0.5);
            BuyUnitsAndUpgrades(h, age);
            // Battle 6 is played again until the evolve is paid for.
            var replays = 0;
            // The last age is left out because its step up is a travel, not a purchase in coins.
            // The cap of ten replays ends the loop when rewards are too low, and the price
            // assertion below then fails with the amounts.
            while (age < 5 && h.Coins() < costs[age].Cost && replays++ < 10)
            {
                GoHome(h);
                WinBattle(h, tutorial: false);
            }
            // Replays end on the home screen, so the tab has to be opened again. Without replays
            // it is still open from before the purchases.
            if (!ReferenceEquals(h.UIManager.CurrentState, h.Upgrade())) h.Tap("TabUpgradeButton");
            h.StepSeconds(0.5);

            h.Tap("Evolve");
            h.StepSeconds(0.3);
            Assert.True(h.AgePopup().IsOpen);
            // Read before the evolve, which empties the purse.
            var coins = h.Coins();
            if (age < 5)
            {
                var price = costs[age].Cost;
                Assert.Equal(PopupAgeSummary.CoinPrefix + Constant.ConvertNumber(price), h.Label("AgeSummaryEvolveText").Text);
                Assert.True(coins >= price, $"age {age}: {coins} coins for an evolve of {price}");
                h.TapEvolve();
                Assert.Equal(age + 1, d.GetCurrentAge(DataType.Default));
                // The change is forfeited.
                Assert.Equal(0f, h.Coins());
                Assert.Equal(0f, d.GetBluePoint());
                Assert.False(d.GetCharacterUnlock(DataType.Default, 1) || d.GetCharacterUnlock(DataType.Default, 2));
                Assert.Equal((1, 0f), (d.GetBattleUnlocked(), d.GetLevelFoodProduction(DataType.Default)));
                h.Tap("AgeSummaryClose");
                h.StepSeconds(0.3);
                Assert.Equal(AgeName(0, age + 1), h.Label("AgeName").Text);
            }
            else
            {
                Assert.Equal(PopupAgeSummary.TravelText, h.Label("AgeSummaryEvolveText").Text);
                h.TapEvolve();
                h.StepSeconds(1.5);
            }
        }
        Assert.Equal((1, 0), (d.GetCurrentTimeline(), d.GetCurrentAge(DataType.Default)));
        Assert.Equal((0f, 0f), (h.Coins(), d.GetBluePoint()));
        Assert.Equal(2, d.Services.Store.GetInt(PreferenceKeys.ShowRatingPopup));
        Assert.True(d.Services.Store.HasKey(PreferenceKeys.LastTimeEventBegin));
        // The title counts timelines from 1, so index 1 reads as 2.
        Assert.Equal(PopupAgeSummary.TimelinePrefix + "2", h.Label("AgeSummaryTitle").Text);
        Assert.Equal(AgeName(1, 0), h.Label("AgeName").Text);
    }

    // Buys what the coins pay for, checking the price each card and upgrade asks first.
    private static void BuyUnitsAndUpgrades(GameHarness h, int age)
    {
        var d = h.Data;
        // Prices grow eightfold with each age. At age 2 the factor is 64, so slot 1 costs 9600,
        // slot 2 costs 25600 and the castle 1920.
        var eight = MathF.Pow(8f, age);
        foreach (var (slot, share) in new[] { (1, 150f), (2, 400f) })
        {
            var price = (int)(eight * share);
            Assert.Equal(price, h.Upgrade().GetPriceUnlockCharacter(slot));
            // Slots count from 0 and node names from 1, so slot 1 is UnlockUnit2.
            Assert.Equal(UpgradeUIState.PricePrefix + Constant.ConvertNumber(price), h.Label("UnlockUnit" + (slot + 1) + "Text").Text);
            // Skips only the purchase: the next slot's price is still checked when this one is too
            // dear.
            if (h.Coins() < price) continue;
            h.Tap("UnlockUnit" + (slot + 1));
            h.StepSeconds(0.3);
            Assert.True(d.GetCharacterUnlock(DataType.Default, slot));
        }
        // This is the price at castle level 0, so the method must run before any castle upgrade in
        // the age.
        var castle = MathF.Ceiling(30f * eight);
        Assert.Equal(UpgradeUIState.PricePrefix + Constant.ConvertNumber(castle), h.Label("UpgradeCastleText").Text);
        if (h.Coins() >= castle) h.Press("UpgradeCastle");
    }

    private static string AgeName(int timeline, int age) =>
        ScriptTableObjectReference.Instance!.TimelineConfig!.ListEvolveConfig[timeline].AgeConfig[age].Name;

    private static void GoHome(GameHarness h)
    {
        // The tab is tapped only when the home screen is not up yet. Feature notices are confirmed
        // before the other popups are escaped.
        if (!Shown(h, "Play")) h.Tap("TabHomeButton");
        Until(h, "home", () => Shown(h, "Play"));
        h.StepSeconds(0.5);
        ConfirmFeatures(h);
        // Offers that open over the home screen are closed as a player would (Escape closes the top popup).
        for (var i = 0; i < 5 && h.Ui.Popups.HandleEscape(); i++) h.Step();
    }

    private static void WinBattle(GameHarness h, bool tutorial)
    {
        var game = h.Scene.References.GameInstance;
        h.Tap("Play");
        Until(h, "the battle", () => h.Data.BattleState == BattleState.Begin);
        if (tutorial)
        {
            // Comparing with true makes a toolbar that does not exist yet count as not affordable,
            // so the wait simply goes on.
            Until(h, "food for a unit", () => h.UIManager.ToolbarBattle?.IsAffordable(UnitOrder.Small) == true);
            h.Tap(ToolbarBattleView.CardName(UnitOrder.Small));
            h.StepSeconds(1);
        }
        // One more than the health left, so a single hit brings the castle down whatever its
        // level.
        game.EnemyCastle.ApplyDamage(game.EnemyCastle.CurrentHealth + 1f, null);
        Until(h, "the way home", () => Shown(h, "BackHome"));
        h.Tap("BackHome");
        Until(h, "home", () => Shown(h, "Play") && h.Data.BattleState == BattleState.Lobby);
        // The battle's coins fly to the purse.
        h.StepSeconds(3);
        ConfirmFeatures(h);
    }

    // Features a battle count unlocks are announced on the way home; the announcement waits for Confirm.
    private static void ConfirmFeatures(GameHarness h)
    {
        // Several features can be announced in a row, so the popup is looked for again after each
        // Confirm, six times at most.
        for (var i = 0; i < 6 && Shown(h, nameof(PopupNewFeature)); i++)
        {
            Until(h, "the feature's confirm", () => Shown(h, PopupNewFeature.ConfirmName));
            h.Tap(PopupNewFeature.ConfirmName);
            h.StepSeconds(0.5);
        }
    }

    private static bool Shown(GameHarness h, string name) => UiTap.FindShown(h.Ui, name) is not null;

    private static void Until(GameHarness h, string what, Func<bool> done, double seconds = 60)
    {
        // The limit is game time at 64 steps a second, so the default 60 seconds allow 3840 steps.
        // The condition is tested before each step, and one that already holds costs none.
        for (var i = 0; i < seconds * 64; i++)
        {
            if (done()) return;
            h.Step();
        }
        throw new TimeoutException("No " + what + " after " + seconds + " s.");
    }
}
