namespace Brenmor.Screens.Core;

/// <summary>The tab bar's record of the open tab.</summary>
public enum CurrentUI
{
    None = 0,
    Battle = 1,
    Upgrade = 2,
    Gacha = 3,
    Shop = 4,
    Dungeon = 5,
    /// <summary>Nothing sets it; every open refuses while it holds.</summary>
    Transition = 6,
}
