using Brenmor.Engine;

namespace Brenmor;

// Campaign and event progression: age, timeline, battles, unit unlocks, upgrade levels, the two
// battle counters and the content they unlock. Only the content-unlock operations save.
public sealed partial class DataManager
{
    /// <summary>Finished campaign battles that open the daily missions, and that the login calendar must exceed.</summary>
    public const int DailyQuestUnlockBattles = 3;
    public const int DayLoginUnlockAfterBattles = 5;

    // Timeline reached → equipment stage: stage 0 opens the weapon slot, each later stage one more.
    private static readonly (int Timeline, int Stage)[] EquipmentStages = [(3, 0), (6, 1), (7, 2), (8, 3), (9, 4), (10, 5)];

    public int GetCurrentAge(DataType type) => Record(type).CurrentAge;

    public void SetCurrentAge(DataType type, int value) => Record(type).CurrentAge = value;

    public int GetCurrentTimeline() => _data.CurrentTimeline;

    /// <summary>The channel fires before the shared variable changes, so its listeners still read the old timeline.</summary>
    public void SetCurrentTimeline(int value)
    {
        _data.CurrentTimeline = value;
        _dataStructure.TimelineUpdateEventChannel?.RaiseEvent(value);
        DataStructure.Write(_dataStructure.Timeline, (float)value);
    }

    public int GetCurrentBattle(DataType type) => Record(type).CurrentBattle;

    public void SetCurrentBattle(DataType type, int battle) => Record(type).CurrentBattle = battle;

    public void UpdateCurrentBattle(DataType type) => Record(type).CurrentBattle++;

    public int GetBattleUnlocked() => _data.BattleUnlocked;
    public void SetBattleUnlocked(int value) => _data.BattleUnlocked = value;
    public void UpdateBattleUnlock() => _data.BattleUnlocked++;

    public void UnlockCharacterSecond(DataType type) => SetCharacterUnlock(type, 1, true);
    public void UnlockCharacterThird(DataType type) => SetCharacterUnlock(type, 2, true);
    public void LockCharacterSecond(DataType type) => SetCharacterUnlock(type, 1, false);
    public void LockCharacterThird(DataType type) => SetCharacterUnlock(type, 2, false);

    /// <summary>
    /// Index 1 is the second unit; any other index the third. Unlike every other operation, a type that is neither
    /// record answers false (the unit stays locked) with its own warning.
    /// </summary>
    public bool GetCharacterUnlock(DataType type, int indexCharacter)
    {
        if (type is not (DataType.Default or DataType.Event))
        {
            Log.Warning("Get character unlock wrong type");
            return false;
        }
        var record = Record(type);
        return indexCharacter == 1 ? record.CharacterSecondUnlocked : record.CharacterThirdUnlocked;
    }

    public void SetCharacterUnlock(DataType type, int indexCharacter, bool value)
    {
        var record = Record(type);
        if (indexCharacter == 1) record.CharacterSecondUnlocked = value;
        else record.CharacterThirdUnlocked = value;
    }

    public float GetLevelFoodProduction(DataType type) => Record(type).CurrentLevelFoodProduction;

    public float GetLevelCastleHealth(DataType type) => Record(type).CurrentLevelCastleHealth;

    public void UpdateLevelFoodProduction(DataType type)
    {
        var record = Record(type);
        SetFoodLevel(record, record.CurrentLevelFoodProduction + 1);
    }

    public void SetLevelFoodProduction(DataType type, int level) => SetFoodLevel(Record(type), level);

    public void UpdateLevelCastleHealth(DataType type)
    {
        var record = Record(type);
        SetCastleLevel(record, record.CurrentLevelCastleHealth + 1);
    }

    public void SetLevelCastleHealth(DataType type, int level) => SetCastleLevel(Record(type), level);

    /// <summary>A campaign victory: counts it, publishes it and writes its key (the records are not saved).</summary>
    public void UpdateWinBattle()
    {
        var count = _dataRuntime.WinBattle = Saturating.Add(_dataRuntime.WinBattle, 1);
        DataStructure.Write(_dataStructure.WinBattle, count);
        _dataStructure.WinBattleEventChannel?.RaiseEvent(count);
        Services.Store.SetInt(PreferenceKeys.WinBattle, count);
    }

    public int GetWinBattle() => _dataRuntime.WinBattle;

    /// <summary>A finished campaign battle; listeners hear it before the unlocks of the new count and the save.</summary>
    public void UpdateBattleBeginner()
    {
        var count = _dataRuntime.BattleBeginner = Saturating.Add(_dataRuntime.BattleBeginner, 1);
        DataStructure.Write(_dataStructure.BattleBeginner, count);
        _dataStructure.BattleBeginnerEventChannel?.RaiseEvent(new IntEvent(count));
        Services.Store.SetInt(PreferenceKeys.BattleBeginner, count);
        CheckContentUnlockByBattleBeginner();
    }

    public int GetBattleBeginner() => _dataRuntime.BattleBeginner;

    public void CheckContentUnlockByBattleBeginner()
    {
        var b = _dataRuntime.BattleBeginner;
        var unlock = _data.ContentUnlock;
        if (b > DayLoginUnlockAfterBattles)
        {
            unlock.DayLogin = ContentUnlockStatus.Unlock;
            unlock.DailyQuest = ContentUnlockStatus.Unlock;
        }
        else if (b >= DailyQuestUnlockBattles) unlock.DailyQuest = ContentUnlockStatus.Unlock;
        SaveData();
    }

    /// <summary>Start-up: content the counters and the timeline have opened; other timelines keep their stored slot locks.</summary>
    public void VerifyContentUnlock()
    {
        var b = _dataRuntime.BattleBeginner;
        if (b > DayLoginUnlockAfterBattles) _data.ContentUnlock.DayLogin = ContentUnlockStatus.Unlock;
        if (b >= DailyQuestUnlockBattles) _data.ContentUnlock.DailyQuest = ContentUnlockStatus.Unlock;
        var stage = GetEquipmentStage(_data.CurrentTimeline);
        if (stage >= 0) UnlockEquipment(stage);
        SaveData();
    }

    /// <summary>The equipment stage a timeline opens, or -1 when reaching it opens none.</summary>
    public static int GetEquipmentStage(int timeline)
    {
        foreach (var (t, stage) in EquipmentStages)
            if (t == timeline) return stage;
        return -1;
    }

    public ContentUnlock GetContentUnlock() => _data.ContentUnlock;

    /// <summary>Opens the slots up to the stage and locks any above it.</summary>
    public void UnlockEquipment(int index)
    {
        var e = _data.EquipmentHero;
        e.WeaponLock = index < 0;
        e.ArmorLock = index < 1;
        e.HelmetLock = index < 2;
        e.NeckLock = index < 3;
        e.RingLock = index < 4;
        e.BeltLock = index < 5;
    }

    public int GetCurrentMission() => _data.CurrentMission;
    public void SetCurrentMission(int value) => _data.CurrentMission = value;
    public void UpdateCurrentMission() => _data.CurrentMission = Saturating.Add(_data.CurrentMission, 1);
    public void UpdateProgressQuest(float progress) => _data.CurrentProgressMission = progress;
    public float GetProgressMission() => _data.CurrentProgressMission;

    // A level change refreshes that record's cached price only.
    private void SetFoodLevel(SharedRecord record, float level)
    {
        record.CurrentLevelFoodProduction = level;
        FoodPriceCache(record) = FreshFoodPrice(record);
        _dataStructure.StatUpdateEventChannel?.RaiseEvent();
    }

    private void SetCastleLevel(SharedRecord record, float level)
    {
        record.CurrentLevelCastleHealth = level;
        CastlePriceCache(record) = FreshCastlePrice(record);
        _dataStructure.StatUpdateEventChannel?.RaiseEvent();
    }
}
