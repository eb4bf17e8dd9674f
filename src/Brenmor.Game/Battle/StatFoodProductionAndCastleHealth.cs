namespace Brenmor;

/// <summary>The coming battle's food rate (per second, before boosts) and own castle base health.</summary>
public sealed class StatFoodProductionAndCastleHealth
{
    public float CurrentFoodProduction;
    public float CurrentCastleHealth;
}
