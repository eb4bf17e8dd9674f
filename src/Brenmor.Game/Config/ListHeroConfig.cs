/*
 * Plain data asset for the hero catalogue, which is an empty list unless an initializer fills it.
 */
using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

public sealed class ListHeroConfig : DataAsset
{
    /// <summary>Index = hero id.</summary>
    public IReadOnlyList<HeroUnitConfig> ListHeroes { get; init; } = [];
}
