/*
 * Answers stat boost queries with constants that do not depend on the stat type or on loaded data.
 */
using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>Stand-in for the stat boosts until its owner lands: every factor is 1, no boost.</summary>
public sealed class BoostSummary : Component
{
    public void LoadState(DataManager dataManager) { }

    public float GetStatModifierByCard(StatType type) => 1f;
    public string GetStringStatModifierByCard(StatType type) => "";
    public float GetStatModifierByEquipment(StatType type) => 1f;
    public string GetStringStatModifierByEquipment(StatType type) => "";
    /// <summary>
    /// The product of both factors minus one gives a bonus share, not a factor: here 1 × 1 − 1 = 0,
    /// while 1.5 and 2 would give 2.
    /// </summary>
    public float GetStatModifiers(StatType type) => GetStatModifierByCard(type) * GetStatModifierByEquipment(type) - 1f;
    public string GetStringStatModifiersByPercent(StatType type) => "";
    public string GetStringStatModifiersByDefault(StatType type) => "";
}
