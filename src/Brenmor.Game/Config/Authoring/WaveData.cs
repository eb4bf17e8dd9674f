namespace Brenmor.DataConfigGame;

/// <summary>One row of a wave table: when, how many and which unit.</summary>
public sealed record WaveData(float SpawnTime, int Quantity, int UnitIdx);
