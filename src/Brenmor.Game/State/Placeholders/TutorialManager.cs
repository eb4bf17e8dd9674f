using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>Stand-in until its owner lands: present in the scene so the start-up order and guards are real.</summary>
public sealed class TutorialManager : Component
{
    private DataManager? _dataManager;

    public void LoadState(DataManager dataManager) => _dataManager = dataManager;

    /// <summary>The first daily-mission claim: the key first, then the record.</summary>
    public void ClaimDailyQuestDone()
    {
        if (_dataManager is not { } data) return;
        data.Services.Store.SetInt(PreferenceKeys.ClaimDailyQuest, (int)StatusTutorial.Done);
        data.ClaimDailyQuest = StatusTutorial.Done;
    }
}
