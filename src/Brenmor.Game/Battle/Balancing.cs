using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>The stat, cost and reward formulas, in single precision, scaled by the remote multiplier where they say so.</summary>
public sealed class Balancing : Component
{
    /// <summary>The remote value multiplier, 1 without a remote-configuration client.</summary>
    public static float ValueMultiply => RemoteConfigControl.HasInstance ? RemoteConfigControl.ValueMultiply : 1f;

    public static float CastleHealthUpgradeCost(FormulaData d, int level) =>
        MathF.Ceiling(MathF.Pow(1.2f, level) * ValueMultiply * 30f * MathF.Pow(2f, 3f * d.Age));

    public static float FoodProductionUpgradeCost(FormulaData d, int level) =>
        MathF.Ceiling(MathF.Pow(1.2f, level) * ValueMultiply * 8f);

    // Until the full formula set lands.
    public static float OwnCastleHealth(FormulaData d, int level) => (2 * level + 2) * MathF.Pow(3f, d.Age);

    public static float FoodProduction(int level) => 0.02f * level + 0.2f;

    public static float HeroHealthPoint(FormulaData d, int heroLevel) => d.StatDefault * (1f + heroLevel / 5f) * d.Boost;

    public static float HeroDamage(FormulaData d, int heroLevel) => d.StatDefault * (1f + heroLevel / 5f) * d.Boost;
}
