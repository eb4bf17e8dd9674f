/*
 * Battle code branches on these values: the hero's meters charge by EntityState, and a projectile
 * splashes or strikes one target by TargetMode.
 */
namespace Brenmor.Unit;

public enum TargetMode
{
    SingleTarget = 0,
    MultiTarget = 1,
}

public enum EntityState
{
    OnMove = 0,
    OnAttack = 1,
    OnSkill = 2,
    OnTeleport = 3,
    OnAppear = 4,
    OnDisable = 5,
}

public enum MovementState
{
    None = 0,
    OnFall = 1,
    OnIdle = 2,
    OnMove = 3,
    ByOther = 4,
    OnDisable = 5,
}

public enum RotationState
{
    None = 0,
    Manual = 1,
    ByOther = 2,
    Disable = 3,
}
