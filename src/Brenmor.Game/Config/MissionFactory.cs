using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

/// <summary>The day's chain of daily missions, index = position in the chain.</summary>
public sealed class MissionFactory : DataAsset
{
    public const int ChainLength = 5;

    public IReadOnlyList<MissionDefinition> DailyMission { get; init; } = [];
}
