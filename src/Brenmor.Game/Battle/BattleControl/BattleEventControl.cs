namespace Brenmor.BattleControl;

// Filled by the battle-mode work; until then the mode keeps the base behaviour.
public class BattleEventControl : BattleControl
{
}
