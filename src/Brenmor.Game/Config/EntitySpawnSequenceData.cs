namespace Brenmor.DataConfigGame;

/// <summary>Authored spawn sequence: <see cref="Amount"/> units of one order, <see cref="Cooldown"/> seconds apart.</summary>
public sealed record EntitySpawnSequenceData(UnitOrder Type, int Amount, float Cooldown);
