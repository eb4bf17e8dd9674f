/*
 * Writes progress that the content cannot hold into an in-memory store through the game's own save
 * code, then starts the whole game on that store and checks what start-up made of it. Every test
 * calls Store before GameHarness.Start, because the repair takes place while the game starts.
 * Results are read from the live records, the recorded log and, for single fields, the saved JSON,
 * so a repair made only in memory would fail too.
 */
using System.Text.Json.Nodes;
using Brenmor.Engine;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;

namespace Brenmor.Tests.State;

/// <summary>Stored progress the content has no place for: repaired at the start, once, with a warning.</summary>
public sealed class LoadedProgressTests
{
    private readonly InMemoryPreferenceStore _store = new();

    /// <summary>
    /// Begins with fresh default records and lets the test change only what it needs, so the single
    /// expected warning can be tied to the value the test stored.
    /// </summary>
    private void Store(Action<DataGame, DataGameEvent> change)
    {
        var save = new SaveAndLoadData(_store, new ManualClock());
        var (d, e) = (save.CreateNewDataGameDefault(), save.CreateNewDataGameEvent());
        change(d, e);
        save.SaveData(d, e);
    }

    // The shipped content has 14 timelines of 6 ages, one hero, five skills and an event of 3 ages.
    public static TheoryData<string, string, int, int> OutOfContent() => new()
    {
        { "datagame", "CurrentTimeline", -3, 0 },
        { "datagame", "CurrentTimeline", 14, 13 },
        { "datagame", "CurrentTimeline", 99, 13 },
        { "datagame", "CurrentAge", -1, 0 },
        { "datagame", "CurrentAge", 99, 5 },
        { "datagame", "CurrentBattle", 0, 1 },
        { "datagame", "CurrentBattle", 9, 6 },
        { "datagame", "BattleUnlocked", 40, 6 },
        { "datagame", "CurrentHero", 1, 0 },
        { "datagame", "CurrentHero", -1, 0 },
        { "datagameevent", "CurrentAge", 9, 2 },
        { "datagameevent", "CurrentBattle", -2, 1 },
    };

    [Theory]
    [MemberData(nameof(OutOfContent))]
    public void A_stored_position_the_content_lacks_is_brought_into_range_with_one_warning_and_saved(
        string key, string field, int stored, int repaired)
    {
        // The field is set by name through reflection, so one test body serves both record types;
        // a misspelt field name in the table fails here with a null reference.
        Store((d, e) => (key == "datagame" ? typeof(DataGame) : typeof(DataGameEvent)).GetField(field)!
            .SetValue(key == "datagame" ? d : e, stored));

        var h = GameHarness.Start(_store);

        // The expected repairs follow from these counts: 14 timelines make 13 the last index, 6
        // ages make 5 the last. If the content changes size, this check fails before the repaired
        // values do.
        var content = h.Scene.References.ScriptTableObjectReferenceInstance.Content!;
        Assert.Equal((14, 6, 1, 5), (content.TimelineConfig.ListEvolveConfig.Count, content.TimelineConfig.ListEvolveConfig[0].AgeConfig.Count,
            content.ListHeroConfig.ListHeroes.Count, content.ScriptableActiveSkillsConfig.ActiveSkills.Count));
        Assert.True(h.Scene.References.StartUpCompleted);
        object record = key == "datagame" ? h.Data._data : h.Data._dataEvent;
        // Entering home then picks the newest unlocked battle, so the campaign's choice is read from the save.
        if (!(key == "datagame" && field == "CurrentBattle")) Assert.Equal(repaired, record.GetType().GetField(field)!.GetValue(record));
        Assert.Contains(FormattableString.Invariant($"{field} {stored}"), Assert.Single(h.Log.Warnings));
        // The store key doubles as the record name, and the JSON is read afresh to show that the
        // repaired value was written back.
        Assert.Equal(repaired, (int)JsonNode.Parse(_store.GetString(key))![field]!);
        Assert.Empty(h.Log.Errors);
    }

    [Fact]
    public void Skill_slots_keep_the_content_s_skills_in_place_and_lose_the_rest_with_one_warning()
    {
        Store((d, _) =>
        {
            // Only 2 survives: 7 is beyond the five skills, -5 is below zero, and 1 is a skill of
            // the content but stands in a fourth place that the three slots do not have.
            d.CurrentSkillSlot = [7, 2, -5, 1];
            d.DataSkills = [new DataSkill(2), new DataSkill(1)];
        });

        var h = GameHarness.Start(_store);

        Assert.Equal([-1, 2, -1], h.Data.GetCurrentSkillSlot());
        Assert.Contains("CurrentSkillSlot [7,2,-5,1]", Assert.Single(h.Log.Warnings));
    }

    [Fact]
    public void A_save_with_every_such_value_starts_plays_a_battle_and_calls_the_hero_without_an_error()
    {
        Store((d, _) =>
        {
            d.CurrentTimeline = -3;
            d.CurrentAge = 99;
            d.CurrentBattle = 9;
            d.CurrentHero = 4;
        });

        var h = GameHarness.Start(_store);
        h.Scene.Assets.FightBattle.RaiseEvent(BattleType.Default);
        h.Step(64 * 5);
        h.Scene.References.GameInstance.CallHero();
        h.Step(64);

        Assert.True(h.Scene.References.StartUpCompleted);
        // Leaving the lobby proves that the battle really began; without this an empty error log
        // would say little.
        Assert.NotEqual(BattleState.Lobby, h.Data.BattleState);
        Assert.Empty(h.Log.Errors);
    }
}
