namespace Brenmor.DataConfigGame;

// filled by its owner
public class HeroUnitConfig
{
    public UnitConfig UnitConfig = new();
}
