namespace Brenmor;

/// <summary>The coming battle's food production rate and own castle base health, filled by the battle world.</summary>
public sealed class StatFoodProductionAndCastleHealth
{
    public float CurrentFoodProduction;
    public float CurrentCastleHealth;
}
