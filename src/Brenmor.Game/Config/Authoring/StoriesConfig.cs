/*
 * Holds the story dungeons beside a separate list of wave tables; nothing here ties the two lists'
 * lengths or order together.
 */
using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

/// <summary>Story dungeons of an unreleased mode.</summary>
public sealed class StoriesConfig : DataAsset
{
    public float FoodPerSecond { get; init; }
    public IReadOnlyList<StoriesContainer> Stories { get; init; } = [];
    public IReadOnlyList<WavesConfig> WavesConfigs { get; init; } = [];
}
