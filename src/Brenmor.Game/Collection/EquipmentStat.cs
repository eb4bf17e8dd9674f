using Brenmor.DataConfigGame;

namespace Brenmor.Gacha;

/// <summary>
/// The main stat an equipped item raises and by how much. The factor follows the slot, not the item's own
/// <see cref="EquipmentConfig.StatBoost"/>, which only names the popup's line.
/// </summary>
public static class EquipmentStat
{
    /// <summary>Main-stat gain per level step and rarity step.</summary>
    public const float MainStatStep = 0.075f;

    /// <summary>Unit damage for the weapon, helmet and ring slots; unit health for the others.</summary>
    public static StatType MainStatOf(TypeEquipment slot) =>
        slot is TypeEquipment.Weapon or TypeEquipment.Helmet or TypeEquipment.Ring
            ? StatType.UnitDamageMultiplier
            : StatType.UnitHealthMultiplier;

    /// <summary>The item stat that names a slot's main stat on the popup.</summary>
    public static HeroStatBoost MainStatBoostOf(TypeEquipment slot) =>
        MainStatOf(slot) == StatType.UnitDamageMultiplier ? HeroStatBoost.AttackDamage : HeroStatBoost.HealthPoint;

    /// <summary>The factor an item gives its slot's main stat: a level-0 common item 1.075, a level-9 rare one 3.25.</summary>
    public static float CalculatePercentEquipment(int level, Rarity rarity) =>
        1f + MainStatStep * (level + 1) * ((int)rarity + 1);

    /// <summary>The popup's "x" figure, the main-stat gain in percent: 7.5 for a level-0 common item.</summary>
    public static float MainStatPercent(int level, Rarity rarity) => (level + 1) * MainStatStep * 100f * ((int)rarity + 1);
}
