namespace Brenmor.Data.Card;

/// <summary>Card factors of one stat, by card-stat rarity and card level (1 is no change).</summary>
public sealed class StatBoostConfig
{
    /// <summary>The four rarities that hold a list of their own.</summary>
    public static readonly IReadOnlyList<Rarity> StoredRarities = [Rarity.Common, Rarity.Rare, Rarity.Epic, Rarity.Legendary];

    private IReadOnlyList<float> _commonBoost = [];
    private IReadOnlyList<float> _rareBoost = [];
    private IReadOnlyList<float> _epicBoost = [];
    private IReadOnlyList<float> _legendaryBoost = [];

    public StatType StatType { get; init; }
    public IReadOnlyList<float> CommonBoost { get => _commonBoost; init => _commonBoost = value; }
    public IReadOnlyList<float> RareBoost { get => _rareBoost; init => _rareBoost = value; }
    public IReadOnlyList<float> EpicBoost { get => _epicBoost; init => _epicBoost = value; }
    public IReadOnlyList<float> LegendaryBoost { get => _legendaryBoost; init => _legendaryBoost = value; }

    /// <summary>Uncommon and any unknown rarity read the Common list.</summary>
    public IReadOnlyList<float> ListFor(Rarity rarity) => rarity switch
    {
        Rarity.Rare => RareBoost,
        Rarity.Epic => EpicBoost,
        Rarity.Legendary => LegendaryBoost,
        _ => CommonBoost,
    };

    /// <summary>Puts in a new list for one of the <see cref="StoredRarities"/>; false, changing nothing, for any other.</summary>
    internal bool ReplaceList(Rarity rarity, IReadOnlyList<float> factors)
    {
        switch (rarity)
        {
            case Rarity.Common: _commonBoost = factors; return true;
            case Rarity.Rare: _rareBoost = factors; return true;
            case Rarity.Epic: _epicBoost = factors; return true;
            case Rarity.Legendary: _legendaryBoost = factors; return true;
            default: return false;
        }
    }
}
