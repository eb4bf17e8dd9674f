using Brenmor.DataConfigGame;

namespace Brenmor.Screens.Gacha;

/// <summary>The names, inline icons and boost lines the collection popups give each <see cref="StatType"/> and each item's main stat.</summary>
public static class StatText
{
    public const string NoEnhancement = "No enhancement yet";

    // Index = StatType value.
    private static readonly string[] Labels =
    [
        "All Unit Damage", "All Unit Health", "Base Health", "Food Production", "Gold Gained", "Critical Chance", "Critical Damage",
        "Block Chance", "Extra Gold", "Food On Death Chance", "Ads Boost", "Attack Speed", "Movement Speed", "Life Steal",
    ];

    // Index = StatType value: the icon before a total-boost line.
    private static readonly string[] BoostIcons =
    [
        "UnitDamage", "UnitHealth", "CastleHealth", "FoodProduction", "GoldGained", "CriticalChance", "CriticalDamage",
        "BlockDamage", "DoubleCoin", "FoodProduction", "AdsBoost", "UnitDamage", "UnitDamage", "FoodProduction",
    ];

    public static int Count => Labels.Length;

    /// <summary>The stat's name on card and item popups; empty outside the fourteen.</summary>
    public static string Label(StatType stat) => (int)stat >= 0 && (int)stat < Labels.Length ? Labels[(int)stat] : "";

    /// <summary>The total-boost line of a stat: its icon, the percentage and its description; empty at 0 % or less.</summary>
    public static string BoostLine(StatType stat, float percent)
    {
        if (percent <= 0f || (int)stat < 0 || (int)stat >= BoostIcons.Length) return "";
        return "<size=70><voffset=-0.1em>" + Sprite(BoostIcons[(int)stat]) + "</voffset></size>" + Constant.ConvertNumber(percent) + "% "
            + BoostName(stat) + "\n";
    }

    /// <summary>An item's main-stat line: its label and the inline sprite before the figures.</summary>
    public static (string Label, string Icon) MainStat(HeroStatBoost boost) => boost switch
    {
        HeroStatBoost.AttackDamage => (Label(StatType.UnitDamageMultiplier), Sprite("UnitDamage")),
        HeroStatBoost.AttackRange => ("Attack Range", Sprite("AdsBoost")),
        HeroStatBoost.AttackSpeed => (Label(StatType.AttackSpeed), Sprite("UnitDamage")),
        HeroStatBoost.MoveSpeed => (Label(StatType.MovementSpeed), Sprite("AdsBoost")),
        HeroStatBoost.CritChance => (Label(StatType.CriticalChance), Sprite("CriticalChance")),
        HeroStatBoost.CritDamage => (Label(StatType.CriticalDamage), Sprite("CriticalDamage")),
        HeroStatBoost.Cooldown => ("Cooldown", Sprite("AdsBoost")),
        _ => (Label(StatType.UnitHealthMultiplier), Sprite("UnitHealth")),
    };

    // The total-boost popup speaks of "all units" where the cards say "all unit".
    private static string BoostName(StatType stat) => stat switch
    {
        StatType.UnitDamageMultiplier => "All Units Damage",
        StatType.UnitHealthMultiplier => "All Units Health",
        _ => Labels[(int)stat],
    };

    private static string Sprite(string name) => "<sprite name=\"" + name + "\">";
}
