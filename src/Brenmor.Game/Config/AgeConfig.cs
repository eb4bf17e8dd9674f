using Brenmor.Engine.Assets;
using Brenmor.Engine.Tweens;

namespace Brenmor.DataConfigGame;

/// <summary>One age: its three units, tints, scenery, castle looks, music and dungeon food prices.</summary>
public sealed class AgeConfig : DataAsset
{
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public string Icon { get; init; } = "";
    /// <summary>Exactly three, indexed by <see cref="UnitOrder"/>.</summary>
    public IReadOnlyList<UnitConfig> Units { get; init; } = [];
    public Color4 PlayerUnitColor { get; init; }
    public Color4 EnemyUnitColor { get; init; }
    public string EnvironmentTemplate { get; init; } = "";
    public string CastleIngameTemplate { get; init; } = "";
    public string CastleTemplate { get; init; } = "";
    /// <summary>Food prices by unit order where the age is a dungeon's player side.</summary>
    public IReadOnlyList<float> FoodProduceEntity { get; init; } = [];
    public string SoundBackground { get; init; } = "";
}
