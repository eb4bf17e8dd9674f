namespace Brenmor.Gacha;

/// <summary>Which hero level a figure is for: the one held, the next one, or level 1 for a hero not owned.</summary>
public enum StatGetType
{
    Current = 0,
    Upgrade = 1,
    Base = 2,
}
