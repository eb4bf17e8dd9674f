using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

/// <summary>Sprite names of the coin in the world, the coin icon and the food icon.</summary>
public sealed class CoinSpriteConfig : DataAsset
{
    public string WorldCoin { get; init; } = "";
    public string Coin { get; init; } = "";
    public string Food { get; init; } = "";
}
