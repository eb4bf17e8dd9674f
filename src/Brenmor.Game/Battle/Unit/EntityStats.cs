/*
 * Holds a fighter's base numbers beside the running sum of its percent buffs, kept apart so that a
 * buff can be taken off without touching the base. CollectBuff and TerminateBuff both go through
 * Change with opposite signs, and the getters combine base and sum when asked.
 */
namespace Brenmor.Unit;

public enum ChangeStatsType
{
    ATK = 0,
    ASPD = 1,
    DEF = 2,
    EM = 3,
}

public record struct BuffStats(float percentIncreaseATK, float percentIncreaseASPD, float percentIncreaseDEF, float percentIncreaseEM);

/// <summary>A fighter's stats; the percent buffs are fractions (0.2 = +20 %).</summary>
public sealed class EntityStats
{
    public float InitiationHealthPoint;
    public float CurrentHealthPoint;
    public float AttackSpeed;
    public float AttackDamage;
    public float AttackRange;
    public float Defence;
    public float Resistance;
    public int ElementalMastery;

    public float PercentBuffATK { get; private set; }
    public float PercentBuffASPD { get; private set; }
    public float PercentBuffDEF { get; private set; }
    public float PercentBuffEM { get; private set; }

    /// <summary>
    /// Buffs add up before they multiply: two of 0.2 on a base of 20 give 28, not 28.8.
    /// </summary>
    public float GetAttackDamage() => AttackDamage * (1f + PercentBuffATK);
    public float GetAttackSpeed() => AttackSpeed * (1f + PercentBuffASPD);
    public float GetDefence() => Defence * (1f + PercentBuffDEF);
    public float GetElementalMastery() => (1f + PercentBuffEM) * ElementalMastery;

    public void CollectBuff(BuffStats buffStats, ChangeStatsType changeStatsType) => Change(buffStats, changeStatsType, 1f);

    /// <summary>
    /// Pass the same values and type as were given to CollectBuff, or a remainder stays in the sum.
    /// </summary>
    public void TerminateBuff(BuffStats buffStats, ChangeStatsType changeStatsType) => Change(buffStats, changeStatsType, -1f);

    private void Change(BuffStats b, ChangeStatsType type, float sign)
    {
        // Applies just the field matching the type; the other percentages in the struct are
        // ignored.
        switch (type)
        {
            case ChangeStatsType.ATK: PercentBuffATK += sign * b.percentIncreaseATK; break;
            case ChangeStatsType.ASPD: PercentBuffASPD += sign * b.percentIncreaseASPD; break;
            case ChangeStatsType.DEF: PercentBuffDEF += sign * b.percentIncreaseDEF; break;
            case ChangeStatsType.EM: PercentBuffEM += sign * b.percentIncreaseEM; break;
        }
    }
}
