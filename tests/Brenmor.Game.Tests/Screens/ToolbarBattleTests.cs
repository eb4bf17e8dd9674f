/*
 * Exercises the battle toolbar: food production, unit cards, the hero call, extra food, the speed
 * boost and the visibility of its buttons. InBattle starts a veteran player and enters a battle;
 * tests then step time, tap toolbar nodes or call the toolbar directly, and compare food, raised
 * call events and node states. Many set a high production to gather food quickly and then set it
 * to 0, so that the amount stays still while spending is measured.
 */
using Brenmor.Engine.Ui;
using Brenmor.DataConfigGame;

namespace Brenmor.Tests.Screens;

public class ToolbarBattleTests
{
    /// <summary>
    /// The change edits the save before the game starts, because the toolbar is set up from it on
    /// entering battle. Ten battles by default keep the buttons that wait for five finished battles
    /// available.
    /// </summary>
    private static GameHarness InBattle(Action<DataGame>? change = null, int battles = 10)
    {
        var h = GameHarness.Start(BattleScreens.Veteran(change, battles));
        h.StepSeconds(0.3);
        return h.PlayTapped();
    }

    /// <summary>
    /// The first price is 4, so the battle starts with 4 - 3 = 1 food. A production of 0.2 per
    /// second gives one food every 1 / 0.2 = 5 seconds.
    /// </summary>
    [Fact]
    public void Food_starts_three_below_the_first_price_and_comes_every_five_seconds_at_a_production_of_0_2()
    {
        var h = InBattle();
        var toolbar = h.Toolbar();
        Assert.Equal(4f, toolbar.Deck!.Prices.FoodProduceOne);
        Assert.Equal(0.2f, h.Data.StatFoodAndHealth!.CurrentFoodProduction, 4);
        var start = toolbar.AmountFood;
        Assert.Equal(1, start);
        var progress = toolbar.Progress;
        // Progress is the share of the current period already passed. The step ends 0.05 seconds
        // before the food is due, and the next one of 0.1 seconds crosses the boundary.
        h.StepSeconds(5 - progress * 5 - 0.05);
        Assert.Equal(start, toolbar.AmountFood);
        h.StepSeconds(0.1);
        Assert.Equal(start + 1, toolbar.AmountFood);
        Assert.Equal("2", h.Node<UiLabel>("FoodCount").Text);
    }

    /// <summary>
    /// Ten real seconds are 15 game seconds at speed 1.5, which is three periods of 5, and 10 game
    /// seconds at speed 1, which is two. At speed 0 no game time passes and no food comes.
    /// </summary>
    [Theory]
    [InlineData(0f, 10.0, 0)]
    [InlineData(1.5f, 10.0, 3)]
    [InlineData(1f, 10.0, 2)]
    public void Food_follows_game_time_so_a_pause_stops_it_and_the_boost_speeds_it_up(float speed, double seconds, int foods)
    {
        var h = InBattle();
        var toolbar = h.Toolbar();
        // Finishing the running period first lets the count start at a period boundary; otherwise
        // the leftover progress could add one food to the result.
        h.StepSeconds(toolbar.Progress > 0f ? (1f - toolbar.Progress) * 5f : 0.0);
        var start = toolbar.AmountFood;
        Cheating.SetTimeScaleStatic(speed);
        h.StepSeconds(seconds + 0.1);
        Assert.Equal(start + foods, toolbar.AmountFood);
    }

    [Fact]
    public void A_frame_longer_than_several_food_periods_still_brings_only_one_food()
    {
        var h = InBattle();
        var toolbar = h.Toolbar();
        toolbar.UpdateFoodProductionDurationPower(100f);
        var start = toolbar.AmountFood;
        // A single frame of 0.3 seconds spans many periods at this production, yet it yields one
        // food: time beyond the first is not paid out as extra food.
        h.Step(1, 0.3);
        Assert.Equal(start + 1, toolbar.AmountFood);
    }

    [Fact]
    public void A_card_turns_affordable_with_a_pop_when_the_food_reaches_its_price_and_grey_again_after_the_call()
    {
        var h = InBattle();
        var toolbar = h.Toolbar();
        var name = ToolbarBattleView.CardName(UnitOrder.Small);
        var card = h.Node<UiButton>(name);
        var grey = h.Node<UiImage>(name + "Disabled");
        var shortPrice = h.Node<UiLabel>(name + "PriceShort");
        Assert.True(shortPrice.Active);
        Assert.True(grey.Active);
        Assert.False(toolbar.IsAffordable(UnitOrder.Small));

        // One food is too little for the price of 4, so production is raised for a second and then
        // stopped before the card is checked.
        toolbar.UpdateFoodProductionDurationPower(20f);
        h.StepSeconds(1);
        toolbar.UpdateFoodProductionDurationPower(0f);
        Assert.True(toolbar.AmountFood >= 4);
        Assert.True(toolbar.IsAffordable(UnitOrder.Small));
        Assert.False(grey.Active || shortPrice.Active);
        Assert.True(card.IsTweening());

        while (toolbar.AmountFood >= 4) toolbar.CallEntity(UnitOrder.Small);
        Assert.True(grey.Active && shortPrice.Active);
    }

    [Fact]
    public void A_tap_on_a_card_spends_its_price_raises_its_call_and_a_short_purse_calls_nothing()
    {
        var h = InBattle();
        var toolbar = h.Toolbar();
        var calls = 0;
        h.Scene.Assets.CallUnitFirst.OnEventRaised += () => calls++;
        var game = h.Scene.References.GameInstance;
        h.Tap(ToolbarBattleView.CardName(UnitOrder.Small));
        h.StepSeconds(0.2);
        // The tap with 1 food raises no call and takes nothing, and the direct call below reports
        // the same refusal by returning false.
        Assert.Equal((0, 1), (calls, toolbar.AmountFood));
        Assert.False(toolbar.CallEntity(UnitOrder.Small));

        toolbar.UpdateFoodProductionDurationPower(20f);
        h.StepSeconds(1);
        toolbar.UpdateFoodProductionDurationPower(0f);
        // Production is off by now, so the difference of exactly 4 after the tap is the price
        // alone.
        var food = toolbar.AmountFood;
        h.Tap(ToolbarBattleView.CardName(UnitOrder.Small));
        h.StepSeconds(0.2);
        Assert.Equal((1, food - 4, 1), (calls, toolbar.AmountFood, toolbar.GetAmountUnitOneSpawn()));
        Assert.Single(game.OwnEntities);
    }

    [Theory]
    [InlineData(UnitOrder.Small)]
    [InlineData(UnitOrder.Medium)]
    [InlineData(UnitOrder.Large)]
    public void A_tap_on_each_card_raises_that_card_s_call_alone(UnitOrder order)
    {
        // The second and third units are unlocked in the save so that their cards can be called.
        var h = InBattle(d => (d.CharacterSecondUnlocked, d.CharacterThirdUnlocked) = (true, true));
        var toolbar = h.Toolbar();
        var assets = h.Scene.Assets;
        var calls = new int[3];
        assets.CallUnitFirst.OnEventRaised += () => calls[0]++;
        assets.CallUnitSecond.OnEventRaised += () => calls[1]++;
        assets.CallUnitThird.OnEventRaised += () => calls[2]++;
        toolbar.UpdateFoodProductionDurationPower(200f);
        h.StepSeconds(2);
        toolbar.UpdateFoodProductionDurationPower(0f);
        h.Tap(ToolbarBattleView.CardName(order));
        h.StepSeconds(0.2);
        // The order's number is also the index of its counter, so Medium, for example, expects 0,
        // 1, 0. This catches a card wired to another card's event.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == (int)order ? 1 : 0), calls);
    }

    [Fact]
    public void The_hero_comes_once_a_battle_and_only_from_the_third_timeline()
    {
        // Timelines count from 0, so 1 is the second, where the hero button is hidden, and 2 is
        // the third, where it appears.
        var early = InBattle(d => d.CurrentTimeline = 1);
        Assert.False(early.Node<UiButton>("CallHero").ActiveInHierarchy);

        var h = InBattle(d => d.CurrentTimeline = 2);
        var calls = 0;
        h.Scene.Assets.CallHero.OnEventRaised += () => calls++;
        h.Tap("CallHero");
        h.StepSeconds(0.2);
        // The second tap must raise nothing, because the hero state is already Called.
        h.Tap("CallHero");
        h.StepSeconds(0.2);
        Assert.Equal(1, calls);
        Assert.Equal(HeroState.Called, h.Toolbar().HeroState);
        Assert.True(h.Node<UiImage>("HeroIconFade").Active);
    }

    /// <summary>
    /// 50 times 0.23 is 11.5, rounded up to 12, while 0.2 must give 10 and not be pushed to 11 by
    /// floating-point error. In a dungeon production is ignored and the amount is 50.
    /// </summary>
    [Theory]
    [InlineData(0.23f, false, 12)]
    [InlineData(0.2f, false, 10)]
    [InlineData(0.23f, true, 50)]
    public void Extra_food_is_the_ceiling_of_fifty_times_the_production_or_fifty_in_dungeons(float production, bool dungeon, int food)
    {
        var deck = new ToolbarDeck(new FoodProduceEntity(4f, 7f, 12f), ["", "", ""], [true, true, true], dungeon);
        Assert.Equal(food, deck.ExtraFood(production));
    }

    [Fact]
    public void A_ticket_pays_the_extra_food_at_once_and_a_second_request_in_the_battle_is_refused()
    {
        var h = InBattle(d => d.TicketRewardAds = 1);
        var toolbar = h.Toolbar();
        var food = toolbar.AmountFood;
        Assert.Equal("+10", h.Node<UiLabel>("ExtraFoodText").Text);
        h.Tap("ExtraFood");
        h.StepSeconds(0.2);
        Assert.Equal(food + 10, toolbar.AmountFood);
        Assert.Equal(0f, h.Data.GetTicketRewardAds());
        Assert.True(h.Data.CollectFoodByReward);
        Assert.False(h.Node<UiButton>("ExtraFood").ActiveInHierarchy);
        // The button is hidden after the first claim, so the second request goes to the toolbar
        // directly; it is refused and the food stays the same.
        Assert.False(toolbar.WatchAdsGetFood());
        Assert.Equal(food + 10, toolbar.AmountFood);
    }

    [Fact]
    public void With_a_ticket_the_speed_boost_starts_at_once_for_300_seconds_without_an_advert()
    {
        var h = InBattle(d => d.TicketRewardAds = 2);
        h.Tap("BoostSpeed");
        h.StepSeconds(0.2);
        Assert.Equal(1f, h.Data.GetTicketRewardAds());
        Assert.True(h.Data.GetBoostSpeedGame());
        Assert.Equal(1.5f, h.Loop.Time.TimeScale);
        // The countdown is already running when it is read, so the remaining time is a range just
        // under 300 seconds and the label reads 04:59, not 05:00.
        Assert.InRange(h.Data.GetBoostSpeedGameTime(), 299f, 300f);
        Assert.Equal("04:59", h.Node<UiLabel>("BoostSpeedText").Text);
    }

    [Fact]
    public void The_speed_and_settings_buttons_wait_for_five_finished_battles_and_empty_skill_slots_are_hidden()
    {
        var h = InBattle(d =>
        {
            // A slot of -1 is empty. Only the middle slot holds a skill, number 2, which the
            // player also owns, so only the button Skill1 is active.
            d.CurrentSkillSlot = [-1, 2, -1];
            d.DataSkills = [new DataSkill(2)];
        }, battles: 4);
        Assert.False(h.Node<UiButton>("BoostSpeed").Active || h.Node<UiButton>("ToolbarSetting").Active);
        Assert.Equal([false, true, false], Enumerable.Range(0, ToolbarBattleView.SkillSlots).Select(i => h.Node<UiButton>("Skill" + i).Active));
    }
}
