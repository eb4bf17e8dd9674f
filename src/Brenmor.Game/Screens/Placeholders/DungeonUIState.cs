namespace Brenmor;

/// <summary>The dungeon screen; for now its title.</summary>
public sealed class DungeonUIState : TitledUIState
{
    public DungeonUIState()
    {
        Title = "Dungeon";
        Icon = "TabDungeon";
    }
}
