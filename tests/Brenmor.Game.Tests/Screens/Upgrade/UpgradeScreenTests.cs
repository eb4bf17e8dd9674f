/*
 * Checks the upgrade tab by placing a player at a chosen point of the campaign, pressing the tab's
 * buttons and comparing the stored data with the labels and colours shown. UpgradeScreens.At
 * builds the store, and OnUpgradeScreen boots it, waits for the price cache and opens the tab;
 * without that wait prices could be read too early. Expected prices and growth factors are worked
 * out by hand in the tests, so a change to the formulas has to be carried over here.
 */
using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens.Upgrade;

public class UpgradeScreenTests
{
    [Theory]
    [InlineData("UpgradeFood")]
    [InlineData("UpgradeCastle")]
    public void Coins_equal_to_the_price_buy_one_level_and_leave_nothing_and_fewer_open_the_coin_offer(string button)
    {
        var food = button == "UpgradeFood";
        // Age 1 of timeline 0, battle 1: food costs ceil(1.2^0 * 8) = 8, castle ceil(30 * 8) = 240; level 1 gives 0.22 food a second and a castle of (2 + 2) * 3 = 12.
        var price = food ? 8f : 240f;
        // One coin short, 7 or 239, so the press must open the offer and take nothing.
        var h = UpgradeScreens.OnUpgradeScreen(UpgradeScreens.At(age: 1, coins: price - 1f));
        h.Press(button);
        Assert.True(h.UIManager.PopupPurchaseCoin.IsOpen);
        Assert.Equal(price - 1f, h.Coins());
        // Closed so that the second press goes to the upgrade button again.
        h.UIManager.PopupPurchaseCoin.ClosePopup();

        h.Data.SetCoin(DataType.Default, price);
        h.Press(button);
        Assert.Equal(0f, h.Coins());
        Assert.Equal(1f, food ? h.Data.GetLevelFoodProduction(DataType.Default) : h.Data.GetLevelCastleHealth(DataType.Default));
        // The next price shows at once, red now that nothing is left.
        var next = food ? "10" : "288";
        var label = h.Label(button + "Text");
        Assert.Equal(UpgradeUIState.PricePrefix + next, label.Text);
        Assert.Equal(SceneReferences.Constant.NotEnoughCoinTextColor, label.Color);
        Assert.Equal(food ? "0.22/s" : "12", h.Label(food ? "FoodValue" : "CastleValue").Text);
    }

    [Fact]
    public void Three_separate_taps_show_the_hold_hint_for_a_second_and_a_hold_upgrades_repeatedly_without_it()
    {
        var h = UpgradeScreens.OnUpgradeScreen(UpgradeScreens.At(coins: 100_000f));
        var hint = h.Node<UiNode>("FoodHoldHint");
        h.Press("UpgradeFood").Press("UpgradeFood");
        Assert.False(hint.Active);
        h.Press("UpgradeFood");
        Assert.True(hint.Active);
        Assert.Equal(UpgradeView.HoldHintText, h.Label("FoodHoldHintText").Text);
        // Press has already run 0.25 seconds after the third tap, so 1.15 seconds have passed in
        // all and the hint's second is over.
        h.StepSeconds(0.9);
        Assert.False(hint.Active);
        Assert.Equal(3f, h.Data.GetLevelFoodProduction(DataType.Default));

        // A hold buys a level with each press animation, and the press under way at release can
        // add one more, hence a range and not an exact level.
        h.Hold("UpgradeCastle", 1.0);
        Assert.InRange(h.Data.GetLevelCastleHealth(DataType.Default), 5f, 8f);
        Assert.False(h.Node<UiNode>("CastleHoldHint").Active);
    }

    [Fact]
    public void A_locked_unit_shows_its_padlock_and_red_price_until_bought_then_reads_unlocked_and_ignores_taps()
    {
        // Unit 2 costs 1.02^0 * 8^1 * 150 = 1200 at age 1; unit 3 at 400 a share, 3200.
        var h = UpgradeScreens.OnUpgradeScreen(UpgradeScreens.At(age: 1, coins: 1500f));
        var upgrade = h.Upgrade();
        // Slots count from 0 and the node names from 1: slot 1 is the unit shown as UnlockUnit2.
        Assert.Equal(1200, upgrade.GetPriceUnlockCharacter(1));
        Assert.Equal(UpgradeUIState.UnlockedText, h.Label("UnlockUnit1Text").Text);
        Assert.False(h.Ui.Find("UnitLocked1")!.Active);
        Assert.True(h.Ui.Find("UnitLocked3")!.Active);
        Assert.Equal(UpgradeUIState.PricePrefix + "3.2k", h.Label("UnlockUnit3Text").Text);
        Assert.Equal(SceneReferences.Constant.NotEnoughCoinTextColor, h.Label("UnlockUnit3Text").Color);
        // An affordable price on the gold face is in the face's dark text, where white would not read.
        Assert.Equal(Theme.Ink, h.Label("UnlockUnit2Text").Color);
        Assert.Equal(Theme.Action, h.Node<UiImage>("UnlockUnit2Fill").Color);

        h.Tap("UnlockUnit2");
        h.StepSeconds(0.3);
        Assert.True(h.Data.GetCharacterUnlock(DataType.Default, 1));
        Assert.Equal(300f, h.Coins());
        Assert.Equal(UpgradeUIState.UnlockedText, h.Label("UnlockUnit2Text").Text);
        Assert.False(h.Ui.Find("UnitLocked2")!.Active);
        Assert.Equal(Theme.Owned, h.Node<UiImage>("UnlockUnit2Fill").Color);

        // Far more than the price of 1200, so an unchanged purse means the tap was ignored and not
        // that the coins fell short.
        h.Data.SetCoin(DataType.Default, 5000f);
        h.Tap("UnlockUnit2");
        h.StepSeconds(0.3);
        Assert.Equal(5000f, h.Coins());
    }

    [Fact]
    public void Unit_cards_show_the_age_units_with_formula_stats_and_the_boost_line()
    {
        // Age 2: own stats grow by 3^2 = 9, rounded up.
        var h = UpgradeScreens.OnUpgradeScreen(UpgradeScreens.At(age: 2));
        var age = ScriptTableObjectReference.Instance!.TimelineConfig!.ListEvolveConfig[0].AgeConfig[2];
        // Names and base stats come from the configuration, so retuning a unit does not break the
        // test. Only the growth factor of 9 is fixed here.
        for (var slot = 0; slot < 3; slot++)
        {
            var unit = age.Units[slot];
            var n = slot + 1;
            Assert.Equal(unit.UnitName, h.Label("UnitName" + n).Text);
            Assert.Equal(UpgradeUIState.DamagePrefix + Constant.ConvertNumber(MathF.Ceiling(unit.Damage * 9f)), h.Label("UnitDamage" + n).Text);
            Assert.Equal(UpgradeUIState.HealthPrefix + Constant.ConvertNumber(MathF.Ceiling(unit.HealthPoint * 9f)), h.Label("UnitHealth" + n).Text);
        }
        Assert.Equal(age.Name, h.Label("AgeName").Text);
        Assert.Equal(UpgradeUIState.BoostDamagePrefix + "1", h.Label("BoostDamage").Text);
        Assert.Equal(UpgradeUIState.BoostHealthPrefix + "1", h.Label("BoostHealth").Text);
    }

    /// <summary>
    /// The first two cases sit one coin either side of the price; both amounts are below 2^24, so a
    /// float holds them exactly. At age 5 coins no longer count: a billion of them leaves the
    /// button disabled unless battle 6 is reached and the travel flag is set, and with both it is
    /// enabled at 0 coins.
    /// </summary>
    [Theory]
    // Age 0 evolves for 7.5 million coins at timeline 0.
    [InlineData(0, 0, 7_499_999f, 1, false, false)]
    [InlineData(0, 0, 7_500_000f, 1, false, true)]
    [InlineData(0, 5, 0f, 6, true, true)]
    [InlineData(0, 5, 1e9f, 5, true, false)]
    [InlineData(0, 5, 1e9f, 6, false, false)]
    // At the last timeline the look still follows the travel rule; the popup hides its button there.
    [InlineData(13, 5, 0f, 6, true, true)]
    public void The_evolve_button_looks_enabled_when_the_coins_pay_or_battle_6_was_won_at_the_last_age(
        int timeline, int age, float coins, int battles, bool ableTravel, bool enabled)
    {
        var h = UpgradeScreens.OnUpgradeScreen(UpgradeScreens.At(timeline, age, coins, battles, ableTravel));
        // The disabled look is a node of its own, so enabled means that this node is inactive.
        Assert.Equal(enabled, !h.Ui.Find("EvolveDisabled")!.Active);
        // Age 5 is the last of the six, so there is no next age to preview.
        Assert.Equal(age != 5, h.Ui.Find("NextAge")!.Active);
    }

    [Fact]
    public void A_panel_type_outside_the_three_warns()
    {
        var h = UpgradeScreens.OnUpgradeScreen(UpgradeScreens.At());
        // The first value past the valid types 0 to 2. The call has to log a warning and return
        // without throwing.
        h.Upgrade().UpdateUIVisual(3);
        Assert.Contains(UpgradeUIState.WrongTypeWarning, h.Log.Warnings);
    }
}
