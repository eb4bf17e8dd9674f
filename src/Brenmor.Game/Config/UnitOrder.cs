namespace Brenmor;

/// <summary>The three unit slots of an age; also indexes an age's units and food prices.</summary>
public enum UnitOrder
{
    Small = 0,
    Medium = 1,
    Large = 2,
    None = 3,
}
