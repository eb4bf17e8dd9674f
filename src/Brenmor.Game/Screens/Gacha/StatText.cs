namespace Brenmor.Screens.Gacha;

/// <summary>The names, inline icons and boost lines the collection popups give each <see cref="StatType"/>.</summary>
public static class StatText
{
    public const string NoEnhancement = "No enhancement yet";

    // Index = StatType value.
    private static readonly string[] Labels =
    [
        "All Unit Damage", "All Unit Health", "Base Health", "Food Production", "Gold Gained", "Critical Chance", "Critical Damage",
        "Block Chance", "Extra Gold", "Food On Death Chance", "Ads Boost", "Attack Speed", "Movement Speed", "Life Steal",
    ];

    private static readonly (string Sprite, string Description)[] Boosts =
    [
        ("UnitDamage", "% All Units Damage\n"), ("UnitHealth", "% All Units Health\n"), ("CastleHealth", "% Base Health\n"),
        ("FoodProduction", "% Food Production\n"), ("GoldGained", "% Gold Gained\n"), ("CriticalChance", "% Critical Chance\n"),
        ("CriticalDamage", "% Critical Damage\n"), ("BlockDamage", "% Block Chance\n"), ("DoubleCoin", "% Extra Gold\n"),
        ("FoodProduction", "% Food On Death Chance\n"), ("AdsBoost", "% Ads Boost\n"), ("UnitDamage", "% Attack Speed\n"),
        ("UnitDamage", "% Movement Speed\n"), ("FoodProduction", "% Life Steal\n"),
    ];

    public static int Count => Labels.Length;

    /// <summary>The stat's name on card and item popups; empty outside the fourteen.</summary>
    public static string Label(StatType stat) => (int)stat >= 0 && (int)stat < Labels.Length ? Labels[(int)stat] : "";

    /// <summary>The total-boost line of a stat: its icon, the percentage and its description; empty at 0 % or less.</summary>
    public static string BoostLine(StatType stat, float percent)
    {
        if (percent <= 0f || (int)stat < 0 || (int)stat >= Boosts.Length) return "";
        var (sprite, description) = Boosts[(int)stat];
        return "<size=70><voffset=-0.1em><sprite name=\"" + sprite + "\"></voffset></size>" + Constant.ConvertNumber(percent) + description;
    }
}
