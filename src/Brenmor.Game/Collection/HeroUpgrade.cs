using Brenmor.DataConfigGame;

namespace Brenmor.Gacha;

/// <summary>
/// Raising the hero's level with meat (2L + 2 for level L, no cap) and the figures the hero popup shows.
/// The popup's upgrade button calls this.
/// </summary>
public sealed class HeroUpgrade
{
    private readonly DataManager _dataManager;
    private readonly BoostSummary _boostSummary;

    public HeroUpgrade(DataManager dataManager, BoostSummary boostSummary)
    {
        _dataManager = dataManager;
        _boostSummary = boostSummary;
    }

    public static int GetCost(DataHero hero) => Balancing.HeroUpgradeCost(hero.Level);

    public bool CanUpgrade(DataHero hero) => GetCost(hero) <= _dataManager.GetMeat();

    /// <summary>One level for its meat, then a save; false, and nothing changed, for a hero not owned or too little meat.</summary>
    public bool UpgradeHero(int idHero)
    {
        if (_dataManager.GetDataHeroByID(idHero) is not { } hero || !CanUpgrade(hero)) return false;
        _dataManager.UpdateMeat(-GetCost(hero));
        _dataManager.UpgradeLevelHero(idHero, 1);
        _dataManager.SaveData();
        return true;
    }

    /// <summary>The number the hero's skill text shows: 10L + 10, and 10 for a hero not owned.</summary>
    public static int GetSkillValue(DataHero? hero) => 10 * (hero?.Level ?? 0) + 10;

    /// <summary>The hero's damage at a level, with the player's boosts and the campaign age, rounded up.</summary>
    public float GetHeroDamage(StatGetType type, DataHero? hero, UnitConfig unit) =>
        HeroFigure(type, hero, unit.Damage, StatType.UnitDamageMultiplier, Balancing.HeroDamage);

    public float GetHeroHealthPoint(StatGetType type, DataHero? hero, UnitConfig unit) =>
        HeroFigure(type, hero, unit.HealthPoint, StatType.UnitHealthMultiplier, Balancing.HeroHealthPoint);

    private float HeroFigure(StatGetType type, DataHero? hero, float stat, StatType boost, Func<FormulaData, int, float> formulaOf)
    {
        var level = type switch
        {
            StatGetType.Current => hero?.Level ?? 1,
            StatGetType.Upgrade => (hero?.Level ?? 0) + 1,
            _ => 1,
        };
        var formula = new FormulaData(-1, _dataManager.GetCurrentAge(DataType.Default), -1,
            1f + _boostSummary.GetStatModifiers(boost), stat);
        return MathF.Ceiling(formulaOf(formula, level));
    }
}
