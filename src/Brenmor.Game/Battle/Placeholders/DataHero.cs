namespace Brenmor;

// filled by its owner
public class DataHero
{
    public int ID;
    public int Level;
}
