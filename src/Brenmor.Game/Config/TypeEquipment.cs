namespace Brenmor.DataConfigGame;

/// <summary>The hero's six equipment slots.</summary>
public enum TypeEquipment
{
    Armor = 0,
    Weapon = 1,
    Ring = 2,
    Helmet = 3,
    Neck = 4,
    Belt = 5,
}
