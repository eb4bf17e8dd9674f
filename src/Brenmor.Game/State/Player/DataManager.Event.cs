namespace Brenmor;

// The live event's own record: world boss, score and rank, leaderboard rows, battle count, end reward,
// age evolve flag, quest progress and the event clock. Nothing here saves; the event screens do.
public sealed partial class DataManager
{
    public float GetCurrentBossHealth() => _dataEvent.CurrentBossHealth;
    public void SetCurrentBossHealth(float health) => _dataEvent.CurrentBossHealth = health;

    public float GetPlayerScoreEvent() => _dataEvent.PlayerScore;
    public void SetPlayerScoreEvent(float value) => _dataEvent.PlayerScore = value;

    /// <summary>Adds the damage just dealt to the world boss.</summary>
    public void UpdatePlayerScore(float score) => _dataEvent.PlayerScore = Saturating.Add(_dataEvent.PlayerScore, score);

    public int GetPlayerRankEvent() => _dataEvent.PlayerRank;
    public void SetPlayerRankEvent(int value) => _dataEvent.PlayerRank = value;

    /// <summary>The live rows; the leaderboard simulation edits them in place.</summary>
    public List<PlayerRankData> GetPlayerRankData() => _dataEvent.PlayerRankData;

    public int GetBattleEventCount() => _dataEvent.BattleCount;
    public void UpdateBattleEventCount() => _dataEvent.BattleCount = Saturating.Add(_dataEvent.BattleCount, 1);

    public bool GetClaimRewardEvent() => _dataEvent.ClaimReward;
    public void SetClaimRewardEvent(bool value) => _dataEvent.ClaimReward = value;

    public bool AbleEvolveAgeEvent() => _dataEvent is not null && _dataEvent.AbleEvolve;

    public void SetAgeAbleEvolveEvent(bool value)
    {
        if (_dataEvent is not null) _dataEvent.AbleEvolve = value;
    }

    /// <summary>Only the age moves; the event's evolve step resets the rest through the shared operations.</summary>
    public void EvolveAgeEvent()
    {
        if (_dataEvent is not null) _dataEvent.CurrentAge++;
    }

    /// <summary>A quest's stored progress; a quest past the end of the list has made none yet.</summary>
    public float GetProgressMissionEvent(int index)
    {
        var status = _dataEvent?.QuestStatus;
        return status is not null && index >= 0 && index < status.Count ? status[index] : 0f;
    }

    /// <summary>Assigns a quest's progress, growing the list with zeros to reach the quest's entry.</summary>
    public void UpdateProgressQuestEvent(float progress, int index)
    {
        if (_dataEvent is null || index < 0) return;
        var status = GetQuestStatusEvent()!;
        while (status.Count <= index) status.Add(0f);
        status[index] = progress;
    }

    public List<float>? GetQuestStatusEvent()
    {
        if (_dataEvent is null) return null;
        return _dataEvent.QuestStatus ??= new List<float>();
    }

    /// <summary>Starts every quest's progress again at zero.</summary>
    public void InitQuestStatusEvent(int capacity)
    {
        if (_dataEvent is not null) _dataEvent.QuestStatus = new List<float>(new float[Math.Max(0, capacity)]);
    }

    /// <summary>
    /// Gives every quest of the event an entry, keeping the progress already stored; the event quests
    /// call it when they load, since the record starts with an empty list.
    /// </summary>
    public void SizeQuestStatusEvent(int questCount)
    {
        var status = GetQuestStatusEvent();
        if (status is null) return;
        while (status.Count < questCount) status.Add(0f);
    }

    /// <summary>Starts a fresh event, already a few hours old; its progress, score and rank carry over.</summary>
    public void UnlockEvent() => _saveAndLoadData.WriteEventBegin();
}
