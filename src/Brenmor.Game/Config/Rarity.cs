namespace Brenmor;

/// <summary>Rarity of cards and equipment.</summary>
public enum Rarity
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
