/*
 * Tests the age summary popup: evolving to the next age, travelling to the next timeline, and
 * browsing what was already reached. OpenPopup prepares a save and opens the popup from the
 * upgrade screen; the test then taps or calls the popup and checks both the game data and what is
 * drawn. Ages run from 0 to 5 and timelines from 0 to 13 by index, while titles count from 1.
 * Evolving raises the age within a timeline; travelling happens at age 5 and returns the age to 0.
 */
using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens.Upgrade;

public class AgeSummaryTests
{
    /// <summary>
    /// Gives the save a second character, food level 4 and castle level 3, so the resets after
    /// evolving are seen against values that were not already at their start.
    /// </summary>
    private static GameHarness OpenPopup(int timeline = 0, int age = 0, float coins = 0f, int battles = 1, bool ableTravel = false)
    {
        var h = UpgradeScreens.OnUpgradeScreen(UpgradeScreens.At(timeline, age, coins, battles, ableTravel,
            d => { d.CharacterSecondUnlocked = true; d.CurrentLevelFoodProduction = 4; d.CurrentLevelCastleHealth = 3; }));
        h.Tap("Evolve");
        return h.StepSeconds(0.3);
    }

    [Theory]
    // Timeline 0 and 1 evolves pay no blue points, from timeline 2 on 9; prices grow 2.5 % a timeline.
    [InlineData(0, 0, 7_500_000f, 0f)]
    [InlineData(1, 3, 8_456_250f, 0f)]
    [InlineData(2, 4, 8_925_000f, 9f)]
    public void Evolving_spends_the_price_forfeits_the_rest_and_starts_the_next_age_afresh(int timeline, int age, float price, float blue)
    {
        // The 777 coins above the price must be forfeited, not carried over. Battle 6 and the
        // travel flag start set, so their reset to 1 and 0 is a real change.
        var h = OpenPopup(timeline, age, price + 777f, battles: 6, ableTravel: true);
        Assert.Equal(PopupAgeSummary.CoinPrefix + Constant.ConvertNumber(price), h.Label("AgeSummaryEvolveText").Text);
        // A price says what it buys.
        Assert.True(h.Label("AgeSummaryEvolveCaption").ActiveInHierarchy);
        h.TapEvolve();
        var d = h.Data;
        Assert.Equal(age + 1, d.GetCurrentAge(DataType.Default));
        Assert.Equal(timeline, d.GetCurrentTimeline());
        Assert.Equal(0f, h.Coins());
        Assert.Equal(blue, d.GetBluePoint());
        Assert.False(d.GetCharacterUnlock(DataType.Default, 1));
        Assert.Equal((0f, 0f), (d.GetLevelFoodProduction(DataType.Default), d.GetLevelCastleHealth(DataType.Default)));
        Assert.Equal((1, 1), (d.GetBattleUnlocked(), d.GetCurrentBattle(DataType.Default)));
        // A battle 6 won in an earlier age does not open the travel later.
        Assert.Equal(0, d.Services.Store.GetInt(PreferenceKeys.AbleUpgradeTimeline));
        var popup = h.AgePopup();
        Assert.Equal(age + 1, popup.CacheTargetAge);
        // Row state 0 is the furthest age reached, 1 an age passed and 2 one still ahead.
        Assert.Equal(0, h.RowState("Age" + (age + 1)));
        Assert.Equal(1, h.RowState("Age" + age));
        Assert.Equal(AgeDescription.ExpandedHeight, h.Node<UiNode>("Age" + (age + 1) + "Row").SizeDelta.Y, 0.5f);
        Assert.Equal(AgeDescription.CollapsedHeight, h.Node<UiNode>("Age" + age + "Row").SizeDelta.Y, 0.5f);
        var ageName = ScriptTableObjectReference.Instance!.TimelineConfig!.ListEvolveConfig[timeline].AgeConfig[age + 1].Name;
        Assert.Equal(ageName, h.Label("AgeName").Text);
        // The saved record agrees after a relaunch.
        Assert.Equal(age + 1, h.Relaunch().Data.GetCurrentAge(DataType.Default));
    }

    [Fact]
    public void Too_few_coins_open_the_coin_offer_and_change_nothing()
    {
        var h = OpenPopup(coins: 2499f);
        Assert.Equal(SceneReferences.Constant.NotEnoughCoinTextColor, h.Label("AgeSummaryEvolveText").Color);
        // The handler is called directly and must open the coin offer itself; the age, the 2499
        // coins and the second character stay as they were.
        h.AgePopup().OnClickButtonEvolve();
        h.Step();
        Assert.True(h.UIManager.PopupPurchaseCoin.IsOpen);
        Assert.Equal((0, 2499f), (h.Data.GetCurrentAge(DataType.Default), h.Coins()));
        Assert.True(h.Data.GetCharacterUnlock(DataType.Default, 1));
    }

    /// <summary>
    /// Travel needs both battle 6 and the travel flag; the first two rows each lack one of them.
    /// Coins are plentiful at 1e9, so money cannot be the reason for a refusal.
    /// </summary>
    [Theory]
    [InlineData(6, false, PopupAgeSummary.NeedBattleText)]
    [InlineData(5, true, PopupAgeSummary.NeedBattleText)]
    [InlineData(6, true, PopupAgeSummary.TravelText)]
    public void At_the_last_age_the_button_travels_only_once_battle_6_is_won(int battles, bool ableTravel, string label)
    {
        var h = OpenPopup(age: 5, coins: 1e9f, battles: battles, ableTravel: ableTravel);
        var text = h.Label("AgeSummaryEvolveText");
        Assert.Equal(label, text.Text);
        Assert.False(h.Label("AgeSummaryEvolveCaption").ActiveInHierarchy);
        var open = label == PopupAgeSummary.TravelText;
        Assert.Equal(open, h.Node<UiButton>("AgeSummaryEvolve").Interactable);
        Assert.Equal(open ? Theme.Confirm : Theme.Unaffordable, h.Node<UiImage>("AgeSummaryEvolveFill").Color);
        Assert.Equal(open ? Theme.Text : SceneReferences.Constant.NotEnoughCoinTextColor, text.Color);
        // Calling the handler bypasses the button's Interactable state, so the handler has to
        // refuse on its own when travel is not open.
        h.AgePopup().OnClickButtonEvolve();
        h.StepSeconds(1.5);
        Assert.Equal(open ? 1 : 0, h.Data.GetCurrentTimeline());
    }

    [Theory]
    // New timeline, blue points, the equipment slot that opens (none: -1).
    [InlineData(1, 0f, -1)]
    [InlineData(2, 54f, -1)]
    [InlineData(3, 54f, 0)]
    [InlineData(5, 54f, -1)]
    [InlineData(6, 54f, 1)]
    [InlineData(10, 54f, 5)]
    [InlineData(13, 54f, -1)]
    public void Travelling_resets_the_age_pays_blue_points_from_timeline_2_and_opens_that_timeline_content(int to, float blue, int slot)
    {
        var h = OpenPopup(timeline: to - 1, age: 5, coins: 5000f, battles: 6, ableTravel: true);
        var before = h.Data._data.EquipmentHero;
        // Locks builds a new array, so these values stay as they were even if the travel changes
        // the same equipment object.
        var locksBefore = Locks(before);
        h.TapEvolve();
        h.StepSeconds(1.5);
        var d = h.Data;
        Assert.Equal((to, 0), (d.GetCurrentTimeline(), d.GetCurrentAge(DataType.Default)));
        Assert.Equal((0f, blue), (h.Coins(), d.GetBluePoint()));
        Assert.Equal(0, d.Services.Store.GetInt(PreferenceKeys.AbleUpgradeTimeline));
        // The first travel, to timeline 1, leaves the rating popup key at 2; the later ones leave
        // it at 0.
        Assert.Equal(to == 1 ? 2 : 0, d.Services.Store.GetInt(PreferenceKeys.ShowRatingPopup));
        var locks = Locks(d._data.EquipmentHero);
        // A true lock is a closed slot. For slot 1 the first two locks must be false and the other
        // four true; with -1 the locks must equal those from before the travel.
        for (var i = 0; i < locks.Length; i++) Assert.Equal(slot >= 0 ? i > slot : locksBefore[i], locks[i]);
        var popup = h.AgePopup();
        Assert.Equal((0, to), (popup.CacheTargetAge, popup.CacheTargetTimeline));
        Assert.Equal(PopupAgeSummary.TimelinePrefix + (to + 1), h.Label("AgeSummaryTitle").Text);
        // Timeline marks use other numbers than age rows: here 2 is the current timeline and 1 the
        // one before it.
        Assert.Equal(2, popup.TimelineMarks[to].State);
        Assert.Equal(1, popup.TimelineMarks[to - 1].State);
    }

    [Fact]
    public void The_first_travel_starts_the_live_event_three_hours_back()
    {
        var h = OpenPopup(age: 5, battles: 6, ableTravel: true);
        // With the key gone, the time read back below must have been written by the travel.
        h.Data.Services.Store.DeleteKey(PreferenceKeys.LastTimeEventBegin);
        h.TapEvolve();
        var begun = Engine.Text.DateText.Parse(h.Data.Services.Store.GetString(PreferenceKeys.LastTimeEventBegin));
        Assert.Equal(h.Clock.Now.AddHours(-3), begun, TimeSpan.FromSeconds(2));
    }

    [Fact]
    public void At_the_last_age_of_the_last_timeline_nothing_further_is_offered()
    {
        var h = OpenPopup(timeline: 13, age: 5, coins: 1e12f, battles: 6, ableTravel: true);
        var popup = h.AgePopup();
        Assert.False(h.Node<UiButton>("AgeSummaryEvolve").Active);
        // The button is inactive, so both methods are called directly, with coins, battle 6 and
        // the travel flag in place; timeline 13 and age 5 must still hold.
        popup.OnClickButtonEvolve();
        popup.EvolveAge();
        h.StepSeconds(1.5);
        Assert.Equal((13, 5), (h.Data.GetCurrentTimeline(), h.Data.GetCurrentAge(DataType.Default)));
    }

    [Fact]
    public void Taps_select_passed_timelines_and_reached_ages_and_ignore_what_lies_ahead()
    {
        var h = OpenPopup(timeline: 2, age: 3);
        var popup = h.AgePopup();
        Assert.Equal(new[] { 1, 1, 1, 0, 2, 2 }, h.RowStates());

        TapRow(h, 1);
        Assert.Equal(1, popup.CacheTargetAge);
        TapRow(h, 4);
        Assert.Equal(1, popup.CacheTargetAge);

        popup.SetCacheTargetTimeline(3);
        Assert.Equal((1, 2), (popup.CacheTargetAge, popup.CacheTargetTimeline));

        // A passed timeline opens on its last age, 5; going back to the current timeline, 2,
        // selects the reached age 3.
        popup.SetCacheTargetTimeline(0);
        h.Step();
        Assert.Equal((5, 0), (popup.CacheTargetAge, popup.CacheTargetTimeline));
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 0 }, h.RowStates());
        Assert.Equal(PopupAgeSummary.TimelinePrefix + "1", h.Label("AgeSummaryTitle").Text);
        var first = ScriptTableObjectReference.Instance!.TimelineConfig!.ListEvolveConfig[0].AgeConfig[5];
        Assert.Equal("6. " + first.Name, h.Label("Age5Title").Text);
        // On a passed timeline every age may be chosen.
        TapRow(h, 2);
        Assert.Equal(2, popup.CacheTargetAge);

        popup.SetCacheTargetTimeline(2);
        Assert.Equal(3, popup.CacheTargetAge);
    }

    [Fact]
    public void The_age_bar_fills_to_the_reached_age_and_the_timeline_pointer_stays_inside_its_window()
    {
        var h = OpenPopup(timeline: 13, age: 2);
        var popup = h.AgePopup();
        h.Step();
        // Rows stand from age 5 at the top to age 0; the bar runs between the centres of what rows 0 and 5 show.
        float Y(string shown) => h.Node<UiNode>(shown).CanvasCenter.Y;
        // The expected fill is measured from the laid-out rows and not taken as 2 / 5, because the
        // current row has a different height from the collapsed ones.
        Assert.Equal((Y("Age0Collapsed") - Y("Age2Current")) / (Y("Age0Collapsed") - Y("Age5Collapsed")), popup.AgeFill, 3);
        // The fill reaches up to the reached age's row, and its mark is lit while the next one is not.
        Assert.Equal(Y("Age2Current"), h.Node<UiNode>("AgeBarFill").CanvasRect.Top, 1);
        Assert.Equal(Theme.Confirm, h.Node<UiImage>("AgeMark2").Color);
        Assert.Equal(Theme.Locked, h.Node<UiImage>("AgeMark3").Color);

        var view = h.Node<UiScrollView>("TimelineView");
        var width = view.CanvasRect.Width;
        // Both ends of the scroll range are tried with the first, a middle and the last timeline,
        // so the pointer is checked with its timeline near to and far from the scrolled end.
        foreach (var position in new[] { 0f, 1f })
        {
            view.HorizontalPosition = position;
            foreach (var t in new[] { 0, 6, 13 })
            {
                popup.SetCacheTargetTimeline(t);
                h.Step();
                var x = h.Node<UiNode>("TimelinePointer").AnchoredPosition.X;
                Assert.InRange(x, PopupAgeSummary.PointerMargin, width - PopupAgeSummary.PointerMargin);
            }
        }
    }

    // The list scrolls; a finger brings the row into view first.
    private static void TapRow(GameHarness h, int age)
    {
        // Age 5 is at the top, so ages 0 to 2 need the list at its bottom, position 0, and ages 3
        // to 5 at its top, position 1.
        h.Node<UiScrollView>("AgeList").VerticalPosition = age < 3 ? 0f : 1f;
        h.Tap("Age" + age);
    }

    /// <summary>
    /// The order gives the slot numbers used by the travel test: weapon is 0 and belt is 5.
    /// </summary>
    private static bool[] Locks(EquipmentHero e) => [e.WeaponLock, e.ArmorLock, e.HelmetLock, e.NeckLock, e.RingLock, e.BeltLock];
}
