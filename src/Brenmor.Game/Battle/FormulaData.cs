namespace Brenmor;

/// <summary>The input of the balancing formulas; each formula reads only some of the fields.</summary>
public struct FormulaData
{
    public int Timeline;
    public int Age;
    public int Battle;
    /// <summary>A factor: 1 is no boost.</summary>
    public float Boost;
    /// <summary>The base value from configuration.</summary>
    public float StatDefault;
}
