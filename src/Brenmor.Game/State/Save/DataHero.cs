namespace Brenmor;

/// <summary>One owned hero.</summary>
public sealed class DataHero
{
    public int ID;
    public int Level;
}
