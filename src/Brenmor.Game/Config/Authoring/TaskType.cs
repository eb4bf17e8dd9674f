/*
 * Names the kinds of task; each concrete TaskConfig returns one of these as its fixed tag.
 */
namespace Brenmor.DataConfigGame;

public enum TaskType
{
    CollectCoins = 0,
    KillUnits = 1,
    ProduceFood = 2,
    SpawnUnits = 3,
    WatchAds = 4,
}
