namespace Brenmor.Desktop.Battle;

/// <summary>The battle kind whose scenery to draw; the values match the battle's environment types.</summary>
public enum SceneryMode
{
    Default = 0,
    Event = 1,
    ZombieRush = 2,
    BossDungeon = 3,
}
