/*
 * Fixes the stored form of the campaign and event records and what SaveAndLoadData does with
 * damaged or older data. Tests put JSON straight into an in-memory store, load it and compare the
 * record, the store and the log. Much depends on KeyDataSave, the list of field names inside each
 * record: a field whose name is missing there gets its default on loading, while a listed field
 * keeps what the text gave it. These tests use no game harness, so the repairs made at game
 * start-up play no part here.
 */
using Brenmor.Engine.Storage;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brenmor.Engine;
using Brenmor.Engine.Time;

namespace Brenmor.Tests.State;

public class SaveRecordTests
{
    /// <summary>
    /// The order of the names in the campaign's key list. It is compared exactly, so a new field
    /// belongs here at the place where the fresh record lists it.
    /// </summary>
    internal static readonly string[] MainKeyOrder =
    [
        "Coin", "Gem", "BluePoint", "CharacterSecondUnlocked", "CharacterThirdUnlocked", "CurrentLevelFoodProduction",
        "CurrentLevelCastleHealth", "DataCards", "CurrentBattle", "BattleUnlocked", "CurrentAge", "CurrentTimeline",
        "CurrentMission", "CurrentProgressMission", "BoostSpeedGame", "BoostSpeedGameTime", "CurrentGemGetByRewardAds",
        "CurrentCoinGetByRewardAds", "CurrentFoodGetByRewardAds", "KeyZombieRushGetByRewardAds", "KeyZombieRush",
        "CurrentLevelZombieRush", "CurrentSubLevelZombieRush", "CurrentLevelLegendsDungeon", "CurrentSubLevelLegendsDungeon",
        "CurrentLevelBossDungeon", "CurrentSubLevelBossDungeon", "DataSkills", "CurrentSkillSlot", "NoAds", "TicketRewardAds",
        "BoostSpeedForever", "DataHeroes", "DataEquipments", "EquipmentHero", "CurrentHero", "KeyBossDungeonGetByRewardAds",
        "KeyBossDungeon", "KeyLegendsDungeonGetByRewardAds", "KeyLegendsDungeon", "LevelGachaCard", "CountNumberGachaCard",
        "Meat", "ContentUnlock",
    ];

    /// <summary>
    /// The event record keeps its own order, which differs from the order of its JSON members as
    /// tested below.
    /// </summary>
    internal static readonly string[] EventKeyOrder =
    [
        "Coin", "CharacterSecondUnlocked", "CharacterThirdUnlocked", "CurrentLevelFoodProduction", "CurrentLevelCastleHealth",
        "CurrentBattle", "CurrentAge", "AbleEvolve", "QuestStatus", "BattleCount", "PlayerRankData", "CurrentBossHealth",
        "PlayerScore", "PlayerRank", "ClaimReward", "CurrentCoinGetByRewardAds",
    ];

    private readonly InMemoryPreferenceStore _store = new();
    /// <summary>
    /// A fixed time makes the event start, three hours earlier, an exact text.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 14, 15, 0, 0));
    private readonly SaveAndLoadData _save;
    private readonly LogRecorder _log = LogRecorder.OnThisThread();

    public SaveRecordTests() => _save = new SaveAndLoadData(_store, _clock);

    private IReadOnlyList<string> Errors => _log.Errors;

    /// <summary>
    /// Yields the names in the order of the text, which is what the order checks need.
    /// </summary>
    private static string[] MemberNames(string json) =>
        JsonDocument.Parse(json).RootElement.EnumerateObject().Select(p => p.Name).ToArray();

    /// <summary>
    /// Built with a store and clock of its own, so making the template leaves the test's store
    /// untouched. Each call returns a new tree that the test may change freely.
    /// </summary>
    private static JsonObject FreshMainJson() =>
        JsonNode.Parse(SaveAndLoadData.ToJson(new SaveAndLoadData(new InMemoryPreferenceStore(), new ManualClock()).CreateNewDataGameDefault()))!.AsObject();

    /// <summary>
    /// Stores the edited JSON under the campaign's key and loads it the way the game does.
    /// </summary>
    private DataGame LoadMain(JsonObject stored)
    {
        _store.SetString("datagame", stored.ToJsonString());
        return _save.LoadDataGameDefault();
    }

    [Fact]
    public void A_fresh_main_record_has_the_key_order_the_member_order_and_the_table_defaults()
    {
        var d = _save.LoadDataGameDefault();
        var json = SaveAndLoadData.ToJson(d);

        Assert.Equal(MainKeyOrder, d.KeyDataSave);
        var fieldOrder = MainKeyOrder.ToList();
        // The JSON follows the key list except for one pair: BoostSpeedGameTime is written before
        // BoostSpeedGame. It is removed first so that the index found for the insert is right.
        fieldOrder.Remove("BoostSpeedGameTime");
        fieldOrder.Insert(fieldOrder.IndexOf("BoostSpeedGame"), "BoostSpeedGameTime");
        Assert.Equal(new[] { "KeyDataSave" }.Concat(fieldOrder), MemberNames(json));
        Assert.DoesNotContain(' ', json);
        Assert.Contains("\"CurrentBattle\":1,\"BattleUnlocked\":1,", json);
        Assert.Contains("\"CurrentSkillSlot\":[-1,-1,-1]", json);
        Assert.Contains("\"DataHeroes\":[{\"ID\":0,\"Level\":0}]", json);
        Assert.Contains("\"EquipmentHero\":{\"WeaponLock\":true,\"ArmorLock\":true,\"HelmetLock\":true,\"NeckLock\":true," +
            "\"RingLock\":true,\"BeltLock\":true,\"WeaponID\":-1,\"ArmorID\":-1,\"HelmetID\":-1,\"NeckID\":-1,\"RingID\":-1,\"BeltID\":-1}", json);
        Assert.EndsWith("\"Meat\":0,\"ContentUnlock\":{\"DayLogin\":0,\"DailyQuest\":0}}", json);
    }

    [Fact]
    public void A_fresh_event_record_has_its_own_key_order_and_starts_the_event_clock_three_hours_ago()
    {
        var e = _save.LoadDataGameEvent();
        var json = SaveAndLoadData.ToJson(e);

        Assert.Equal(EventKeyOrder, e.KeyDataSave);
        Assert.Equal(new[] { "KeyDataSave", "Coin", "CurrentAge", "CurrentBattle", "CharacterSecondUnlocked", "CharacterThirdUnlocked",
            "CurrentLevelFoodProduction", "CurrentLevelCastleHealth", "AbleEvolve", "QuestStatus", "BattleCount", "PlayerRankData",
            "CurrentBossHealth", "PlayerScore", "PlayerRank", "ClaimReward", "CurrentCoinGetByRewardAds" }, MemberNames(json));
        Assert.Contains("\"CurrentBattle\":1,", json);
        Assert.Contains("\"QuestStatus\":[],\"BattleCount\":0,\"PlayerRankData\":[],\"CurrentBossHealth\":300000,\"PlayerScore\":0,\"PlayerRank\":5999,", json);
        // The clock stands at 15:00, so the event began at 12:00. This start time lives under its
        // own key, outside the event record.
        Assert.Equal("3/14/2026 12:00:00 PM", _store.GetString("LastTimeEventBegin"));
    }

    [Fact]
    public void A_name_missing_from_the_key_list_gets_its_default_once_and_then_keeps_what_was_saved()
    {
        var stored = FreshMainJson();
        // JsonArray.Remove compares nodes by reference, so the node itself has to be found first;
        // a new node with the same text would not match.
        stored["KeyDataSave"]!.AsArray().Remove(stored["KeyDataSave"]!.AsArray().First(n => (string)n! == "Meat"));
        stored["Meat"] = 50;

        var d = LoadMain(stored);
        // The stored 50 is replaced because the name was unlisted, and the name is then added at
        // the end of the list.
        Assert.Equal(0f, d.Meat);
        Assert.Equal("Meat", d.KeyDataSave[^1]);

        d.Meat = 7;
        _save.SaveData(d, _save.CreateNewDataGameEvent());
        // Now that Meat is listed, the second load must leave the 7 alone.
        Assert.Equal(7f, _save.LoadDataGameDefault().Meat);
    }

    [Fact]
    public void A_member_missing_from_the_text_stays_at_its_empty_value_when_its_name_is_known()
    {
        var stored = FreshMainJson();
        stored.Remove("CurrentBattle");
        stored.Remove("Gem");
        stored["Coin"] = 12.5;

        var d = LoadMain(stored);

        // The result is 0 and not the default battle 1: defaults are given by listed name, and
        // this name is still in the list although its member is gone.
        Assert.Equal(0, d.CurrentBattle);
        Assert.Equal(12.5f, d.Coin);
        Assert.Equal(MainKeyOrder, d.KeyDataSave);
    }

    public static TheoryData<string[], string[]> KeyListCases()
    {
        // In each pair the first list is what is stored and the second is what must remain after
        // loading, order included.
        var all = MainKeyOrder;
        return new TheoryData<string[], string[]>
        {
            // Three copies of a name leave the last, the others keep their order.
            { ["Coin", .. all[1..5], "Coin", .. all[5..], "Coin"], [.. all[1..5], .. all[5..], "Coin"] },
            // The record's own list name counts as a field and stays.
            { ["KeyDataSave", .. all], ["KeyDataSave", .. all] },
            // A later version's three extra names go; every stored field stays.
            { [.. all, "Later1", "Later2", "Later3"], all },
            // An early duplicate in a full list must not push a real name out of it.
            { [all[0], all[0], .. all[1..]], all },
            // Unknown names are dropped wherever they stand.
            { ["Stray", .. all[..10], "Other", .. all[10..]], all },
        };
    }

    [Theory]
    [MemberData(nameof(KeyListCases))]
    public void Duplicate_and_unknown_names_are_removed_by_name_and_no_stored_field_is_reset(string[] keys, string[] expected)
    {
        var stored = FreshMainJson();
        stored["KeyDataSave"] = new JsonArray(keys.Select(k => (JsonNode)JsonValue.Create(k)!).ToArray());
        // These values differ from the defaults 1, 0 and 0, so a field that was reset by mistake
        // would be noticed.
        stored["CurrentBattle"] = 4;
        stored["Meat"] = 9;
        stored["Coin"] = 3;

        var d = LoadMain(stored);

        Assert.Equal(expected, d.KeyDataSave);
        Assert.Equal((4, 9f, 3f), (d.CurrentBattle, d.Meat, d.Coin));
    }

    [Fact]
    public void A_member_that_matches_no_field_is_ignored_and_gone_after_the_next_save()
    {
        var stored = FreshMainJson();
        stored["FromAnotherVersion"] = new JsonObject { ["x"] = 1 };

        var d = LoadMain(stored);
        _save.SaveData(d, _save.CreateNewDataGameEvent());

        Assert.DoesNotContain("FromAnotherVersion", _store.GetString("datagame"));
    }

    [Fact]
    public void A_removed_event_clock_is_written_again_three_hours_before_this_start()
    {
        _save.SaveData(_save.CreateNewDataGameDefault(), _save.CreateNewDataGameEvent());
        _store.DeleteKey("LastTimeEventBegin");
        // Thirty hours after 15:00 is 21:00 on the next day, and three hours before that is 18:00.
        _clock.AdvanceSeconds(3600 * 30);

        _save.LoadDataGameEvent();

        Assert.Equal("3/15/2026 6:00:00 PM", _store.GetString("LastTimeEventBegin"));
    }

    /// <summary>
    /// The cases are a text cut short, a run of null characters, a word where a number belongs, an
    /// array as the root, a key list that is no array, and a record without a key list.
    /// </summary>
    [Theory]
    [InlineData("{\"KeyDataSave\":[\"Coin\"],\"Coin\":12")]
    [InlineData("\0\0\0\0\0\0")]
    [InlineData("{\"KeyDataSave\":[\"Coin\"],\"Coin\":\"lots\"}")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"KeyDataSave\":\"Coin\"}")]
    [InlineData("{\"Coin\":5}")]
    public void An_unreadable_main_record_is_kept_aside_reported_and_replaced_by_a_fresh_one(string text)
    {
        _store.SetString("datagame", text);

        var d = _save.LoadDataGameDefault();

        Assert.Equal(MainKeyOrder, d.KeyDataSave);
        // The damaged text is kept unchanged under a second key, and the one logged error names
        // that key so the copy can be found.
        Assert.Equal(text, _store.GetString("datagame.unreadable"));
        Assert.Contains("datagame.unreadable", Assert.Single(Errors));
    }

    [Fact]
    public void A_second_unreadable_copy_does_not_overwrite_the_first()
    {
        _store.SetString("datagame", "{broken");
        _save.LoadDataGameDefault();
        // The first copy is still there, so the second one goes to a key with the suffix .2. The
        // event record counts separately and starts without a number.
        _store.SetString("datagame", "{broken again");
        _save.LoadDataGameDefault();
        _store.SetString("datagameevent", "{event broken");
        _save.LoadDataGameEvent();

        Assert.Equal("{broken", _store.GetString("datagame.unreadable"));
        Assert.Equal("{broken again", _store.GetString("datagame.unreadable.2"));
        Assert.Equal("{event broken", _store.GetString("datagameevent.unreadable"));
    }

    [Fact]
    public void Stored_null_lists_and_records_come_back_empty_and_short_skill_slots_are_padded()
    {
        var stored = FreshMainJson();
        foreach (var name in new[] { "DataCards", "DataSkills", "DataHeroes", "DataEquipments", "EquipmentHero", "ContentUnlock" })
            stored[name] = null;
        // This is an array holding the one number 4, not an array of length four; loading fills
        // the missing two slots with -1.
        stored["CurrentSkillSlot"] = new JsonArray(4);

        var d = LoadMain(stored);

        Assert.Empty(d.DataCards);
        Assert.Empty(d.DataSkills);
        // A stored null becomes an empty list, not the default list with hero 0, because the name
        // DataHeroes is known.
        Assert.Empty(d.DataHeroes);
        Assert.Empty(d.DataEquipments);
        Assert.Equal(new[] { 4, -1, -1 }, d.CurrentSkillSlot);
        Assert.True(d.EquipmentHero.BeltLock);
        Assert.Equal(-1, d.EquipmentHero.WeaponID);
        Assert.Equal(ContentUnlockStatus.Lock, d.ContentUnlock.DailyQuest);

        // With an empty key list every event field counts as new, which is why the boss health
        // comes back as its default 300000.
        _store.SetString("datagameevent", "{\"KeyDataSave\":[],\"QuestStatus\":null,\"PlayerRankData\":null}");
        var e = _save.LoadDataGameEvent();
        Assert.Empty(e.QuestStatus);
        Assert.Empty(e.PlayerRankData);
        Assert.Equal(300000f, e.CurrentBossHealth);
    }

    [Fact]
    public void A_nan_wallet_is_saved_instead_of_failing_the_save_and_loads_back_as_zero()
    {
        var d = _save.CreateNewDataGameDefault();
        d.Coin = float.NaN;
        _save.SaveData(d, _save.CreateNewDataGameEvent());

        // JSON has no number for NaN, so it is written as a string; without that the whole save
        // would fail over one bad value.
        Assert.Contains("\"Coin\":\"NaN\"", _store.GetString("datagame"));
        Assert.Equal(0f, _save.LoadDataGameDefault().Coin);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Null_entries_in_every_stored_list_are_dropped_and_the_rest_of_the_record_is_kept()
    {
        var stored = FreshMainJson();
        // A null among the names must neither stop the load nor stay in the list.
        stored["KeyDataSave"]!.AsArray().Insert(0, null);
        stored["DataCards"] = JsonNode.Parse("[null,{\"ID\":3,\"Level\":2,\"Piece\":1,\"New\":false},null]");
        stored["DataSkills"] = JsonNode.Parse("[null]");
        // Dropping the null moves the 2 from the second slot to the first, and the free slots are
        // then filled with -1.
        stored["CurrentSkillSlot"] = JsonNode.Parse("[null,2]");
        stored["DataHeroes"] = JsonNode.Parse("[{\"ID\":0,\"Level\":4},null]");
        stored["DataEquipments"] = JsonNode.Parse("[null,{\"ID\":1,\"Level\":0,\"Piece\":2}]");
        stored["Coin"] = 40;
        // The event record starts as a full fresh one, so its names are all listed and the two
        // lists below are not replaced by defaults.
        var ev = JsonNode.Parse(SaveAndLoadData.ToJson(_save.CreateNewDataGameEvent()))!;
        ev["QuestStatus"] = JsonNode.Parse("[null,0.5]");
        ev["PlayerRankData"] = JsonNode.Parse("[null,{\"ID\":2,\"Rank\":9}]");
        _store.SetString("datagameevent", ev.ToJsonString());

        var d = LoadMain(stored);
        var e = _save.LoadDataGameEvent();

        Assert.Empty(Errors);
        Assert.Equal(40f, d.Coin);
        Assert.Equal(MainKeyOrder, d.KeyDataSave);
        Assert.Equal((3, 2, 1), (Assert.Single(d.DataCards).ID, d.DataCards[0].Level, d.DataCards[0].Piece));
        Assert.Empty(d.DataSkills);
        Assert.Equal(new[] { 2, -1, -1 }, d.CurrentSkillSlot);
        Assert.Equal(4, Assert.Single(d.DataHeroes).Level);
        Assert.Equal(1, Assert.Single(d.DataEquipments).ID);
        Assert.Equal(new[] { 0.5f }, e.QuestStatus);
        Assert.Equal(9, Assert.Single(e.PlayerRankData).Rank);
        Assert.DoesNotContain("null", SaveAndLoadData.ToJson(d));
    }

    /// <summary>
    /// The last column is raw JSON text. 1e39 is a valid JSON number but lies above the float range
    /// of about 3.4e38, so it is read as infinity.
    /// </summary>
    public static TheoryData<string, string, string> PoisonedWallets() => new()
    {
        { "datagame", "Coin", "\"NaN\"" },
        { "datagame", "Coin", "1e39" },
        { "datagame", "Coin", "-250" },
        { "datagame", "Gem", "-1" },
        { "datagame", "Gem", "\"Infinity\"" },
        { "datagame", "BluePoint", "\"-Infinity\"" },
        { "datagame", "Meat", "-0.5" },
        { "datagame", "TicketRewardAds", "-3" },
        { "datagameevent", "Coin", "\"NaN\"" },
        { "datagameevent", "Coin", "-7" },
    };

    [Theory]
    [MemberData(nameof(PoisonedWallets))]
    public void A_wallet_that_is_not_a_finite_amount_of_zero_or_more_loads_as_zero_with_one_warning(string key, string field, string stored)
    {
        var fresh = key == "datagame"
            ? SaveAndLoadData.ToJson(_save.CreateNewDataGameDefault())
            : SaveAndLoadData.ToJson(_save.CreateNewDataGameEvent());
        // The quote before the name keeps fields such as CurrentCoinGetByRewardAds from matching
        // "Coin".
        var marker = $"\"{field}\":0,";
        // Replace changes nothing when the marker is absent, so without this check a renamed field
        // would leave the text healthy and hide the cause of the failure.
        Assert.Contains(marker, fresh);
        _store.SetString(key, fresh.Replace(marker, $"\"{field}\":{stored},"));

        object record = key == "datagame" ? _save.LoadDataGameDefault() : _save.LoadDataGameEvent();
        // The field may be an int or a float, so the value is converted before it is compared.
        var value = record.GetType().GetField(field)!.GetValue(record)!;

        Assert.Equal(0.0, Convert.ToDouble(value));
        // Negative zero equals 0.0 and would pass the line above, so the sign is checked
        // separately.
        Assert.False(float.IsNegative(Convert.ToSingle(value)));
        Assert.Contains(field, Assert.Single(_log.Warnings));
        Assert.Empty(Errors);
    }
}
