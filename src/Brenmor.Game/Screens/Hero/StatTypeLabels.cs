using Brenmor.DataConfigGame;

namespace Brenmor.Screens.Hero;

/// <summary>What the collection popups call each stat.</summary>
public static class StatTypeLabels
{
    /// <summary>The label of a boostable stat; null for a value outside the fourteen.</summary>
    public static string? Of(StatType stat) => StatText.Label(stat) is { Length: > 0 } label ? label : null;

    /// <summary>An item's main-stat line: its label and the inline sprite before the figures.</summary>
    public static (string Label, string Icon) MainStat(HeroStatBoost boost) => boost switch
    {
        HeroStatBoost.AttackDamage => ("All Unit Damage", Sprite("UnitDamage")),
        HeroStatBoost.AttackRange => ("Attack Range", Sprite("AdsBoost")),
        HeroStatBoost.AttackSpeed => ("Attack Speed", Sprite("UnitDamage")),
        HeroStatBoost.MoveSpeed => ("Movement Speed", Sprite("AdsBoost")),
        HeroStatBoost.CritChance => ("Critical Chance", Sprite("CriticalChance")),
        HeroStatBoost.CritDamage => ("Critical Damage", Sprite("CriticalDamage")),
        HeroStatBoost.Cooldown => ("Cooldown", Sprite("AdsBoost")),
        _ => ("All Unit Health", Sprite("UnitHealth")),
    };

    private static string Sprite(string name) => "<sprite name=\"" + name + "\">";
}
