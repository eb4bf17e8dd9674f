namespace Brenmor.DataConfigGame;

/// <summary>One authored live-event quest; its index in the event's list is its progress slot.</summary>
public sealed record EventQuestDefinition
{
    public EventQuestKind Kind { get; init; }
    public string NameMission { get; init; } = "";
    public int GemReward { get; init; }
    public float TargetOfMission { get; init; }
    /// <summary>Unlock quests: the unit slot (1 or 2) and the event age it must be unlocked in.</summary>
    public int UnitIndex { get; init; }
    public int Age { get; init; }
    /// <summary>Win quests: the event battle number to win.</summary>
    public int TargetBattle { get; init; }
}
