using Brenmor.DataConfigGame;

namespace Brenmor;

/// <summary>
/// A live-event quest: a goal inside the event that pays gems once, its progress kept in the event record's
/// slot <see cref="IndexQuest"/>. Its handler is attached only in event mode and while the goal is open.
/// </summary>
public abstract class EventQuestConfig : Mission
{
    public int OtherGemReward;
    public int IndexQuest;
    public int OtherBluePointReward;
    protected QuestEventRow? _questUI;

    public QuestEventRow? Row => _questUI;

    public virtual void InitQuestEvent(QuestEventRow questUI, float progress, int indexQuest)
    {
        _questUI = questUI;
        IndexQuest = indexQuest;
        questUI.Init(this, GetNameMission());
        AttachWhenDue(progress);
    }

    public virtual void UpdateQuestEventProgress(float progress)
    {
        Manager.UpdateProgressQuestEvent(progress, IndexQuest);
        UpdateUIEventState(progress);
    }

    public virtual void UpdateUIEventState(float progress) => _questUI?.UpdateState(progress);

    public virtual void OnCompleteQuestEvent() { }

    public virtual string GetNameMission() => NameMission;

    public float GetProgressMission(int indexQuest) => Data.GetProgressMissionEvent(indexQuest);

    public override float ProgressQuest => GetProgressMission(IndexQuest);

    public override void LoadMission() => AttachWhenDue(ProgressQuest);

    public override void UnloadMission() => Detach();

    protected abstract void Attach();
    protected abstract void Detach();

    /// <summary>One step of progress; at the target the handler leaves its signal and the quest pays.</summary>
    protected bool Advance()
    {
        var progress = ProgressQuest + 1;
        UpdateQuestEventProgress(progress);
        if (progress < TargetOfMission) return false;
        Detach();
        OnCompleteQuestEvent();
        return true;
    }

    // Detached first, so a quest started twice still counts once.
    private void AttachWhenDue(float progress)
    {
        if (progress >= TargetOfMission || Data.BattleType != BattleType.Event) return;
        Detach();
        Attach();
    }

    public static EventQuestConfig Create(EventQuestDefinition d, int index)
    {
        EventQuestConfig quest = d.Kind == EventQuestKind.WinBattle
            ? new WinBattleQuestEvent { TargetBattle = d.TargetBattle }
            : new UnlockUnitQuestEvent { UnitIndex = d.UnitIndex, Age = d.Age };
        quest.ID = index;
        quest.QuestOrder = index;
        quest.IndexQuest = index;
        quest.NameMission = d.NameMission;
        quest.GemReward = d.GemReward;
        quest.TargetOfMission = d.TargetOfMission;
        return quest;
    }
}
