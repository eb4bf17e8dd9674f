/*
 * Bundles the companion piece counts with the companion stat factors; either table is null unless
 * set, so check before reading.
 */
using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

public sealed class CompanionUpgradeConfig : DataAsset
{
    public CompanionUpgradeCountGoogleConfig? CompanionUpgradeCountGoogleConfig { get; init; }
    public CompanionItemFactorsGoogleSheetConfig? CompanionItemFactorsGoogleSheetConfig { get; init; }
}
