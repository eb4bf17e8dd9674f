/*
 * Collects the campaign values behind the unit cards and prices, which UpgradeUIState compares on
 * each update with the set it last drew.
 */
namespace Brenmor.Screens.Upgrade;

/// <summary>What the upgrade screen's cards and prices are drawn from; while it holds, they need no new text.</summary>
internal readonly record struct UpgradeShown(
    float Coins, int Timeline, int Age, int Battle, bool Unit2, bool Unit3, float FoodPrice, float CastlePrice,
    float FoodRate, float CastleHealth, float DamageBoost, float HealthBoost)
{
    /// <summary>
    /// A new input to those panels belongs here too, or its change alone triggers no redraw.
    /// Missing stats count as 0, as in the food and castle panel.
    /// </summary>
    public static UpgradeShown Of(DataManager data, BoostSummary boosts) => new(
        data.GetCoin(DataType.Default), data.GetCurrentTimeline(), data.GetCurrentAge(DataType.Default), data.GetCurrentBattle(DataType.Default),
        data.GetCharacterUnlock(DataType.Default, 1), data.GetCharacterUnlock(DataType.Default, 2),
        data.CurrentCoinUpgradeFoodProduction, data.CurrentCoinUpgradeCastleHealth,
        data.StatFoodAndHealth?.CurrentFoodProduction ?? 0f, data.StatFoodAndHealth?.CurrentCastleHealth ?? 0f,
        boosts.GetStatModifiers(StatType.UnitDamageMultiplier), boosts.GetStatModifiers(StatType.UnitHealthMultiplier));
}
