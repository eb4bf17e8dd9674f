namespace Brenmor;

/// <summary>The boostable stats; the value indexes the card stat-boost table.</summary>
public enum StatType
{
    UnitDamageMultiplier = 0,
    UnitHealthMultiplier = 1,
    StrongholdHealth = 2,
    FoodProduction = 3,
    GoldGainedMultiplier = 4,
    CriticalChance = 5,
    CriticalDamage = 6,
    BlockChance = 7,
    ExtraGoldChance = 8,
    FoodOnDeathChance = 9,
    AdsBoostMultiplier = 10,
    AttackSpeed = 11,
    MovementSpeed = 12,
    LifeSteal = 13,
}
