/*
 * Tags itself as the coin-collecting task; its multiplier stays 1 unless set.
 */
namespace Brenmor.DataConfigGame;

public sealed class CollectCoinTask : TaskConfig
{
    public float ValueMultiplier { get; init; } = 1f;
    public override TaskType TaskType => TaskType.CollectCoins;
}
