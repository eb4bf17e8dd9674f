/*
 * Names the two outcomes a battle mode receives when it ends.
 */
namespace Brenmor;

public enum BattleResult
{
    Victory = 0,
    Defeat = 1,
}
