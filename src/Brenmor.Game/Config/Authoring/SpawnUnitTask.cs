/*
 * Tags itself as the unit-spawning task; its multiplier defaults to 0, where the coin, kill and
 * food tasks use 1.
 */
namespace Brenmor.DataConfigGame;

public sealed class SpawnUnitTask : TaskConfig
{
    public float ValueMultiplier { get; init; }
    public int UnitIdx { get; init; }
    public override TaskType TaskType => TaskType.SpawnUnits;
}
