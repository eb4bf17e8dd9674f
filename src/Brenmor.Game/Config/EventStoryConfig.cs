using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

/// <summary>The live event's ages and its world boss.</summary>
public sealed class EventStoryConfig : DataAsset
{
    /// <summary>At least three ages.</summary>
    public EvolveConfig EvolveConfig { get; init; } = new();
    /// <summary>Body and template of the event's enemy boss.</summary>
    public UnitConfig BossEntityTemplate { get; init; } = new();
    /// <summary>The event's quests; index = the quest's progress slot in the event record.</summary>
    public IReadOnlyList<EventQuestDefinition> Quests { get; init; } = [];
}
