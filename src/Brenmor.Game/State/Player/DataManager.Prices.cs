using System.Collections;
using Brenmor.Engine.Routines;

namespace Brenmor;

// Upgrade prices: fresh ones from the formulas, and the cache the upgrade screens read.
public sealed partial class DataManager
{
    public const float PriceCacheDelaySeconds = 2f;

    public float GetPriceUpdateFoodProduction(DataType type)
    {
        if (type == DataType.Event)
            return MathF.Ceiling(MathF.Pow(1.14f, _dataEvent.CurrentLevelFoodProduction) * 12f);
        return Balancing.FoodProductionUpgradeCost(MainFormula(), (int)_data.CurrentLevelFoodProduction);
    }

    public float GetPriceUpdateCastleHealth(DataType type)
    {
        if (type == DataType.Event)
            return MathF.Ceiling(MathF.Pow(1.25f, _dataEvent.CurrentLevelCastleHealth) * 30f * MathF.Pow(2f, 3f * _dataEvent.CurrentAge));
        return Balancing.CastleHealthUpgradeCost(MainFormula(), (int)_data.CurrentLevelCastleHealth);
    }

    public float GetCoinUpgradeFoodProduction(DataType type) =>
        type == DataType.Event ? CurrentCoinUpgradeFoodProductionInEvent : CurrentCoinUpgradeFoodProduction;

    public float GetCoinUpgradeCastleHealth(DataType type) =>
        type == DataType.Event ? CurrentCoinUpgradeCastleHealthInEvent : CurrentCoinUpgradeCastleHealth;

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
        yield return new WaitForSecondsRealtime(PriceCacheDelaySeconds);
        CurrentCoinUpgradeFoodProduction = GetPriceUpdateFoodProduction(DataType.Default);
        CurrentCoinUpgradeCastleHealth = GetPriceUpdateCastleHealth(DataType.Default);
        CurrentCoinUpgradeFoodProductionInEvent = GetPriceUpdateFoodProduction(DataType.Event);
        CurrentCoinUpgradeCastleHealthInEvent = GetPriceUpdateCastleHealth(DataType.Event);
    }
}
