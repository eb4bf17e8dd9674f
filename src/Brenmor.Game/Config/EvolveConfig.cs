using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

/// <summary>One timeline of the campaign, or the live event's ages.</summary>
public sealed class EvolveConfig : DataAsset
{
    /// <summary>Index = age.</summary>
    public IReadOnlyList<AgeConfig> AgeConfig { get; init; } = [];
}
