/*
 * Kinds of battle, which select food prices, production rate and shown cards.
 */
namespace Brenmor;

public enum BattleType
{
    Default = 0,
    ZombieRush = 1,
    Event = 2,
    BossDungeon = 3,
}
