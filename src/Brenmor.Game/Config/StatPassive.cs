namespace Brenmor.DataConfigGame;

/// <summary>An item's extra stat bonus: the factor is <see cref="BaseValue"/> + 1.</summary>
public sealed record StatPassive(StatType StatBoost, float BaseValue);
