using Brenmor.Engine;
using Brenmor.Engine.Assets;

namespace Brenmor.Data.Card;

/// <summary>An editor list of cards; play reads the card catalogue of <see cref="ListCardConfig"/> instead.</summary>
public sealed class CardCollectionConfig : DataAsset
{
    public IReadOnlyList<CardDataConfig> Cards { get; init; } = [];

    /// <summary>The card at that index; none, with an error logged, for an index outside the list.</summary>
    public CardDataConfig? GetCardDataConfig(int id)
    {
        if (id >= 0 && id < Cards.Count) return Cards[id];
        Log.Error("Wrong ID Card");
        return null;
    }
}
