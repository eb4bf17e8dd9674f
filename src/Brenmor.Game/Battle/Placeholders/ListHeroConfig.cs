namespace Brenmor.DataConfigGame;

// filled by its owner
public class ListHeroConfig
{
    public List<HeroUnitConfig> ListHeroes = new();
}
