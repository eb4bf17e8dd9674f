/*
 * Checks the strings StatText builds for a stat: its label, its rich-text line in the total boost,
 * and the label and icon pair of an item's main stat. The expected text is written out literally
 * per stat, and the last test covers values beyond the enum's ends. StatText is called directly,
 * so no game is started.
 */
using Brenmor.DataConfigGame;

namespace Brenmor.Tests.Screens.Gacha;

// One table of stat names serves the card popup, the total-boost list and the item popup; each keeps its own words.
public class StatTextTests
{
    [Theory]
    [InlineData(StatType.UnitDamageMultiplier, "All Unit Damage", "UnitDamage", "% All Units Damage\n")]
    [InlineData(StatType.UnitHealthMultiplier, "All Unit Health", "UnitHealth", "% All Units Health\n")]
    [InlineData(StatType.FoodOnDeathChance, "Food On Death Chance", "FoodProduction", "% Food On Death Chance\n")]
    [InlineData(StatType.MovementSpeed, "Movement Speed", "UnitDamage", "% Movement Speed\n")]
    [InlineData(StatType.LifeSteal, "Life Steal", "FoodProduction", "% Life Steal\n")]
    public void A_stat_reads_its_name_on_the_cards_and_its_own_line_in_the_total_boost(StatType stat, string label, string icon, string description)
    {
        Assert.Equal(label, StatText.Label(stat));
        // The amount sits between icon and description, so the percent sign and line break come
        // from the description: 12.5 life steal ends in "12.5% Life Steal".
        Assert.Equal("<size=70><voffset=-0.1em><sprite name=\"" + icon + "\"></voffset></size>12.5" + description, StatText.BoostLine(stat, 12.5f));
        // A zero boost gives no line at all, not one reading 0%.
        Assert.Equal("", StatText.BoostLine(stat, 0f));
    }

    /// <summary>
    /// The undefined value 99 gets the same label and icon as HealthPoint.
    /// </summary>
    [Theory]
    [InlineData(HeroStatBoost.AttackDamage, "All Unit Damage", "UnitDamage")]
    [InlineData(HeroStatBoost.AttackRange, "Attack Range", "AdsBoost")]
    [InlineData(HeroStatBoost.MoveSpeed, "Movement Speed", "AdsBoost")]
    [InlineData(HeroStatBoost.Cooldown, "Cooldown", "AdsBoost")]
    [InlineData(HeroStatBoost.HealthPoint, "All Unit Health", "UnitHealth")]
    [InlineData((HeroStatBoost)99, "All Unit Health", "UnitHealth")]
    public void An_items_main_stat_has_its_label_and_icon(HeroStatBoost boost, string label, string icon) =>
        Assert.Equal((label, "<sprite name=\"" + icon + "\">"), StatText.MainStat(boost));

    [Fact]
    public void A_stat_outside_the_fourteen_has_no_name_and_no_line()
    {
        // Count and -1 lie just outside the two ends of the range.
        Assert.Equal("", StatText.Label((StatType)StatText.Count));
        Assert.Equal("", StatText.BoostLine((StatType)(-1), 5f));
    }
}
