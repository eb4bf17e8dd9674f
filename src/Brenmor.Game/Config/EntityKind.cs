namespace Brenmor.DataConfigGame;

/// <summary>Which fighter behaviour a unit template carries.</summary>
public enum EntityKind
{
    /// <summary>Plain melee fighter.</summary>
    Melee = 0,
    /// <summary>Ranged fighter with one launch point.</summary>
    Archer = 1,
    /// <summary>Ranged fighter that launches from its points in turn.</summary>
    Overshot = 2,
    Hero = 3,
    /// <summary>The live event's world boss.</summary>
    EventBoss = 4,
    /// <summary>The boss of the boss dungeon.</summary>
    DungeonBoss = 5,
}
