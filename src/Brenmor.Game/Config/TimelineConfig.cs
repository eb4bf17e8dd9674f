using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

/// <summary>The campaign.</summary>
public sealed class TimelineConfig : DataAsset
{
    /// <summary>Index = timeline.</summary>
    public IReadOnlyList<EvolveConfig> ListEvolveConfig { get; init; } = [];
    /// <summary>Index = age: campaign food prices, the same in every timeline.</summary>
    public IReadOnlyList<FoodProduceEntity> ListFoodProduceEntity { get; init; } = [];
}
