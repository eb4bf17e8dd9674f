using System.Globalization;
using Brenmor.Analytics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Text;

namespace Brenmor;

/// <summary>
/// The day's chain of five daily missions: one active at a time, the next started by the claim of the last,
/// and the chain started again on the first check of a new calendar day. It also holds the live event's
/// quests, which only the event screens start.
/// </summary>
public sealed class MissionManager : Component
{
    /// <summary>Index of the day's chain once all five are claimed.</summary>
    public const int ChainDone = MissionFactory.ChainLength;
    /// <summary>A missing reset key counts as this many days ago, so the first check resets.</summary>
    public const int RestoreDaysBack = 3;

    public Constant? _constant;
    public UIManager? _uiManager;
    public TimelineConfig? _timelineConfig;
    public UpdateTextMissionEventChannel? _updateTextMissionEventChannel;
    private Mission[] _dailyMission = [];
    private EventQuestConfig[] _questEvents = [];
    private EventStoryConfig? _eventStoryConfig;
    private DataManager? _dataManager;
    private ObjectState _objectState;

    public Mission? CurrentMission { get; private set; }
    public IReadOnlyList<Mission> DailyMission => _dailyMission;
    public IReadOnlyList<EventQuestConfig> QuestEvents => _questEvents;
    /// <summary>The win-battle quest's reward waiting for the home screen, and the quest to announce.</summary>
    public EventQuestReward EventQuestReward { get; } = new();

    /// <summary>The game-wide signals the missions hear.</summary>
    public Constant Signals => _constant ?? throw new InvalidOperationException("The mission manager has no signals.");
    public UIManager UI => _uiManager ?? throw new InvalidOperationException("The mission manager has no UI manager.");
    private DataManager Data => _dataManager ?? throw new InvalidOperationException("The mission manager has not been loaded.");

    /// <summary>Makes the running missions and quests from their authored definitions; the composition root calls it once.</summary>
    public void Use(MissionFactory missionFactory, EventStoryConfig eventStory)
    {
        _dailyMission = missionFactory.DailyMission.Select(Create).ToArray();
        _eventStoryConfig = eventStory;
        _questEvents = eventStory.Quests.Select(EventQuestConfig.Create).ToArray();
    }

    public void PreloadState() { }

    /// <summary>Start-up: the day's mission is started when the chain is open and one is due.</summary>
    public void LoadState(DataManager dataManager)
    {
        _dataManager = dataManager;
        _objectState = ObjectState.Initialization;
        if (IsUnlocked && CheckQuestAbleGet()) AcquireDailyQuest();
    }

    private bool IsUnlocked => Data.GetContentUnlock().DailyQuest == ContentUnlockStatus.Unlock;

    public bool CheckQuestAbleGet()
    {
        CheckDailyQuest();
        return Data.GetCurrentMission() < ChainDone;
    }

    public void AcquireDailyQuest()
    {
        CheckDailyQuest();
        var index = Data.GetCurrentMission();
        if (index >= ChainDone || index >= _dailyMission.Length) return;
        CurrentMission = _dailyMission[index];
        CurrentMission.Init(this, Data);
    }

    /// <summary>
    /// On a later calendar day than the last reset the chain starts again at mission 0 with no progress:
    /// yesterday's count would otherwise carry over to a mission of another kind.
    /// </summary>
    public void CheckDailyQuest()
    {
        var store = Data.Services.Store;
        var now = Data.Services.Clock.Now;
        var last = StoredDate.Read(store, PreferenceKeys.LastTimeMissionRestore, $"{nameof(MissionManager)}.{nameof(CheckDailyQuest)}", now,
            missing: now.AddDays(-RestoreDaysBack), unreadable: now.Date.AddDays(-1));
        if (now.Date <= last.Date) return;
        Data.SetCurrentMission(0);
        Data.UpdateProgressQuest(0f);
        store.SetString(PreferenceKeys.LastTimeMissionRestore, DateText.Write(now));
        store.SetInt(PreferenceKeys.DailyQuestComplete, Data.GetCurrentMission());
    }

    /// <summary>The claim of the active mission: the next one starts, or the chain rests until tomorrow.</summary>
    public void OnCompleteQuest()
    {
        if (CurrentMission is { } done) TrackingEvent.TaskComplete(done.NameMission, done.GemReward.ToString(CultureInfo.InvariantCulture));
        Data.UpdateCurrentMission();
        Data.UpdateProgressQuest(0f);
        CurrentMission = null;
        if (Data.GetCurrentMission() < ChainDone) AcquireDailyQuest();
        CheckDailyQuest();
        // The fifth claim made after midnight resets the chain here, after the acquiring above was skipped.
        if (CurrentMission is null && Data.GetCurrentMission() < ChainDone) AcquireDailyQuest();
    }

    /// <summary>The chain opens as the third campaign battle is finished.</summary>
    public void UnlockDailyQuest(IntEvent battleBeginner)
    {
        if (battleBeginner.Value != DataManager.DailyQuestUnlockBattles || _dailyMission.Length == 0) return;
        Data.SetCurrentMission(0);
        Data.Services.Store.SetString(PreferenceKeys.LastTimeMissionRestore, DateText.Write(Data.Services.Clock.Now));
        Data.Services.Store.SetInt(PreferenceKeys.DailyQuestComplete, 0);
        CurrentMission = _dailyMission[0];
        CurrentMission.Init(this, Data);
    }

    protected override void Update()
    {
        if (_objectState == ObjectState.Initialization) CurrentMission?.OnUpdate();
    }

    /// <summary>A campaign unit's name in a timeline and age, for missions that name the unit they ask for.</summary>
    public string UnitName(int timeline, int age, UnitOrder order)
    {
        var timelines = _timelineConfig?.ListEvolveConfig;
        return timelines is not null && timeline < timelines.Count ? UnitName(timelines[timeline].AgeConfig, age, (int)order) : "";
    }

    /// <summary>An event unit's name by event age and slot, for quests that name it.</summary>
    public string EventUnitName(int age, int slot) => UnitName(_eventStoryConfig?.EvolveConfig.AgeConfig, age, slot);

    private static string UnitName(IReadOnlyList<AgeConfig>? ages, int age, int slot) =>
        ages is not null && age >= 0 && age < ages.Count && slot >= 0 && slot < ages[age].Units.Count ? ages[age].Units[slot].UnitName : "";

    // ---- live-event quests ----

    /// <summary>Attaches every quest that is due; each first gets its progress slot in the event record.</summary>
    public void LoadAllQuestEvent()
    {
        Data.SizeQuestStatusEvent(_questEvents.Length);
        foreach (var quest in _questEvents)
        {
            quest.Bind(this, Data);
            quest.LoadMission();
        }
    }

    public void UnloadAllQuestEvent()
    {
        foreach (var quest in _questEvents)
        {
            quest.Bind(this, Data);
            quest.UnloadMission();
        }
    }

    public void UpdateProgressQuestEvent(float progress, int index) => Data.UpdateProgressQuestEvent(progress, index);

    public void OnCompleteQuestEvent(EventQuestConfig eventQuestConfig) { }

    private Mission Create(MissionDefinition d, int index)
    {
        Mission mission = d.Kind switch
        {
            MissionKind.CollectCoin => new CollectCoin(),
            MissionKind.QuestKillUnit => new QuestKillUnit { _killedUnit = d.KilledUnit },
            MissionKind.QuestProduceFood => new QuestProduceFood(),
            MissionKind.PerformAnUpgrade => new PerformAnUpgrade(),
            MissionKind.QuestSpawnUnitAny => new QuestSpawnUnitAny(),
            _ => new QuestSpawnUnitSpecific { UnitType = d.UnitType },
        };
        mission.ID = index;
        mission.QuestOrder = index;
        mission.NameMission = d.NameMission;
        mission.GemReward = d.GemReward;
        mission.TargetOfMission = d.TargetOfMission;
        mission.UpdateTextMissionEventChannel = _updateTextMissionEventChannel;
        return mission;
    }
}
