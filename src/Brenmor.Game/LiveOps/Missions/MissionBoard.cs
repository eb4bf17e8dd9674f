using System.Globalization;
using Brenmor.Analytics;
using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// The game side of the home screen's mission widget: the "name (p/t)" text, the reward text, whether a
/// claim is offered, the marks of missions finished today, and the claim itself. The widget draws these.
/// </summary>
public sealed class MissionBoard : Component
{
    public const string RewardPrefix = "<sprite name=\"Gem\"> ";

    public CollectRewardQuestEventChannel? _collectRewardQuestEventChannel;
    public MissionManager? _missionManager;
    public TutorialManager? _tutorialManager;
    private DataManager? _dataManager;
    private UIManager? _uiManager;
    private string _questName = "";

    private DataManager Data => _dataManager ?? throw new InvalidOperationException("The mission board has not been initialised.");

    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
    }

    /// <summary>The active mission's progress; the coin mission counts whole coins.</summary>
    public float Progress => _missionManager?.CurrentMission?.ProgressQuest ?? Data.GetProgressMission();
    public float Target => Data.TargetResultQuest;
    /// <summary>After the fifth claim the widget is hidden until tomorrow's chain.</summary>
    public bool ChainDone => Data.GetCurrentMission() >= MissionManager.ChainDone;
    /// <summary>Only a running mission can be claimed: before the chain opens the target reads 0, and a claim would skip a mission.</summary>
    public bool Claimable => !ChainDone && _missionManager?.CurrentMission is not null && Progress >= Target;
    /// <summary>Completion mark i is lit when i is below this.</summary>
    public int MissionsDoneToday => Data.GetCurrentMission();

    /// <summary>The active mission's name as its channel last said it.</summary>
    public string QuestName => _questName;
    public string NameText => $"{_questName} ({Constant.ConvertNumber(Progress)}/{Constant.ConvertNumber(Target)})";
    public string RewardText => RewardPrefix + Data.RewardQuest.ToString(CultureInfo.InvariantCulture);

    /// <summary>The mission-name channel's answer.</summary>
    public void UpdateNameQuest(StringEvent name) => _questName = name.Value;

    /// <summary>Pays the reached mission and starts the next; 0, and nothing changed, while none is reached.</summary>
    public float CollectReward()
    {
        if (!Claimable) return 0f;
        var data = Data;
        if (data.ClaimDailyQuest == StatusTutorial.NotDone) _tutorialManager?.ClaimDailyQuestDone();
        // Taken before the channel runs the next mission's start, which replaces it.
        var reward = data.RewardQuest;
        _collectRewardQuestEventChannel?.RaiseEvent();
        Cheating.Vibration();
        TrackingEvent.CollectGem(reward.ToString(CultureInfo.InvariantCulture), Feature_GEM.PLACEMENT._quest_complete);
        _uiManager?.PlayGemCollectAnimation(reward);
        return reward;
    }
}
