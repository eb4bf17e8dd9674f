namespace Brenmor.DataConfigGame;

/// <summary>One zombie-rush level: the player's age and the zombies by the kind the waves ask for.</summary>
public sealed record ZombieRushContainer(AgeConfig PlayerAge, IReadOnlyList<UnitConfig> EnemyUnits);
