/*
 * Holds the display state of one event quest as plain properties: Init fills it, and UpdateState
 * turns it to done once progress reaches the quest's target.
 */
using System.Globalization;

namespace Brenmor;

/// <summary>What one quest row shows: name, reward text and the done mark.</summary>
public sealed class QuestEventRow
{
    public const string RewardPrefix = "<sprite name=\"Gem\">";

    private EventQuestConfig? _quest;

    public string Name { get; private set; } = "";
    public string RewardText { get; private set; } = "";
    public bool RewardShown { get; private set; }
    public bool Done { get; private set; }

    public void Init(EventQuestConfig quest, string nameMission)
    {
        _quest = quest;
        Name = nameMission;
        RewardText = RewardPrefix + quest.GemReward.ToString(CultureInfo.InvariantCulture);
        RewardShown = true;
        Done = false;
        // Runs after the reset above, so a quest already at its target shows as done at once.
        UpdateState(quest.ProgressQuest);
    }

    public void SetMissionDone()
    {
        Done = true;
        RewardShown = false;
    }

    public void UpdateState(float progress)
    {
        // Lower progress does not undo the mark; only another Init clears it.
        if (_quest is not null && progress >= _quest.TargetOfMission) SetMissionDone();
    }
}
