using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// The new-player tutorial: eight step statuses loaded from their own keys (or created with their defaults),
/// repaired where the chain is inconsistent, and marked done as the player goes; every change is stored at once.
/// </summary>
public sealed class TutorialManager : Component
{
    private DataManager _dataManager = null!;

    public void LoadState(DataManager dataManager)
    {
        _dataManager = dataManager;
        var store = Store;
        var record = dataManager.GetDataTutorial();
        foreach (var step in TutorialStep.All)
        {
            StatusTutorial status;
            if (store.HasKey(step.Key)) status = (StatusTutorial)store.GetInt(step.Key);
            else
            {
                status = step.Default;
                store.SetInt(step.Key, (int)status);
            }
            step.Write(record, status);
        }
        // A save from before a step existed can leave the next one locked behind a finished one.
        if (record.ClickUpgrade == StatusTutorial.Done && record.ClickEvolve == StatusTutorial.Lock)
            Mark(TutorialStep.ClickEvolve, StatusTutorial.NotDone);
        if (record.ClickEvolve == StatusTutorial.Done && record.PopNoticeEvolve == StatusTutorial.Lock)
            Mark(TutorialStep.PopNoticeEvolve, StatusTutorial.NotDone);
    }

    public void PreloadState() { }

    public void ClickBattleDone()
    {
        Mark(TutorialStep.ClickBattle, StatusTutorial.Done);
        Mark(TutorialStep.ClickUpgrade, StatusTutorial.NotDone);
        Mark(TutorialStep.ClickUpgradeLevel, StatusTutorial.NotDone);
        Mark(TutorialStep.GetRewardAfterDoneBattle, StatusTutorial.NotDone);
    }

    public void ClickSpawnUnitDone() => Mark(TutorialStep.ClickSpawnUnit, StatusTutorial.Done);

    public void ClickUpgradeDone()
    {
        Mark(TutorialStep.ClickUpgrade, StatusTutorial.Done);
        Mark(TutorialStep.ClickEvolve, StatusTutorial.NotDone);
    }

    public void ClickUpgradeLevelDone() => Mark(TutorialStep.ClickUpgradeLevel, StatusTutorial.Done);

    public void GetRewardAfterDoneBattleDone() => Mark(TutorialStep.GetRewardAfterDoneBattle, StatusTutorial.Done);

    public void ClickEvolveDone()
    {
        Mark(TutorialStep.ClickEvolve, StatusTutorial.Done);
        Mark(TutorialStep.PopNoticeEvolve, StatusTutorial.NotDone);
    }

    public void PopNoticeEvolveDone() => Mark(TutorialStep.PopNoticeEvolve, StatusTutorial.Done);

    public void ClaimDailyQuestDone() => Mark(TutorialStep.ClaimDailyQuest, StatusTutorial.Done);

    /// <summary>True when the five gameplay steps are done; the reward, hint and daily-quest steps do not count.</summary>
    public bool CheckDoneAllTutorial()
    {
        var d = _dataManager;
        return d.ClickSpawnUnit == StatusTutorial.Done && d.ClickBattle == StatusTutorial.Done && d.ClickUpgrade == StatusTutorial.Done
               && d.ClickUpgradeLevel == StatusTutorial.Done && d.ClickEvolve == StatusTutorial.Done;
    }

    /// <summary>Writes the first four gameplay steps' statuses to their keys.</summary>
    public void SetupTutorial()
    {
        var record = _dataManager.GetDataTutorial();
        foreach (var step in new[] { TutorialStep.ClickSpawnUnit, TutorialStep.ClickBattle, TutorialStep.ClickUpgrade, TutorialStep.ClickUpgradeLevel })
            Store.SetInt(step.Key, (int)step.Read(record));
    }

    public StatusTutorial StatusTutClickSpawnUnit() => _dataManager.ClickSpawnUnit;
    public StatusTutorial StatusTutClickUpgrade() => _dataManager.ClickUpgrade;
    public StatusTutorial StatusTutClickUpgradeLevel() => _dataManager.ClickUpgradeLevel;
    public StatusTutorial StatusTutGetRewardAfterDoneBattle() => _dataManager.GetRewardAfterDoneBattle;
    public StatusTutorial StatusTutClickEvolve() => _dataManager.ClickEvolve;

    private Engine.Storage.IPreferenceStore Store => _dataManager.Services.Store;

    // The key first, then the record.
    private void Mark(TutorialStep step, StatusTutorial status)
    {
        Store.SetInt(step.Key, (int)status);
        step.Write(_dataManager.GetDataTutorial(), status);
    }
}
