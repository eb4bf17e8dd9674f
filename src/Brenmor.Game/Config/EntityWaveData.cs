namespace Brenmor.DataConfigGame;

/// <summary>Authored wave: its sequences run one after another.</summary>
public sealed record EntityWaveData(IReadOnlyList<EntitySpawnSequenceData> SpawnSequences)
{
    public int AmountUnits => SpawnSequences.Sum(s => s.Amount);
}
