namespace Brenmor.Desktop.Battle;

/// <summary>The look of an age: gear, castle and scenery change with it.</summary>
public enum AgeStyle
{
    Stone,
    Bronze,
    Iron,
    Powder,
    Industrial,
    Future,
}
