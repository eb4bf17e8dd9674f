/*
 * Phases of a battle; a zombie rush passes from Prepare through Begin to End.
 */
namespace Brenmor;

public enum BattleState
{
    Lobby = 0,
    Prepare = 1,
    Begin = 2,
    End = 3,
}
