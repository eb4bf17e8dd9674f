/*
 * Tags itself as the ad-watching task; it carries a whole count, 0 unless set, instead of a
 * multiplier.
 */
namespace Brenmor.DataConfigGame;

public sealed class WatchAdTask : TaskConfig
{
    public int AdWatches { get; init; }
    public override TaskType TaskType => TaskType.WatchAds;
}
