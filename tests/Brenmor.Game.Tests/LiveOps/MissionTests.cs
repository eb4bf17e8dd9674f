/*
 * Checks the daily mission chain, from the third finished battle that opens it to the reset on a
 * later calendar day. Tests raise the game's signals, which the active mission counts, and read
 * the outcome from the board, the mission manager and the saved data. Start puts a chosen mission
 * in place, Reach brings the active one to its target, and CollectReward on the board pays it and
 * moves the chain on. The clock and relaunches stand for days and sessions.
 */
using Brenmor.DataConfigGame;

namespace Brenmor.Tests.LiveOps;

public sealed class MissionTests : IDisposable
{
    // Shipped chain: coins 20 gems, kills (any) 20, 15 calls 20, food 25, 5 medium calls 30.
    private static readonly DateTime NextDay = new(2025, 3, 11, 9, 0, 0);

    private readonly LiveOpsWorld _w = new();
    private readonly List<string> _events = [];

    public MissionTests() => _w.Probe.OnEvent = _events.Add;

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// These three are looked up on each use, so they follow the world to its new objects after a
    /// relaunch.
    /// </summary>
    private DataManager D => _w.Data;
    private MissionManager Missions => _w.Refs.MissionManagerInstance;
    private MissionBoard Board => _w.Refs.UIManagerInstance.MissionBoard!;

    // Every signal a mission hears, once each, until the active mission is reached.
    private void Reach()
    {
        // Each pass adds one to whichever count the active mission keeps, so the first coin
        // mission takes 96 passes. The limit of 500 ends the loop if a mission hears none of the
        // signals, and the assertion after it reports that. Medium is used because the last
        // mission counts medium calls.
        for (var i = 0; i < 500 && !Board.Claimable; i++)
        {
            _w.Signals.EventOnEarnCoin.Invoke(1f);
            _w.Signals.EventOnKillUnit.Invoke(UnitOrder.Medium);
            _w.Signals.EventOnSpawnUnit.Invoke(UnitOrder.Medium);
            _w.Signals.EventOnProduceFood.Invoke();
        }
        Assert.True(Board.Claimable);
    }

    /// <summary>
    /// Three battles open the chain with mission 0; the index is then replaced and the mission
    /// acquired again. Ages, food levels or a custom factory must be set before this call, because
    /// the mission takes its target and text from them here.
    /// </summary>
    private void Start(int index)
    {
        _w.Finish(3);
        D.SetCurrentMission(index);
        Missions.AcquireDailyQuest();
    }

    [Fact]
    public void The_third_finished_campaign_battle_starts_the_first_mission_at_once()
    {
        _w.Finish(2);
        Assert.Null(Missions.CurrentMission);

        _w.Finish(1);

        Assert.Same(Missions.DailyMission[0], Missions.CurrentMission);
        Assert.Equal(("Collect coins (0/96)", "<sprite name=\"Gem\"> 20"), (Board.NameText, Board.RewardText));
        Assert.Equal("3/10/2025 3:00:00 PM", _w.H.Store.GetString(PreferenceKeys.LastTimeMissionRestore));
        Assert.Equal(0, _w.H.Store.GetInt(PreferenceKeys.DailyQuestComplete, -1));
    }

    /// <summary>
    /// Mission indexes follow the chain listed at the top. The rows vary campaign age for coins,
    /// kills and calls, and food level for the food mission: coins go from 96 at age 0 to 6144 at
    /// age 2, while the 15 calls are still 15 at age 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 96f)]
    [InlineData(0, 2, 0, 6144f)]
    [InlineData(1, 0, 0, 5f)]
    [InlineData(1, 2, 0, 11f)]
    [InlineData(2, 2, 0, 15f)]
    // In single precision: 0.2 × 100 is 20 (not 21), 0.3 × 100 is 30.000002 (so 31).
    [InlineData(3, 0, 0, 20f)]
    [InlineData(3, 0, 2, 24f)]
    [InlineData(3, 0, 5, 31f)]
    [InlineData(3, 0, 17, 55f)]
    [InlineData(4, 1, 0, 5f)]
    public void Each_mission_asks_for_its_target_of_the_campaign_age_and_food_level(int mission, int age, int foodLevel, float target)
    {
        D.SetCurrentAge(DataType.Default, age);
        D.SetLevelFoodProduction(DataType.Default, foodLevel);

        Start(mission);

        // The board and the mission each expose a target, and they must agree.
        Assert.Equal((target, target), (Board.Target, Missions.CurrentMission!.TargetOfMission));
    }

    [Fact]
    public void A_coin_mission_counts_whole_coins_and_stops_at_the_drop_that_reaches_its_target()
    {
        Start(0);

        _w.Signals.EventOnEarnCoin.Invoke(40.7f);
        _w.Signals.EventOnEarnCoin.Invoke(30.5f);
        // Each drop's fraction is lost before the next is added: 40 + 30 = 70, where a running sum
        // of 71.2 would have shown 71.
        Assert.Equal(70f, Board.Progress);
        _w.Signals.EventOnEarnCoin.Invoke(30.25f);
        _w.Signals.EventOnEarnCoin.Invoke(5f);

        Assert.Equal(100f, Board.Progress);
        // The saved value keeps the fraction of the last drop, 70 + 30.25 = 100.25, while the
        // board shows 100. The further 5 coins arrive after the target of 96 was passed and are
        // not counted.
        Assert.Equal(100.25f, D.GetProgressMission());
        Assert.True(Board.Claimable);
    }

    [Fact]
    public void A_kill_mission_for_one_slot_ignores_the_others()
    {
        var story = _w.Refs.ScriptTableObjectReferenceInstance.EventConfigs[0].EventStoryConfig;
        var kill = new MissionDefinition { Kind = MissionKind.QuestKillUnit, NameMission = "Rout archers", GemReward = 5, KilledUnit = (int)UnitOrder.Medium };
        // The same definition fills all five places, and the factory is put in use before Start so
        // that the acquired mission comes from it.
        Missions.Use(new MissionFactory { DailyMission = [kill, kill, kill, kill, kill] }, story);
        Start(0);

        _w.Signals.EventOnKillUnit.Invoke(UnitOrder.Small);
        _w.Signals.EventOnKillUnit.Invoke(UnitOrder.Medium);

        Assert.Equal("Rout archers (1/5)", Board.NameText);
    }

    [Fact]
    public void A_claim_before_the_target_or_before_the_chain_opens_changes_nothing()
    {
        var gems = D.GetGem();
        // Two battles too few have been fought for any mission to exist, so the claim returns 0
        // and leaves the index at 0.
        Assert.Equal(0f, Board.CollectReward());
        Assert.Equal((0, null), (D.GetCurrentMission(), Missions.CurrentMission));
        Start(0);
        // 95 of 96 coins, one short of the target.
        _w.Signals.EventOnEarnCoin.Invoke(95f);

        Assert.Equal(0f, Board.CollectReward());

        Assert.Equal((gems, 0, 95f), (D.GetGem(), D.GetCurrentMission(), D.GetProgressMission()));
    }

    [Fact]
    public void A_claim_pays_the_reward_shown_starts_the_next_mission_and_marks_the_tutorial_step()
    {
        Start(0);
        // Set back to NotDone so that the Done seen below can only come from the claim.
        D.ClaimDailyQuest = StatusTutorial.NotDone;
        var gems = D.GetGem();
        Reach();
        Assert.EndsWith(" 20", Board.RewardText);

        Assert.Equal(20f, Board.CollectReward());

        Assert.Equal(gems + 20f, D.GetGem());
        Assert.Equal((1, 0f, 1), (D.GetCurrentMission(), D.GetProgressMission(), Board.MissionsDoneToday));
        Assert.Equal("Defeat enemies (0/5)", Board.NameText);
        Assert.Equal(StatusTutorial.Done, D.ClaimDailyQuest);
        Assert.Equal((int)StatusTutorial.Done, _w.H.Store.GetInt(PreferenceKeys.ClaimDailyQuest));
        // The list is compared whole and in order: the quest event comes before the gem event, and
        // nothing else is logged.
        Assert.Equal(["daily_quest task_number=Collect coins value=20 action_type=_collected",
            "gem action_type=_in value=20 placement=_quest_complete"], _events);
    }

    [Fact]
    public void Five_claims_finish_the_day_and_the_next_days_first_start_begins_the_chain_again()
    {
        _w.Finish(3);
        var gems = D.GetGem();
        for (var i = 0; i < 5; i++)
        {
            Reach();
            Board.CollectReward();
        }

        // The five rewards add up to 20 + 20 + 20 + 25 + 30 = 115 gems.
        Assert.Equal(gems + 115f, D.GetGem());
        Assert.True(Board.ChainDone);
        Assert.Null(Missions.CurrentMission);
        Assert.Equal(0f, Board.CollectReward());

        // A restart on the same day must not reopen a finished chain; the next one, on 3/11, must.
        _w.Relaunch();
        Assert.Null(_w.Refs.MissionManagerInstance.CurrentMission);

        _w.At(NextDay);
        _w.Relaunch();
        Assert.Same(_w.Refs.MissionManagerInstance.DailyMission[0], _w.Refs.MissionManagerInstance.CurrentMission);
        Assert.Equal(0, _w.Data.GetCurrentMission());
    }

    [Fact]
    public void The_fifth_claim_made_after_midnight_starts_the_new_days_first_mission()
    {
        Start(4);
        Reach();
        // The day changes between reaching the target and claiming, with no relaunch. The claim
        // itself has to notice the new date, so the index ends at 0 and not at 5.
        _w.At(new DateTime(2025, 3, 11, 0, 0, 1));

        Board.CollectReward();

        Assert.Equal(0, D.GetCurrentMission());
        Assert.Same(Missions.DailyMission[0], Missions.CurrentMission);
        Assert.Equal("Collect coins (0/96)", Board.NameText);
    }

    /// <summary>
    /// The rule compares calendar dates, not elapsed time. One second across midnight resets, while
    /// almost 24 hours within 3/10 does not. A last reset dated later than now, as after the clock
    /// is set back, keeps the chain. A missing or unreadable date resets, and only the unreadable
    /// one is reported.
    /// </summary>
    [Theory]
    [InlineData(null, "3/10/2025 15:00:00", true)]
    [InlineData("3/10/2025 11:59:59 PM", "3/11/2025 00:00:00", true)]
    [InlineData("3/10/2025 12:00:01 AM", "3/10/2025 23:59:59", false)]
    [InlineData("3/12/2025 3:00:00 PM", "3/11/2025 15:00:00", false)]
    [InlineData("xx", "3/10/2025 15:00:00", true)]
    public void A_later_calendar_day_than_the_last_reset_restarts_the_chain_without_yesterdays_progress(string? lastReset, string now, bool reset)
    {
        Start(3);
        // Index 3 and progress 7 are both non-zero, so a reset to (0, 0) cannot be mistaken for an
        // untouched chain.
        D.UpdateProgressQuest(7f);
        if (lastReset is null) _w.H.Store.DeleteKey(PreferenceKeys.LastTimeMissionRestore);
        else _w.H.Store.SetString(PreferenceKeys.LastTimeMissionRestore, lastReset);
        _w.At(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));

        Missions.CheckDailyQuest();

        Assert.Equal(reset ? (0, 0f) : (3, 7f), (D.GetCurrentMission(), D.GetProgressMission()));
        // A reset also stores the current time, which becomes the date the next check compares
        // with.
        if (reset) Assert.Equal(Engine.Text.DateText.Write(_w.H.Clock.Now), _w.H.Store.GetString(PreferenceKeys.LastTimeMissionRestore));
        Assert.Equal(lastReset == "xx", _w.Crashes.Any(c => c.Message.EndsWith(" at MissionManager.CheckDailyQuest date xx", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_specific_call_mission_names_its_unit_and_renames_it_when_the_age_changes()
    {
        var ages = _w.Refs.ScriptTableObjectReferenceInstance.TimelineConfig!.ListEvolveConfig[0].AgeConfig;
        Start(4);
        Assert.Equal($"Call {ages[0].Units[1].UnitName} (0/5)", Board.NameText);

        D.SetCurrentAge(DataType.Default, 1);
        // The board is read after a frame has passed, not straight after the age is set.
        _w.H.Step();

        Assert.Equal($"Call {ages[1].Units[1].UnitName} (0/5)", Board.NameText);
    }

    [Fact]
    public void A_start_on_the_same_day_takes_up_the_stored_mission_and_its_progress()
    {
        Start(2);
        _w.Signals.EventOnSpawnUnit.Invoke(UnitOrder.Large);
        // The progress of 1 is saved explicitly so that the next session can load it.
        D.SaveData();

        _w.Relaunch();

        var missions = _w.Refs.MissionManagerInstance;
        Assert.Same(missions.DailyMission[2], missions.CurrentMission);
        Assert.Equal(1f, missions.CurrentMission!.ProgressQuest);
        // Large counted before the restart and Small counts after it: this mission takes calls of
        // any size, and the restored one is still listening.
        _w.Signals.EventOnSpawnUnit.Invoke(UnitOrder.Small);
        Assert.Equal(2f, missions.CurrentMission.ProgressQuest);
    }
}
