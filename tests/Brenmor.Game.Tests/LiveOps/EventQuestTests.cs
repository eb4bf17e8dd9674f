/*
 * Checks the event quests from loading to payout. The mission manager attaches open quests to the
 * unlock and battle-won signals, and the tests raise those signals directly and then read
 * progress, gems and listener counts. Unlock quests pay through a toast soon after completion,
 * whereas a won battle's gems wait until the player is back on the home screen.
 */
namespace Brenmor.Tests.LiveOps;

public sealed class EventQuestTests : IDisposable
{
    // Shipped quests: 0 unlock slot 1 at age 0 (50 gems), 1 unlock slot 2 at age 0 (80), 2 win battle 3 (100).
    private readonly LiveOpsWorld _w = new();

    public void Dispose() => _w.Dispose();

    private DataManager D => _w.Data;
    private MissionManager Missions => _w.Refs.MissionManagerInstance;
    private Constant S => _w.Signals;

    private void LoadInEventMode()
    {
        D.BattleType = BattleType.Event;
        Missions.LoadAllQuestEvent();
    }

    [Fact]
    public void Loading_gives_every_quest_a_progress_slot_and_attaches_open_quests_once_and_only_in_event_mode()
    {
        // Only one slot exists beforehand. Loading has to extend the list to three and keep the
        // 0.5 already reached.
        D.InitQuestStatusEvent(1);
        D.UpdateProgressQuestEvent(0.5f, 0);

        Missions.LoadAllQuestEvent();
        Assert.Equal([0.5f, 0f, 0f], D.GetQuestStatusEvent());
        Assert.Equal((0, 0), (S.EventOnUnlockUnit.ListenerCount, S.EventOnWinBattle.ListenerCount));

        LoadInEventMode();
        // A second load must not attach the quests again, or one signal would count twice.
        Missions.LoadAllQuestEvent();
        Assert.Equal((2, 1), (S.EventOnUnlockUnit.ListenerCount, S.EventOnWinBattle.ListenerCount));

        Missions.UnloadAllQuestEvent();
        Assert.Equal((0, 0), (S.EventOnUnlockUnit.ListenerCount, S.EventOnWinBattle.ListenerCount));
    }

    [Fact]
    public void An_unlock_quest_counts_its_slot_in_its_age_then_leaves_the_signal_and_pays_its_gems()
    {
        LoadInEventMode();
        var gems = D.GetGem();

        // Slot 2 unlocked in age 1 must not count, since the quest asks for age 0. Of the two
        // unlocks in age 0 the first completes it and the second finds it detached, so the 80 gems
        // come once.
        D.SetCurrentAge(DataType.Event, 1);
        S.EventOnUnlockUnit.Invoke(2);
        D.SetCurrentAge(DataType.Event, 0);
        S.EventOnUnlockUnit.Invoke(2);
        S.EventOnUnlockUnit.Invoke(2);

        Assert.Equal([0f, 1f, 0f], D.GetQuestStatusEvent());
        // The quest toast credits its gems as it ends, about 1.5 s of real time later.
        _w.H.Step(160);
        Assert.Equal(gems + 80f, D.GetGem());
        // The listener left is quest 0, which waits for slot 1.
        Assert.Equal(1, S.EventOnUnlockUnit.ListenerCount);
    }

    [Fact]
    public void A_won_battle_quest_keeps_its_gems_for_the_home_screen_after_paying_an_earlier_pending_amount()
    {
        LoadInEventMode();
        // A leftover from an earlier quest. There is room for one pending amount, so completing
        // the next quest credits these 40 before storing its own 100.
        _w.H.Store.SetFloat(PreferenceKeys.RewardNotReceived, 40f);
        var gems = D.GetGem();

        // Winning battle 2 does not match the quest for battle 3 and leaves nothing pending.
        S.EventOnWinBattle.Invoke(2);
        Assert.Null(Missions.EventQuestReward.PendingQuest);
        S.EventOnWinBattle.Invoke(3);

        Assert.Equal(gems + 40f, D.GetGem());
        Assert.Equal(100f, _w.H.Store.GetFloat(PreferenceKeys.RewardNotReceived));
        Assert.Same(Missions.QuestEvents[2], Missions.EventQuestReward.PendingQuest);

        Missions.EventQuestReward.ClaimOnReturnHome(D, _w.Refs.UIManagerInstance);
        _w.H.Step(160);

        // 140 is the 40 paid at completion plus the 100 claimed at home.
        Assert.Equal(gems + 140f, D.GetGem());
        Assert.Equal(0f, _w.H.Store.GetFloat(PreferenceKeys.RewardNotReceived));
        Assert.Null(Missions.EventQuestReward.PendingQuest);
    }

    [Fact]
    public void A_quest_row_shows_the_quests_name_and_reward_until_it_is_done()
    {
        // Unit slots count from 0, so slot 1 of quest 0 is the second unit of the age.
        var unitName = _w.Refs.ScriptTableObjectReferenceInstance.EventConfigs[0].EventStoryConfig.EvolveConfig.AgeConfig[0].Units[1].UnitName;
        LoadInEventMode();
        var unlock = new QuestEventRow();
        var win = new QuestEventRow();

        Missions.QuestEvents[0].InitQuestEvent(unlock, 0f, 0);
        Missions.QuestEvents[2].InitQuestEvent(win, 0f, 2);

        Assert.Equal(($"Unlock {unitName}", "<sprite name=\"Gem\">50", true, false), (unlock.Name, unlock.RewardText, unlock.RewardShown, unlock.Done));
        Assert.Equal("Win battle 3", win.Name);
        S.EventOnWinBattle.Invoke(3);
        Assert.Equal((true, false), (win.Done, win.RewardShown));
        Assert.False(unlock.Done);
    }
}
