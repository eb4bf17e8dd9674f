using Brenmor.Engine.Animation;
using Brenmor.Engine.Assets;

namespace Brenmor.Data.Card;

/// <summary>An editor bundle of the card tables and a curve.</summary>
public sealed class ScriptableCardCollectionConfig : DataAsset
{
    internal CardCollectionConfig? _cardCollectionConfig;
    internal CardUpgradeConfig? _cardUpgradeConfig;
    internal ListCardConfig? _listCardConfig;
    internal AnimationCurve? _curve;
    internal SummonCardsSheetConfig? _summonCardsSheetConfig;
}
