namespace Brenmor;

/// <summary>
/// A running daily mission or event quest, made from its authored definition. Progress lives in the save
/// record (the daily chain's one value, or the quest's slot); the data manager's runtime record carries
/// the active target and reward for the home screen's widget.
/// </summary>
public abstract class Mission
{
    public int ID;
    public int QuestOrder;
    public string NameMission = "";
    public int GemReward;
    public float TargetOfMission;
    public UpdateTextMissionEventChannel? UpdateTextMissionEventChannel;
    protected MissionManager? _missionManager;
    protected DataManager? _dataManager;

    protected MissionManager Manager => _missionManager ?? throw new InvalidOperationException($"Mission \"{NameMission}\" has not been started.");
    protected DataManager Data => _dataManager ?? throw new InvalidOperationException($"Mission \"{NameMission}\" has not been started.");

    public virtual void Init(MissionManager missionManager, DataManager dataManager)
    {
        Bind(missionManager, dataManager);
        dataManager.TargetResultQuest = TargetOfMission;
        dataManager.RewardQuest = GemReward;
    }

    /// <summary>Hands the mission its managers without making it the widget's mission (event quests run beside it).</summary>
    public void Bind(MissionManager missionManager, DataManager dataManager)
    {
        _missionManager = missionManager;
        _dataManager = dataManager;
    }

    public virtual void OnUpdate() { }
    public virtual void UnloadMission() { }
    public virtual void LoadMission() { }

    public virtual float ProgressQuest => Data.GetProgressMission();

    /// <summary>A target worked out at start: kept on the mission and handed to the widget.</summary>
    protected void SetTarget(float target)
    {
        TargetOfMission = target;
        Data.TargetResultQuest = target;
    }

    /// <summary>The kind's signal drops what code attached before (an earlier mission) and hears this mission alone.</summary>
    protected static void TakeOver(GameSignal signal, Action handler)
    {
        signal.RemoveAllListeners();
        signal.AddListener(handler);
    }

    protected static void TakeOver<T>(GameSignal<T> signal, Action<T> handler)
    {
        signal.RemoveAllListeners();
        signal.AddListener(handler);
    }

    /// <summary>Stores new progress; true once it reaches the target, when the caller stops listening.</summary>
    protected bool Advance(float progress)
    {
        Data.UpdateProgressQuest(progress);
        return ProgressQuest >= TargetOfMission;
    }

    protected void RaiseName(string name) => UpdateTextMissionEventChannel?.RaiseEvent(new StringEvent(name));
}
