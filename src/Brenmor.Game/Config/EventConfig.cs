using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

/// <summary>One live event; only the first of the holder's list is played.</summary>
public sealed class EventConfig : DataAsset
{
    public EventStoryConfig EventStoryConfig { get; init; } = new();
    public EventLeaderBoardConfig EventLeaderBoardConfig { get; init; } = new();
    /// <summary>Index = event age: unit food prices of event battles.</summary>
    public IReadOnlyList<FoodProduceEntity> FoodProduceEntity { get; init; } = [];
}
