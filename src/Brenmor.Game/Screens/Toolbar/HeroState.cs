namespace Brenmor;

public enum HeroState
{
    OnCastle = 0,
    Called = 1,
}
