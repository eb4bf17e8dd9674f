namespace Brenmor.Unit;

/// <summary>Picks a fighter's spawn points.</summary>
public enum UnitCategory
{
    Melee = 0,
    Range = 1,
}
