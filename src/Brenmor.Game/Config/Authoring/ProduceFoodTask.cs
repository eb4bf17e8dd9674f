/*
 * Tags itself as the food-producing task; its multiplier stays 1 unless set.
 */
namespace Brenmor.DataConfigGame;

public sealed class ProduceFoodTask : TaskConfig
{
    public float ValueMultiplier { get; init; } = 1f;
    public override TaskType TaskType => TaskType.ProduceFood;
}
