namespace Brenmor.DataConfigGame;

/// <summary>What a daily mission counts.</summary>
public enum MissionKind
{
    CollectCoin,
    QuestKillUnit,
    QuestProduceFood,
    PerformAnUpgrade,
    QuestSpawnUnitAny,
    QuestSpawnUnitSpecific,
}
