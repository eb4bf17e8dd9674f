/*
 * Keys that tell the environment control which castle and scenery to show.
 */
namespace Brenmor;

public enum EnvironmentAndCastleType
{
    Default = 0,
    Event = 1,
    ZombieRush = 2,
    BossDungeon = 3,
}
