namespace Brenmor;

/// <summary>The three unit slots of an age, and none for the hero.</summary>
public enum UnitOrder
{
    Small = 0,
    Medium = 1,
    Large = 2,
    None = 3,
}
