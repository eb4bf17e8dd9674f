namespace Brenmor.Screens.Core;

/// <summary>Which side of its target the pointing hand lies on, the finger touching that edge.</summary>
public enum HandSide
{
    /// <summary>The right where there is room, else below, else above.</summary>
    Auto = 0,
    Right = 1,
    Below = 2,
    Above = 3,
}
