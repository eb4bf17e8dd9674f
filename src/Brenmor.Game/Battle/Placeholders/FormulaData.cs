namespace Brenmor;

// filled by its owner
public struct FormulaData
{
    public int Timeline;
    public int Age;
    public int Battle;
    public float Boost;
    public float StatDefault;
}
