/*
 * Runs the start-up sequence through GameHarness, mostly over in-memory stores, and checks what it
 * leaves in the store, the data manager and the scene. Many tests fill the store first, start a
 * game and read the result. Relaunch starts a second game on what the first one stored, which
 * shows what was really saved. Starts that are meant to log errors call ExpectErrors before Step,
 * since a step with an unexpected error throws. RecordingStore wraps the in-memory store to note
 * the order of text writes or to make one read fail.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Brenmor.Engine;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.InAppAdvertising;

namespace Brenmor.Tests.State;

public class StartUpTests
{
    [Fact]
    public void A_first_start_saves_fresh_records_counts_launch_zero_and_runs_every_step()
    {
        var h = GameHarness.Start();

        var main = JsonNode.Parse(h.Store.GetString("datagame"))!;
        var ev = JsonNode.Parse(h.Store.GetString("datagameevent"))!;
        Assert.Equal(SaveRecordTests.MainKeyOrder, main["KeyDataSave"]!.AsArray().Select(n => (string)n!));
        Assert.Equal(SaveRecordTests.EventKeyOrder, ev["KeyDataSave"]!.AsArray().Select(n => (string)n!));
        // A default record made on the harness's own clock must match the stored text character
        // for character. It gets a separate store so that making it cannot touch the one being
        // checked.
        Assert.Equal(SaveAndLoadData.ToJson(new SaveAndLoadData(new InMemoryPreferenceStore(), h.Clock).CreateNewDataGameDefault()),
            h.Store.GetString("datagame"));
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, h.Store.GetInt("CurrentSession", -1));
        Assert.Equal("3/14/2026 12:00:00 PM", h.Store.GetString("LastTimeEventBegin"));
        Assert.Equal(64, h.Loop.TargetFrameRate);
        Assert.NotNull(IAAController.consent);
        Assert.True(h.Scene.References.StartUpCompleted);
        Assert.True(h.Scene.References.AdjustSafeArea.Initialized);
        Assert.Empty(h.Log.Errors);
    }

    [Fact]
    public void A_second_start_reads_both_records_back_unchanged_and_counts_launch_one()
    {
        var first = GameHarness.Start();
        var main = first.Store.GetString("datagame");
        var ev = first.Store.GetString("datagameevent");
        var clock = first.Store.GetString("LastTimeEventBegin");

        var second = first.Relaunch();

        Assert.Equal(main, second.Store.GetString("datagame"));
        Assert.Equal(ev, second.Store.GetString("datagameevent"));
        Assert.Equal(clock, second.Store.GetString("LastTimeEventBegin"));
        Assert.Equal(1, second.Store.GetInt("CurrentSession"));
    }

    /// <summary>
    /// SaveProgressOnExit puts the win in the store, so the relaunch sees 2 battles. Without it the
    /// relaunch reads the record as the start saved it, with 1.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Progress_held_in_memory_is_kept_when_the_window_closes(bool closedNormally, int battlesUnlocked)
    {
        var first = GameHarness.Start();
        // A battle won and its result popup still showing: the win is not saved until the way home.
        first.Data.UpdateBattleUnlock();
        if (closedNormally) first.Scene.SaveProgressOnExit();

        var second = first.Relaunch();

        Assert.Equal(battlesUnlocked, second.Data.GetBattleUnlocked());
    }

    [Fact]
    public void A_stored_record_without_Meat_in_its_key_list_loads_meat_zero_and_keeps_a_later_seven()
    {
        var store = new InMemoryPreferenceStore();
        var stored = JsonNode.Parse(SaveAndLoadData.ToJson(new SaveAndLoadData(store, new Brenmor.Engine.Time.ManualClock()).CreateNewDataGameDefault()))!.AsObject();
        var keys = stored["KeyDataSave"]!.AsArray();
        // Only the key list loses Meat, while the text still holds the value 50. Reading 0
        // afterwards shows that the load goes by KeyDataSave and not by the fields present.
        keys.Remove(keys.First(n => (string)n! == "Meat"));
        stored["Meat"] = 50;
        store.SetString("datagame", stored.ToJsonString());

        var h = GameHarness.Start(store);
        Assert.Equal(0f, h.Data.GetMeat());
        // The load adds the missing key at the end of the list. From then on Meat counts as
        // listed, which is why the 7 saved below comes back after the relaunch.
        Assert.Equal("Meat", h.Data._data.KeyDataSave[^1]);

        h.Data.SetMeat(7);
        h.Data.SaveData();
        var again = h.Relaunch();
        Assert.Equal(7f, again.Data.GetMeat());
        Assert.Equal("Meat", again.Data._data.KeyDataSave[^1]);
    }

    [Fact]
    public void Both_records_are_saved_before_the_content_check_and_again_after_it()
    {
        var store = new RecordingStore();
        GameHarness.Start(store);
        // The prefix leaves out other text keys, such as LastTimeEventBegin, and keeps both
        // records, so the list shows them written as a pair twice. A copy set aside as
        // datagame.unreadable would pass the filter too and break the match.
        Assert.Equal(new[] { "datagame", "datagameevent", "datagame", "datagameevent" },
            store.Written.Where(k => k.StartsWith("datagame")));
    }

    [Fact]
    public void Cached_prices_stay_zero_until_two_seconds_of_real_time_have_passed()
    {
        var h = GameHarness.Start();
        // With game time stopped, only real time can bring the prices in. At the target rate of 64
        // frames a second, 126 frames are about 1.97 seconds and the two further ones make 2.00.
        h.Loop.Time.TimeScale = 0f;
        h.Step(126);
        Assert.Equal((0f, 0f, 0f, 0f), Prices(h.Data));

        h.Step(2);
        Assert.Equal((8f, 30f, 12f, 30f), Prices(h.Data));
    }

    /// <summary>
    /// Gathers the cached prices as food then castle, first for the main game and then for the
    /// event, so one assert compares them together.
    /// </summary>
    private static (float, float, float, float) Prices(DataManager d) =>
        (d.GetCoinUpgradeFoodProduction(DataType.Default), d.GetCoinUpgradeCastleHealth(DataType.Default),
         d.GetCoinUpgradeFoodProduction(DataType.Event), d.GetCoinUpgradeCastleHealth(DataType.Event));

    [Fact]
    public void An_unreadable_save_is_kept_aside_and_the_start_goes_on_with_a_fresh_record()
    {
        var store = new InMemoryPreferenceStore();
        // The text breaks off before its closing brace, so it does not parse as JSON. It lists
        // only Coin, so the full key order found later must come from a fresh record and not from
        // a partly read one.
        store.SetString("datagame", "{\"KeyDataSave\":[\"Coin\"],\"Coin\":12");

        var h = new GameHarness(store).ExpectErrors("is unreadable").Step();

        Assert.True(h.Scene.References.StartUpCompleted);
        Assert.Equal("{\"KeyDataSave\":[\"Coin\"],\"Coin\":12", store.GetString("datagame.unreadable"));
        Assert.Equal(SaveRecordTests.MainKeyOrder, h.Data._data.KeyDataSave);
        Assert.Single(h.Log.Errors);
    }

    [Fact]
    public void An_exception_that_ends_the_start_up_is_reported_and_the_later_steps_do_not_run()
    {
        // The read of the event record throws inside the sequence. The exception does not reach
        // the caller but ends up in the log, so the test reads the failure from there and from the
        // steps left undone.
        var h = new GameHarness(new RecordingStore { FailOn = "datagameevent" }).ExpectErrors("Start-up sequence stopped").Step();

        Assert.False(h.Scene.References.StartUpCompleted);
        Assert.False(h.Scene.References.AdjustSafeArea.Initialized);
        Assert.Contains(h.Log.Errors, e => e.StartsWith("Start-up sequence stopped") && e.Contains("disk gone"));
    }

    [Fact]
    public void A_second_locator_destroys_its_own_object_without_running_the_start_up_again()
    {
        var h = GameHarness.Start();
        h.Data.CollectCoin(DataType.Default, 50f);
        // A copy of the first, holding the same managers.
        var first = h.Scene.References;
        var o = new SceneObject("extra");
        // Kept inactive until its fields are filled, so that it already holds the managers when it
        // wakes as the second locator.
        o.SetActive(false);
        var extra = o.AddComponent<SceneReferences>();
        // Copying by reflection takes in each public instance field, so a manager field added
        // later is covered without a change here.
        foreach (var field in typeof(SceneReferences).GetFields(BindingFlags.Public | BindingFlags.Instance)) field.SetValue(extra, field.GetValue(first));
        o.SetActive(true);
        h.Step();

        Assert.False(extra.IsAlive);
        Assert.Same(h.Data, SceneReferences.DataManager);
        Assert.Same(h.Scene.Constant, SceneReferences.Constant);
        // A second run of the sequence would count a launch and reload the records over unsaved coins.
        Assert.Equal(50f, h.Data.GetCoin(DataType.Default));
        Assert.Equal(0, h.Store.GetInt("CurrentSession"));
        Assert.False(extra.StartUpCompleted);
    }

    [Fact]
    public void The_scene_wires_battle_start_and_finished_battles_to_their_listeners()
    {
        var h = GameHarness.Start();
        var game = h.Scene.References.GameInstance.GetComponent<GameEventListener>()!;
        var missions = h.Scene.References.MissionManagerInstance.GetComponent<MissionManagerEventListener>()!;
        BattleType? fought = null;
        int? finished = null;
        // The callbacks are added straight to the listeners' responses, so they are reached only
        // if the scene has connected each listener to its event. The first event is raised by hand
        // below; the second comes from the data manager counting a finished battle, which gives 1
        // on a new store.
        game._fightBattleResponse.Add(t => fought = t);
        missions._battleBeginnerResponse.Add(e => finished = e.Value);

        h.Scene.Assets.FightBattle.RaiseEvent(BattleType.ZombieRush);
        h.Data.UpdateBattleBeginner();

        Assert.Equal(BattleType.ZombieRush, fought);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// DailyQuest opens at 3 finished battles and DayLogin at 6. The rows stand on both sides of
    /// each limit: 2 and 3 for the first, 5 and 6 for the second.
    /// </summary>
    [Theory]
    [InlineData(2, ContentUnlockStatus.Lock, ContentUnlockStatus.Lock)]
    [InlineData(3, ContentUnlockStatus.Lock, ContentUnlockStatus.Unlock)]
    [InlineData(5, ContentUnlockStatus.Lock, ContentUnlockStatus.Unlock)]
    [InlineData(6, ContentUnlockStatus.Unlock, ContentUnlockStatus.Unlock)]
    public void The_start_unlocks_what_the_finished_battles_have_earned(int finished, ContentUnlockStatus dayLogin, ContentUnlockStatus daily)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("BattleBeginner", finished);

        var h = GameHarness.Start(store);

        Assert.Equal((dayLogin, daily), (h.Data.GetContentUnlock().DayLogin, h.Data.GetContentUnlock().DailyQuest));
        // Looking in the stored text as well shows that the unlocks were saved and not only set in
        // memory. The statuses are written there as numbers.
        Assert.Contains("\"ContentUnlock\":{\"DayLogin\":" + (int)dayLogin + ",\"DailyQuest\":" + (int)daily + "}", store.GetString("datagame"));
    }

    /// <summary>
    /// The flags run Weapon, Armor, Helmet, Neck, Ring, Belt, and true means locked. By timeline 7
    /// Armor and Helmet are open, and by 10 Neck, Ring and Belt are too. Weapon is stored open in
    /// each row, so it tells nothing about the timeline.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { false, true, true, false, true, true })]
    [InlineData(7, new[] { false, false, false, true, true, true })]
    [InlineData(10, new[] { false, false, false, false, false, false })]
    public void The_start_opens_the_equipment_slots_of_the_timeline_and_keeps_stored_locks_elsewhere(int timeline, bool[] locks)
    {
        var store = new InMemoryPreferenceStore();
        var save = new SaveAndLoadData(store, new Brenmor.Engine.Time.ManualClock());
        var d = save.CreateNewDataGameDefault();
        d.CurrentTimeline = timeline;
        d.EquipmentHero.WeaponLock = false;
        // Neck is stored open only for timeline 4, where Armor and Helmet are still locked, so its
        // false in that row is the stored value coming through. At 7 it is stored locked and stays
        // so.
        d.EquipmentHero.NeckLock = timeline != 4;
        save.SaveData(d, save.CreateNewDataGameEvent());

        var e = GameHarness.Start(store).Data._data.EquipmentHero;

        Assert.Equal(locks, new[] { e.WeaponLock, e.ArmorLock, e.HelmetLock, e.NeckLock, e.RingLock, e.BeltLock });
    }

    /// <summary>Remembers the order of text writes; can fail a read to stand for a broken disk.</summary>
    private sealed class RecordingStore : IPreferenceStore
    {
        private readonly InMemoryPreferenceStore _inner = new();
        public readonly List<string> Written = new();
        /// <summary>
        /// The key whose GetString throws. Left null it equals no real key, so reads go through to
        /// the inner store.
        /// </summary>
        public string? FailOn;

        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue = 0) => _inner.GetFloat(key, defaultValue);
        public string GetString(string key, string defaultValue = "") =>
            key == FailOn ? throw new IOException("disk gone") : _inner.GetString(key, defaultValue);
        public void SetInt(string key, int value) => _inner.SetInt(key, value);
        public void SetFloat(string key, float value) => _inner.SetFloat(key, value);
        public void SetString(string key, string value)
        {
            Written.Add(key);
            _inner.SetString(key, value);
        }
        public bool HasKey(string key) => _inner.HasKey(key);
        public void DeleteKey(string key) => _inner.DeleteKey(key);
        public void DeleteAll() => _inner.DeleteAll();
        public void Save() => _inner.Save();
    }
}
