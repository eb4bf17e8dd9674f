/*
 * Groups two card sheets in one asset; either may be null when unset.
 */
using Brenmor.Engine.Assets;

namespace Brenmor.Data.Card;

public sealed class CardUpgradeConfig : DataAsset
{
    public CardUpgradeCountGoogleConfig? CardUpgradeCountGoogleConfig { get; init; }
    public CardFactorGoogleConfig? CardFactorGoogleConfig { get; init; }
}
