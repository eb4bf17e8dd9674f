namespace Brenmor.Data.Card;

/// <summary>Card factors of one stat, by card-stat rarity and card level (1 is no change).</summary>
public sealed class StatBoostConfig
{
    public StatType StatType { get; init; }
    public IReadOnlyList<float> CommonBoost { get; init; } = [];
    public IReadOnlyList<float> RareBoost { get; init; } = [];
    public IReadOnlyList<float> EpicBoost { get; init; } = [];
    public IReadOnlyList<float> LegendaryBoost { get; init; } = [];

    /// <summary>Uncommon and any unknown rarity read the Common list.</summary>
    public IReadOnlyList<float> ListFor(Rarity rarity) => rarity switch
    {
        Rarity.Rare => RareBoost,
        Rarity.Epic => EpicBoost,
        Rarity.Legendary => LegendaryBoost,
        _ => CommonBoost,
    };
}
