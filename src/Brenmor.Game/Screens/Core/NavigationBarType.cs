namespace Brenmor.Screens.Core;

/// <summary>The tabs in bar order; also the index of the UI manager's notice dots.</summary>
public enum NavigationBarType
{
    Battle = 0,
    Upgrade = 1,
    Gacha = 2,
    Shop = 3,
    Dungeon = 4,
}
