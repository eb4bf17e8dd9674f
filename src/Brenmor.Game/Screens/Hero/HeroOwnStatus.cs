namespace Brenmor.Screens.Hero;

/// <summary>Whether the player holds a record of a hero tile's hero.</summary>
public enum HeroOwnStatus
{
    Unknow = 0,
    Own = 1,
    NotOwn = 2,
}
