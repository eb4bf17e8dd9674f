/*
 * Follows the event record in the data manager's _dataEvent: score, boss health, rank, quest
 * progress, evolve flag and start time. Tests begin with the record of a freshly started harness;
 * two of them set the record or its quest list to null to pin down what the calls do then. Quest
 * progress is a list of floats addressed by index, which grows when a write needs room.
 */
using Brenmor.Engine.Text;

namespace Brenmor.Tests.State;

public class EventRecordTests
{
    private readonly GameHarness _h = GameHarness.Start();
    private DataManager D => _h.Data;

    [Fact]
    public void A_new_event_record_starts_full_health_last_rank_no_score_and_hits_add_to_the_score()
    {
        Assert.Equal((300000f, 5999, 0f), (D.GetCurrentBossHealth(), D.GetPlayerRankEvent(), D.GetPlayerScoreEvent()));

        D.UpdatePlayerScore(1250);
        // Score accumulates, 1250 twice giving 2500, while the boss health and rank set below
        // replace what was there.
        D.UpdatePlayerScore(1250);
        D.SetCurrentBossHealth(12.5f);
        D.SetPlayerRankEvent(40);
        D.UpdateBattleEventCount();
        D.SetClaimRewardEvent(true);

        Assert.Equal((2500f, 12.5f, 40, 1, true),
            (D.GetPlayerScoreEvent(), D.GetCurrentBossHealth(), D.GetPlayerRankEvent(), D.GetBattleEventCount(), D.GetClaimRewardEvent()));
        // The getter hands out the stored list itself, so a caller's changes to it reach the
        // record.
        Assert.Same(D._dataEvent.PlayerRankData, D.GetPlayerRankData());
    }

    [Fact]
    public void Quest_progress_is_assigned_by_index_and_reads_past_the_end_answer_zero()
    {
        D.InitQuestStatusEvent(3);
        D.UpdateProgressQuestEvent(2, 1);
        // The value comes first and the index second. Writing 2 again leaves 2, not 4.
        D.UpdateProgressQuestEvent(2, 1);

        Assert.Equal(new[] { 0f, 2f, 0f }, D.GetQuestStatusEvent());
        Assert.Equal(2f, D.GetProgressMissionEvent(1));
        Assert.Equal(0f, D.GetProgressMissionEvent(7));
        Assert.Equal(0f, D.GetProgressMissionEvent(-1));
    }

    [Fact]
    public void A_write_past_the_end_grows_the_list_and_sizing_keeps_the_stored_progress()
    {
        Assert.Empty(D.GetQuestStatusEvent()!);
        // Index 2 in an empty list: places 0 and 1 are filled with zeros first.
        D.UpdateProgressQuestEvent(4, 2);
        Assert.Equal(new[] { 0f, 0f, 4f }, D.GetQuestStatusEvent());

        D.SizeQuestStatusEvent(5);
        // Sizing extends but does not cut: 5 appended two zeros, and 2 leaves all five entries.
        D.SizeQuestStatusEvent(2);

        Assert.Equal(new[] { 0f, 0f, 4f, 0f, 0f }, D.GetQuestStatusEvent());
    }

    [Fact]
    public void Without_an_event_record_the_guarded_operations_answer_nothing_and_change_nothing()
    {
        // The calls below must return without throwing, and the readers answer 0, false and null.
        D._dataEvent = null!;

        D.UpdateProgressQuestEvent(3, 0);
        D.InitQuestStatusEvent(2);
        D.SizeQuestStatusEvent(2);
        D.SetAgeAbleEvolveEvent(true);
        D.EvolveAgeEvent();

        Assert.Equal((0f, false), (D.GetProgressMissionEvent(0), D.AbleEvolveAgeEvent()));
        Assert.Null(D.GetQuestStatusEvent());
    }

    [Fact]
    public void A_stored_null_quest_list_reads_as_a_new_empty_one()
    {
        D._dataEvent.QuestStatus = null!;
        // The getter runs first, as arguments are evaluated left to right. It stores the new list
        // in the record, so the second argument finds the same instance.
        Assert.Same(D.GetQuestStatusEvent(), D._dataEvent.QuestStatus);
        Assert.Empty(D._dataEvent.QuestStatus);
    }

    [Fact]
    public void The_evolve_flag_and_the_age_step_touch_only_their_own_fields()
    {
        // A battle other than 0 would reveal an age step that also reset the battle.
        D._dataEvent.CurrentBattle = 4;
        D.SetAgeAbleEvolveEvent(true);
        D.EvolveAgeEvent();

        Assert.True(D.AbleEvolveAgeEvent());
        Assert.Equal((1, 4), (D.GetCurrentAge(DataType.Event), D.GetCurrentBattle(DataType.Event)));
    }

    [Fact]
    public void Unlocking_the_event_at_three_in_the_afternoon_starts_it_at_noon_and_keeps_its_score()
    {
        // Scored before unlocking, so that a record replaced by the unlock would show as 0.
        D.UpdatePlayerScore(10);
        _h.Clock.SetNow(new DateTime(2026, 5, 2, 15, 0, 0));

        D.UnlockEvent();

        Assert.Equal(new DateTime(2026, 5, 2, 12, 0, 0), DateText.Parse(_h.Store.GetString(PreferenceKeys.LastTimeEventBegin)));
        Assert.Equal(10f, D.GetPlayerScoreEvent());
    }
}
