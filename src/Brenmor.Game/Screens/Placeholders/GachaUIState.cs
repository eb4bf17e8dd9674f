namespace Brenmor;

/// <summary>The summon screen, "Support" to the player; for now its title.</summary>
public sealed class GachaUIState : TitledUIState
{
    public GachaUIState()
    {
        Title = "Support";
        Icon = "TabSupport";
    }
}
