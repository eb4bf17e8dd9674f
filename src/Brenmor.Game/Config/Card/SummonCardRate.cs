namespace Brenmor.Data.Card;

/// <summary>Draw rates shown to the player, in percent; display only.</summary>
public sealed record SummonCardRate(float DropRateCommon, float DropRateUncommon, float DropRateRare,
    float DropRateEpic, float DropRateLegendary);
