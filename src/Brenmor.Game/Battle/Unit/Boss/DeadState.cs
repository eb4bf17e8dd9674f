namespace Brenmor.Unit.Boss;

/// <summary>A boss falls in two steps: frozen while its death animation plays, then gone.</summary>
public enum DeadState
{
    Alive = 0,
    Dying = 1,
    Dead = 2,
}
