/*
 * Stat formulas that depend only on their arguments.
 */
namespace Brenmor;

// filled by its owner
public static class Balancing
{
    /// <summary>
    /// Grows linearly with level and triples with each age: level 1 at age 2 gives (2 + 2) * 9 =
    /// 36.
    /// </summary>
    public static float OwnCastleHealth(FormulaData d, int level) => (2 * level + 2) * MathF.Pow(3f, d.Age);

    public static float FoodProduction(int level) => 0.02f * level + 0.2f;

    public static float HeroHealthPoint(FormulaData d, int heroLevel) => d.StatDefault * (1f + heroLevel / 5f) * d.Boost;

    public static float HeroDamage(FormulaData d, int heroLevel) => d.StatDefault * (1f + heroLevel / 5f) * d.Boost;
}
