namespace Brenmor.Data.Card;

/// <summary>One summon level: draws needed to leave it and the draw rates (fractions of 1; none for Uncommon).</summary>
public sealed record SummonRateConfig(int Level, int Count, float DropRateCommon, float DropRateRare,
    float DropRateEpic, float DropRateLegendary)
{
    /// <summary>The rarity a draw r in [0, 1] gives; anything above the rates' sum falls to Common.</summary>
    public Rarity RarityOf(float r)
    {
        var sum = DropRateCommon;
        if (r <= sum) return Rarity.Common;
        sum += DropRateRare;
        if (r <= sum) return Rarity.Rare;
        sum += DropRateEpic;
        if (r <= sum) return Rarity.Epic;
        sum += DropRateLegendary;
        return r <= sum ? Rarity.Legendary : Rarity.Common;
    }
}
