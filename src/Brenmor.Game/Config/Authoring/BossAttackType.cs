/*
 * Sorts boss attacks into kinds; an AttackContainer that sets none gets AoeHit, the zero value.
 */
namespace Brenmor.DataConfigGame;

public enum BossAttackType
{
    AoeHit = 0,
    AoeDot = 1,
    Spawn = 2,
}
