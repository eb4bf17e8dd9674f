/*
 * Checks the event's upgrade tab and its age popup, where event coins buy units, food levels and
 * the next event age. A helper stores the purse and any further progress before the event opens,
 * so the tab first draws itself from that state. Tests tap a button or call the method behind it,
 * then read the outcome from the data and the labels. Event progress is kept apart from the
 * campaign's by data type, and some checks confirm that the campaign side has not moved.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens.Event;

public sealed class EventUpgradeTabTests
{
    private static GameHarness AtUpgradeTab(float eventCoins, Action<GameHarness>? arrange = null)
    {
        // The purse is set before the caller's arrangement, so the arrangement can still replace
        // the amount.
        var h = EventScreens.StartAtTimeline1(h =>
        {
            h.Data.SetCoin(DataType.Event, eventCoins);
            arrange?.Invoke(h);
        });
        h.OpenEvent();
        h.Tap("TabEventUpgrade");
        return h.StepSeconds(0.4);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 150)]
    [InlineData(2, 0, 450)]
    [InlineData(1, 1, 1200)]
    [InlineData(2, 2, 28800)]
    public void Unit_unlock_prices_grow_eightfold_with_each_event_age(int slot, int age, int price)
    {
        var h = AtUpgradeTab(0f, h => h.Data.SetCurrentAge(DataType.Event, age));
        // At age 0 slots 1 and 2 cost 150 and 450, and each age multiplies that by eight: slot 2
        // at age 2 costs 450 × 8 × 8 = 28800. Slot 0 costs nothing at age 0.
        Assert.Equal(price, h.Event().Upgrade.GetPriceUnlockCharacter(slot));
    }

    [Fact]
    public void Event_coins_unlock_the_affordable_unit_and_buy_a_food_level_and_refuse_what_they_do_not_cover()
    {
        var h = AtUpgradeTab(200f);
        var unlocked = new List<int>();
        // Attached before the tap, so the list collects the slot number the unlock announces.
        SceneReferences.Constant.EventOnUnlockUnit.AddListener(unlocked.Add);
        // The 200 coins cover the second unit's 150 but not the third's 450, so the third's price
        // takes the warning colour and its button cannot be used.
        Assert.Equal(SceneReferences.Constant.NotEnoughCoinTextColor, h.Node<UiLabel>("EventUnlockUnit2Text").Color);
        Assert.False(h.Node<UiButton>("EventUnlockUnit2").Interactable);

        h.Tap("EventUnlockUnit1");
        h.StepSeconds(0.3);
        Assert.True(h.Data.GetCharacterUnlock(DataType.Event, 1));
        // 200 - 150 leaves 50; the first food level, bought next, costs 12 and leaves 38.
        Assert.Equal(50f, h.Data.GetCoin(DataType.Event));
        Assert.Equal([1], unlocked);
        Assert.Equal(PopupEventUpgradeTab.UnlockedText, h.Node<UiLabel>("EventUnlockUnit1Text").Text);
        // The same slot in the campaign stays locked, as the unlock is stored under the event's
        // data type alone.
        Assert.False(h.Data.GetCharacterUnlock(DataType.Default, 1));

        h.Tap("EventFoodUpgrade");
        h.StepSeconds(0.3);
        Assert.Equal(1f, h.Data.GetLevelFoodProduction(DataType.Event));
        Assert.Equal(38f, h.Data.GetCoin(DataType.Event));
        Assert.Equal("0.20/s", h.Node<UiLabel>("EventFoodValue").Text);

        // The third unit is refused however it is asked for.
        h.Event().Upgrade.UnlockCharacterThree();
        // The direct call above goes round the disabled button, so the method has to compare the
        // price itself: 38 coins against 450.
        Assert.False(h.Data.GetCharacterUnlock(DataType.Event, 2));
        Assert.Equal(38f, h.Data.GetCoin(DataType.Event));
    }

    [Fact]
    public void The_upgrade_notice_stays_lit_while_the_coins_cover_an_already_unlocked_units_price()
    {
        // 160 coins cover the second unit's 150, though it is already unlocked, but not the
        // third's 450. Food and castle are raised to level 40 so that cheap first upgrades do not
        // light the notice.
        var h = AtUpgradeTab(160f, h =>
        {
            h.Data.UnlockCharacterSecond(DataType.Event);
            h.Data.SetLevelFoodProduction(DataType.Event, 40);
            h.Data.SetLevelCastleHealth(DataType.Event, 40);
        });
        h.Event().UpdateNotice();
        Assert.True(h.Node<UiNode>("TabEventUpgradeNotice").Active);
        Assert.True(h.Node<UiNode>("ButtonEventNotice").Active);

        // 140 is short of the second unit's 150, and the level 40 upgrades cost more than that
        // too, so the notices on the tab and on the home button go out together.
        h.Data.SetCoin(DataType.Event, 140f);
        h.Event().UpdateNotice();
        Assert.False(h.Node<UiNode>("TabEventUpgradeNotice").Active);
        Assert.False(h.Node<UiNode>("ButtonEventNotice").Active);
    }

    [Fact]
    public void Evolving_the_event_age_starts_it_afresh_and_forfeits_the_coins_left()
    {
        var price = Balancing.CoinEvolve(0, 0);
        // The extra 500 leaves something to forfeit after the price is paid. The unit, the levels
        // and the battle are set to values that differ from a fresh age's, so a reset that was
        // missed would show.
        var h = AtUpgradeTab(price + 500f, h =>
        {
            h.Data.UnlockCharacterSecond(DataType.Event);
            h.Data.SetLevelFoodProduction(DataType.Event, 3);
            h.Data.SetLevelCastleHealth(DataType.Event, 2);
            h.Data.SetCurrentBattle(DataType.Event, 3);
        });
        h.Tap("EventOpenAges");
        h.StepSeconds(0.4);
        var ages = h.Event().Upgrade.AgeSummary;
        Assert.True(ages.IsOpen);
        // Compared with the states after evolving, 0 sits on the current age, 1 on an age left
        // behind and 2 on the ages still ahead.
        Assert.Equal([0, 2, 2], ages.Rows.Select(r => r.State));

        h.Tap("EventEvolve");
        h.StepSeconds(0.8);
        var d = h.Data;
        Assert.Equal(1, d.GetCurrentAge(DataType.Event));
        Assert.Equal(0f, d.GetCoin(DataType.Event));
        Assert.False(d.GetCharacterUnlock(DataType.Event, 1));
        Assert.Equal((0f, 0f, 1), (d.GetLevelFoodProduction(DataType.Event), d.GetLevelCastleHealth(DataType.Event), d.GetCurrentBattle(DataType.Event)));
        Assert.Equal([1, 0, 2], ages.Rows.Select(r => r.State));
        // The campaign's age must not follow the event's.
        Assert.Equal(0, d.GetCurrentAge(DataType.Default));
    }

    [Fact]
    public void At_the_last_event_age_both_evolve_buttons_are_hidden_and_evolve_does_nothing()
    {
        // A billion coins rule out the price as the reason, so the last age alone has to hide the
        // buttons.
        var h = AtUpgradeTab(1e9f, h => h.Data.SetCurrentAge(DataType.Event, PopupEventAgeSummary.LastAge));
        var ages = h.Event().Upgrade.AgeSummary;
        Assert.False(h.Node<UiButton>("EventOpenAges").Active);
        // Opening and evolving are called directly because their buttons are hidden, so Evolve
        // must itself stop at the last age.
        ages.OpenPopup();
        h.Step();
        Assert.False(h.Node<UiButton>("EventEvolve").Active);
        ages.Evolve();
        Assert.Equal(PopupEventAgeSummary.LastAge, h.Data.GetCurrentAge(DataType.Event));
    }

    // The coins drawn inside a label: its inline sprites (the button face under it is no coin).
    private static string[] CoinsDrawnIn(GameHarness h, string label)
    {
        // A sprite counts when its centre lies inside the label's rectangle. Both coin names are
        // let through, so a campaign coin or a second coin would turn up in the result and fail
        // the comparison.
        var rect = h.Node<UiLabel>(label).Rect;
        return [.. h.Ui.BuildDisplayList().Items.ToArray()
            .Where(i => i.Kind == UiDrawKind.Sprite && i.Name is "Coin" or "CoinEvent" && rect.Contains(i.Center)).Select(i => i.Name!)];
    }

    [Fact]
    public void Every_event_price_keeps_its_coin_text_and_draws_the_event_coin_it_is_paid_in()
    {
        // An empty purse is enough, since the prices are drawn and the age popup opens without any
        // coins.
        var h = AtUpgradeTab(0f);
        string[] prices = ["EventUnlockUnit1Text", "EventUnlockUnit2Text", "EventFoodUpgradeText", "EventCastleUpgradeText", "EventOpenAgesText"];
        Assert.All(prices, p => Assert.StartsWith(PopupEventUpgradeTab.CoinPrefix, h.Node<UiLabel>(p).Text));
        Assert.All(prices, p => Assert.Equal(["CoinEvent"], CoinsDrawnIn(h, p)));

        h.Tap("EventOpenAges");
        h.StepSeconds(0.5);
        Assert.StartsWith(PopupEventAgeSummary.EvolvePrefix, h.Node<UiLabel>("EventEvolveText").Text);
        Assert.Equal(["CoinEvent"], CoinsDrawnIn(h, "EventEvolveText"));
    }

    [Fact]
    public void The_row_of_units_leaves_the_same_room_on_both_sides()
    {
        var h = AtUpgradeTab(0f);
        var stack = h.Node<UiNode>("EventUpgradeStack").Rect;
        var (first, last) = (h.Node<UiNode>("EventUnit0").Rect, h.Node<UiNode>("EventUnit2").Rect);
        // Equal margins would also hold for a row that touches or overruns both edges, so the left
        // margin has to be above zero as well.
        Assert.True(first.Left > stack.Left);
        Assert.Equal(first.Left - stack.Left, stack.Right - last.Right, 3);
    }
}
