namespace Brenmor.Desktop.Battle;

/// <summary>What kind of figure to draw: a soldier of its slot and age, a zombie, the hero or one of the two bosses.</summary>
public enum FighterKind
{
    Soldier,
    Zombie,
    Hero,
    WorldBoss,
    DungeonBoss,
}
