/*
 * Prices come from a record's upgrade levels plus, for the campaign, its timeline, age and battle.
 * The GetPriceUpdate methods compute on each call, while the GetCoinUpgrade methods return a
 * cached number. The coroutine fills the four cached prices once, and the level setters then
 * refresh one at a time. Set age, timeline and battle before the level, because changing those
 * alone leaves the cached price as it was.
 */
using System.Collections;
using Brenmor.Engine.Routines;

namespace Brenmor;

// Upgrade prices: fresh ones from the formulas, and the cache the upgrade screens read.
public sealed partial class DataManager
{
    public const float PriceCacheDelaySeconds = 2f;

    public float GetPriceUpdateFoodProduction(DataType type) => FreshFoodPrice(Record(type));

    public float GetPriceUpdateCastleHealth(DataType type) => FreshCastlePrice(Record(type));

    public float GetCoinUpgradeFoodProduction(DataType type) => FoodPriceCache(Record(type));

    public float GetCoinUpgradeCastleHealth(DataType type) => CastlePriceCache(Record(type));

    // The event's prices have formulas of their own; the campaign's are the balancing formulas.
    private float FreshFoodPrice(SharedRecord record) => record.IsEvent
        ? MathF.Ceiling(MathF.Pow(1.14f, record.CurrentLevelFoodProduction) * 12f)
        : Balancing.FoodProductionUpgradeCost(MainFormula(), (int)record.CurrentLevelFoodProduction);

    /// <summary>
    /// Each event age multiplies the price by 8: at level 0 it is 30 in age 0 and 240 in age 1.
    /// </summary>
    private float FreshCastlePrice(SharedRecord record) => record.IsEvent
        ? MathF.Ceiling(MathF.Pow(1.25f, record.CurrentLevelCastleHealth) * 30f * MathF.Pow(2f, 3f * record.CurrentAge))
        : Balancing.CastleHealthUpgradeCost(MainFormula(), (int)record.CurrentLevelCastleHealth);

    /// <summary>
    /// Returns a reference, so the level setters can assign through the call and reach the right
    /// field.
    /// </summary>
    private ref float FoodPriceCache(SharedRecord record) =>
        ref record.IsEvent ? ref CurrentCoinUpgradeFoodProductionInEvent : ref CurrentCoinUpgradeFoodProduction;

    private ref float CastlePriceCache(SharedRecord record) =>
        ref record.IsEvent ? ref CurrentCoinUpgradeCastleHealthInEvent : ref CurrentCoinUpgradeCastleHealth;

    /// <summary>
    /// Battle is passed one lower than stored, so a stored 1 enters the formulas as 0.
    /// </summary>
    private FormulaData MainFormula() => new()
    {
        Timeline = _data.CurrentTimeline,
        Age = _data.CurrentAge,
        Battle = _data.CurrentBattle - 1,
        Boost = 1f,
        StatDefault = 1f,
    };

    private IEnumerator IECachePrice()
    {
        // Real time keeps running when the game's time scale is zero, so a pause cannot hold this
        // up.
        yield return new WaitForSecondsRealtime(PriceCacheDelaySeconds);
        CurrentCoinUpgradeFoodProduction = GetPriceUpdateFoodProduction(DataType.Default);
        CurrentCoinUpgradeCastleHealth = GetPriceUpdateCastleHealth(DataType.Default);
        CurrentCoinUpgradeFoodProductionInEvent = GetPriceUpdateFoodProduction(DataType.Event);
        CurrentCoinUpgradeCastleHealthInEvent = GetPriceUpdateCastleHealth(DataType.Event);
    }
}
