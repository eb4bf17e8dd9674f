/*
 * Names a skill slot's stage; ToolbarBattle sets Prepare each battle.
 */
namespace Brenmor.Screens.Toolbar;

public enum SkillState
{
    Prepare = 0,
    OnUse = 1,
    Used = 2,
}
