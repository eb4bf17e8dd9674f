/*
 * Groups the settings of three dungeon modes; each is null unless set, so readers must check
 * first.
 */
using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

public sealed class DungeonsConfig : DataAsset
{
    public ZombieRushConfig? ZombieRushConfig { get; init; }
    public StoriesConfig? StoriesConfig { get; init; }
    public BossDungeonConfig? BossesConfig { get; init; }
}
