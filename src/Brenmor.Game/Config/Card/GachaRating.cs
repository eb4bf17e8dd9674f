using Brenmor.Engine.Assets;

namespace Brenmor.Data.Card;

/// <summary>The draw rates shown on the summon screen.</summary>
public sealed class GachaRating : DataAsset
{
    public SummonCardRate SummonCardRateAll { get; init; } = new(0, 0, 0, 0, 0);
}
