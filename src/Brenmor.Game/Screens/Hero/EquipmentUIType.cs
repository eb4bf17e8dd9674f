namespace Brenmor.Screens.Hero;

/// <summary>What an item widget stands for: a tile of the owned list, or one of the hero's six slots.</summary>
public enum EquipmentUIType
{
    Inventory = 0,
    Using = 1,
}
