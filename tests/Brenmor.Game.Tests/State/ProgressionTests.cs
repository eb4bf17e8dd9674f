/*
 * Follows progress through DataManager: finished battles, wins, timelines, upgrade prices, and the
 * locks on characters, equipment and content. Most tests act on a harness started on an empty
 * store and compare the live record with the store keys, shared variables and event channels that
 * a call should or should not touch. The start-up tests instead put values in a store first and
 * launch the game on it, since some unlocks are worked out again at launch.
 */
using Brenmor.Engine.Storage;

namespace Brenmor.Tests.State;

public class ProgressionTests
{
    private readonly GameHarness _h = GameHarness.Start();
    private DataManager D => _h.Data;
    private InMemoryPreferenceStore Store => (InMemoryPreferenceStore)_h.Store;

    [Fact]
    public void Finished_battles_unlock_missions_at_three_and_the_calendar_after_five_and_each_check_saves()
    {
        var seenByListener = new List<ContentUnlockStatus>();
        // Records what a listener can see at the moment the channel fires, which is before the
        // unlock check of the same call has run.
        _h.Scene.Assets.BattleBeginner.OnEventRaised += e => seenByListener.Add(D.GetContentUnlock().DailyQuest);
        var states = new List<(ContentUnlockStatus, ContentUnlockStatus)>();
        for (var i = 0; i < 6; i++)
        {
            // The stored text is emptied each round, so a non-empty text afterwards can only have
            // been written by this call.
            Store.SetString("datagame", "");
            D.UpdateBattleBeginner();
            Assert.NotEqual("", Store.GetString("datagame"));
            states.Add((D.GetContentUnlock().DayLogin, D.GetContentUnlock().DailyQuest));
        }

        var (l, u) = (ContentUnlockStatus.Lock, ContentUnlockStatus.Unlock);
        // The pairs are (DayLogin, DailyQuest) after battles one to six: the quest opens at the
        // third, the login calendar at the sixth.
        Assert.Equal(new[] { (l, l), (l, l), (l, u), (l, u), (l, u), (u, u) }, states);
        // The listener of the third battle still sees the unlock of the second.
        Assert.Equal(l, seenByListener[2]);
        Assert.Equal(6, Store.GetInt("BattleBeginner"));
        Assert.Equal(6, _h.Scene.Assets.BattleBeginnerValue.Value);
    }

    [Fact]
    public void A_win_writes_its_key_and_variable_but_does_not_save_the_records()
    {
        var heard = 0;
        _h.Scene.Assets.WinBattle.OnEventRaised += n => heard = n;
        var saved = Store.GetString("datagame");
        // Changes the record in memory without saving it. If UpdateWinBattle saved the records,
        // the stored text would now hold 99 coins and differ from the copy taken above.
        D._data.Coin = 99;

        D.UpdateWinBattle();

        Assert.Equal((1, 1, 1, 1), (heard, D.GetWinBattle(), Store.GetInt("WinBattle"), _h.Scene.Assets.WinBattleValue.Value));
        Assert.Equal(saved, Store.GetString("datagame"));
    }

    [Fact]
    public void The_timeline_channel_fires_while_the_shared_timeline_still_holds_the_old_value()
    {
        var a = _h.Scene.Assets;
        float? seenVariable = null, seenPayload = null;
        // The payload and the shared variable are read in the same instant, so the test fixes
        // their order: listeners need the payload, because the variable is still 0 when they run.
        a.TimelineUpdate.OnEventRaised += t => (seenPayload, seenVariable) = (t, a.TimelineValue.Value);

        D.SetCurrentTimeline(5);

        Assert.Equal((5f, 0f), (seenPayload, seenVariable));
        Assert.Equal(5f, a.TimelineValue.Value);
    }

    [Fact]
    public void A_level_change_refreshes_only_its_own_records_cached_price_and_raises_the_stat_channel()
    {
        // The listener is attached only after these steps, so anything raised during them stays
        // out of the count.
        _h.Step(200);
        var raised = 0;
        _h.Scene.Assets.StatUpdate.OnEventRaised += () => raised++;
        var foodPrices = new List<float>();
        var castlePrices = new List<float>();
        for (var level = 1; level <= 3; level++)
        {
            D.UpdateLevelFoodProduction(DataType.Default);
            D.SetLevelCastleHealth(DataType.Default, level);
            foodPrices.Add(D.GetCoinUpgradeFoodProduction(DataType.Default));
            castlePrices.Add(D.GetCoinUpgradeCastleHealth(DataType.Default));
        }
        D.UpdateLevelFoodProduction(DataType.Event);

        // The cached price follows each level: food rises by 2 from 10 at level 1, the castle by 8
        // from 36.
        Assert.Equal(new[] { 10f, 12f, 14f }, foodPrices);
        Assert.Equal(new[] { 36f, 44f, 52f }, castlePrices);
        // The event's food price is 1.14 * 12 = 13.68, rounded up to 14, while the event castle
        // stays at its level 0 price of 30 because no call touched it.
        Assert.Equal(MathF.Ceiling(1.14f * 12f), D.GetCoinUpgradeFoodProduction(DataType.Event));
        Assert.Equal(30f, D.GetCoinUpgradeCastleHealth(DataType.Event));
        Assert.Equal(14f, D.GetCoinUpgradeFoodProduction(DataType.Default));
        // Three rounds of two changes plus the one event change make seven.
        Assert.Equal(7, raised);
    }

    [Fact]
    public void The_event_castle_price_grows_eightfold_per_event_age()
    {
        D.SetCurrentAge(DataType.Event, 1);
        D.SetLevelCastleHealth(DataType.Event, 2);
        // Two levels give 1.25 * 1.25 * 30 = 46.875, and the factor 8 for one age makes it 375.
        Assert.Equal(MathF.Ceiling(1.25f * 1.25f * 30f * 8f), D.GetCoinUpgradeCastleHealth(DataType.Event));
    }

    [Fact]
    public void Character_unlock_reads_index_one_as_the_second_unit_and_anything_else_as_the_third()
    {
        // Each record gets only one of its two units unlocked, so an index that read the wrong
        // flag, or the wrong record, would give the opposite answer.
        D.UnlockCharacterSecond(DataType.Default);
        D.UnlockCharacterThird(DataType.Event);

        Assert.True(D.GetCharacterUnlock(DataType.Default, 1));
        Assert.False(D.GetCharacterUnlock(DataType.Default, 2));
        Assert.False(D.GetCharacterUnlock(DataType.Default, 0));
        Assert.True(D.GetCharacterUnlock(DataType.Event, 0));
        // An unknown type answers false and logs a warning instead of throwing.
        Assert.False(D.GetCharacterUnlock((DataType)5, 1));
        Assert.Equal(new[] { "Get character unlock wrong type" }, _h.Log.Warnings);
    }

    [Theory]
    [InlineData(-1, new[] { true, true, true, true, true, true })]
    [InlineData(0, new[] { false, true, true, true, true, true })]
    [InlineData(2, new[] { false, false, false, true, true, true })]
    [InlineData(5, new[] { false, false, false, false, false, false })]
    public void UnlockEquipment_opens_the_slots_up_to_the_stage_and_locks_the_rest(int stage, bool[] locks)
    {
        // Opening all six slots first means that the locks expected afterwards must be set by the
        // second call and cannot be left over from the fresh record.
        D.UnlockEquipment(5);
        D.UnlockEquipment(stage);
        var e = D._data.EquipmentHero;
        Assert.Equal(locks, new[] { e.WeaponLock, e.ArmorLock, e.HelmetLock, e.NeckLock, e.RingLock, e.BeltLock });
    }

    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(5, false, true)]
    [InlineData(6, true, true)]
    public void Start_up_opens_the_content_that_the_stored_finished_battles_have_earned_and_saves(int finished, bool dayLogin, bool dailyQuest)
    {
        var store = new InMemoryPreferenceStore();
        // Only the battle count is stored, with no player record, so an unlock seen after the
        // launch must have been derived from the count.
        store.SetInt("BattleBeginner", finished);

        var h = GameHarness.Start(store);

        var unlock = h.Data.GetContentUnlock();
        Assert.Equal((dayLogin, dailyQuest), (unlock.DayLogin == ContentUnlockStatus.Unlock, unlock.DailyQuest == ContentUnlockStatus.Unlock));
        Assert.Equal((finished, finished), (h.Data.GetBattleBeginner(), h.Scene.Assets.BattleBeginnerValue.Value));
        // The enum is saved as a number, 1 for unlocked, so the text shows that start-up also
        // saved the result.
        Assert.Contains("\"DailyQuest\":" + (dailyQuest ? 1 : 0), store.GetString("datagame"));
    }

    [Fact]
    public void No_count_ever_locks_content_again()
    {
        D.GetContentUnlock().DayLogin = ContentUnlockStatus.Unlock;
        // The finished count is 0 here, far below both thresholds, yet neither check may take the
        // unlock back.
        D.CheckContentUnlockByBattleBeginner();
        D.VerifyContentUnlock();
        Assert.Equal(ContentUnlockStatus.Unlock, D.GetContentUnlock().DayLogin);
    }

    // Saved pattern: only the belt open, which no stage gives, so a kept pattern is told from a stage.
    [Theory]
    [InlineData(0, "saved")]
    [InlineData(2, "saved")]
    [InlineData(3, "W")]
    [InlineData(4, "saved")]
    [InlineData(5, "saved")]
    [InlineData(6, "WA")]
    [InlineData(7, "WAH")]
    [InlineData(8, "WAHN")]
    [InlineData(9, "WAHNR")]
    [InlineData(10, "WAHNRB")]
    [InlineData(11, "saved")]
    public void Start_up_sets_the_equipment_slots_of_the_stored_timeline_and_other_timelines_keep_the_saved_locks(int timeline, string open)
    {
        // The timeline is set directly on the record, so the equipment locks are not touched until
        // the relaunch reads the saved data.
        D._data.CurrentTimeline = timeline;
        var e = D._data.EquipmentHero;
        (e.WeaponLock, e.ArmorLock, e.HelmetLock, e.NeckLock, e.RingLock, e.BeltLock) = (true, true, true, true, true, false);
        D.SaveData();

        var next = _h.Relaunch().Data._data.EquipmentHero;

        // Spells the open slots as letters in slot order, so weapon and armor open gives "WA". The
        // saved pattern reads "B".
        var opened = string.Concat(new[] { (next.WeaponLock, 'W'), (next.ArmorLock, 'A'), (next.HelmetLock, 'H'),
            (next.NeckLock, 'N'), (next.RingLock, 'R'), (next.BeltLock, 'B') }.Where(s => !s.Item1).Select(s => s.Item2));
        Assert.Equal(open == "saved" ? "B" : open, opened);
    }
}
