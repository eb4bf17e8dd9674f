namespace Brenmor.DataConfigGame;

/// <summary>
/// Authored wave scenario, from which the battle builds its running scenario. <see cref="Cycles"/> of 0 or
/// less runs the waves endlessly.
/// </summary>
public sealed record GameScenarioData(
    IReadOnlyList<EntityWaveData> Waves,
    int Cycles,
    float CycleSpeedUp,
    float LoopCooldownTime,
    float SpawnTime);
