namespace Brenmor.DataConfigGame;

/// <summary>Drop rates of one boss-dungeon level, fractions of 1.</summary>
public sealed record DropEquipmentRate(float DropRateCommon, float DropRateUncommon, float DropRateRare,
    float DropRateEpic, float DropRateLegendary)
{
    /// <summary>The first rarity whose running sum reaches r; above the whole sum, Common.</summary>
    public Rarity GetRarity(float r)
    {
        var sum = 0f;
        ReadOnlySpan<float> rates = [DropRateCommon, DropRateUncommon, DropRateRare, DropRateEpic, DropRateLegendary];
        for (var i = 0; i < rates.Length; i++)
        {
            sum += rates[i];
            if (r <= sum) return (Rarity)i;
        }
        return Rarity.Common;
    }
}
