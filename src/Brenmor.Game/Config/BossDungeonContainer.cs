namespace Brenmor.DataConfigGame;

/// <summary>One boss-dungeon level: the player's age and the boss bodies (entry 0 is the boss).</summary>
public sealed record BossDungeonContainer(AgeConfig PlayerAge, IReadOnlyList<UnitConfig> BossConfigs);
