namespace Brenmor;

/// <summary>The upgrade screen; for now its title and the unit unlock prices other screens ask for.</summary>
public sealed class UpgradeUIState : TitledUIState
{
    public UpgradeUIState()
    {
        Title = "Upgrade";
        Icon = "TabUpgrade";
    }

    /// <summary>The whole-coin price of unlocking unit slot 1 or 2 at the current timeline, age and battle.</summary>
    public int GetPriceUnlockCharacter(int characterIndex)
    {
        var d = _dataManager;
        var formula = new FormulaData(d.GetCurrentTimeline(), d.GetCurrentAge(DataType.Default), d.GetCurrentBattle(DataType.Default) - 1, 1f, 1f);
        return Balancing.UnitUnlockCost(formula, (UnitOrder)characterIndex);
    }
}
