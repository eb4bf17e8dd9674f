/*
 * Tags itself as the unit-killing task; its multiplier stays 1 unless set.
 */
namespace Brenmor.DataConfigGame;

public sealed class KillUnitTask : TaskConfig
{
    public float ValueMultiplier { get; init; } = 1f;
    public override TaskType TaskType => TaskType.KillUnits;
}
