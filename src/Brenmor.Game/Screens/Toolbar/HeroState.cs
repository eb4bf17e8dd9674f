/*
 * Records whether a battle's single hero call is still unspent.
 */
namespace Brenmor.Screens.Toolbar;

public enum HeroState
{
    OnCastle = 0,
    Called = 1,
}
