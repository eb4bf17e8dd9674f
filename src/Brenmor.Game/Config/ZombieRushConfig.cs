/*
 * Keeps the zombie-rush levels beside one environment name set for the whole mode, not per level.
 */
using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

public sealed class ZombieRushConfig : DataAsset
{
    public string EnvironmentTemplate { get; init; } = "";
    /// <summary>Index = zombie-rush level.</summary>
    public IReadOnlyList<ZombieRushContainer> ZombieRushBrackets { get; init; } = [];
}
