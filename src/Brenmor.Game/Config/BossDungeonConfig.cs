using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

public sealed class BossDungeonConfig : DataAsset
{
    /// <summary>Index = boss-dungeon level; entries 0 to 5 are built up front.</summary>
    public IReadOnlyList<BossDungeonContainer> BossDungeonBrackets { get; init; } = [];
    /// <summary>Index = boss-dungeon level.</summary>
    public IReadOnlyList<DropEquipmentRate> DropEquipmentRate { get; init; } = [];
}
