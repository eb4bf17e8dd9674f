using Brenmor.Engine.Assets;
using Brenmor.Engine.Randomness;

namespace Brenmor.Data.Card;

/// <summary>The card catalogue (index = card id), piece counts, summon levels and stat factors.</summary>
public sealed partial class ListCardConfig : DataAsset
{
    /// <summary>Cards stop at this level.</summary>
    public const int MaxLevel = 19;

    private IReadOnlyList<int>[]? _summonLists;

    public IReadOnlyList<CardDataConfig> ListCardData { get; init; } = [];
    public GachaRating GachaRating { get; init; } = new();
    /// <summary>Index = card level: pieces needed to leave that level.</summary>
    public IReadOnlyList<UpgradeCardCountData> UpgradeCardCountData { get; init; } = [];
    /// <summary>Index = summon level.</summary>
    public IReadOnlyList<SummonRateConfig> SummonRateConfig { get; init; } = [];
    /// <summary>Index = <see cref="StatType"/> value.</summary>
    public IReadOnlyList<StatBoostConfig> StatBoostConfig { get; init; } = [];

    public CardDataConfig? GetCard(int id) => id >= 0 && id < ListCardData.Count ? ListCardData[id] : null;

    /// <summary>Catalogue indices of the cards of one rarity, in catalogue order.</summary>
    public IReadOnlyList<int> GetSummonList(Rarity rarity)
    {
        _summonLists ??= BuildSummonLists();
        var i = (int)rarity;
        return i >= 0 && i < _summonLists.Length ? _summonLists[i] : [];
    }

    /// <summary>The rarity of one draw at a summon level (the last row serves beyond the table).</summary>
    public Rarity DrawRarity(int summonLevel, float r) => RateRow(summonLevel).RarityOf(r);

    /// <summary>One summon: a rarity by the level's rates, then a uniform card of that rarity; -1 when none.</summary>
    public int DrawCard(int summonLevel, IRandom random)
    {
        var list = GetSummonList(DrawRarity(summonLevel, random.Value()));
        return list.Count == 0 ? -1 : list[random.Range(0, list.Count)];
    }

    /// <summary>Counts one draw towards the next summon level; the last row is never left.</summary>
    public (int Level, int Count) AdvanceSummonLevel(int level, int count)
    {
        if (level >= SummonRateConfig.Count - 1) return (level, count);
        count++;
        return count >= SummonRateConfig[level].Count ? (level + 1, 0) : (level, count);
    }

    /// <summary>Pieces needed to leave a level; 0 at the top level, where no row is read.</summary>
    public int GetUpgradeCount(int level) =>
        level >= 0 && level < MaxLevel && level < UpgradeCardCountData.Count ? UpgradeCardCountData[level].Count : 0;

    public bool CanUpgrade(int level, int pieces) =>
        level >= 0 && level < MaxLevel && level < UpgradeCardCountData.Count && pieces >= UpgradeCardCountData[level].Count;

    /// <summary>The factor one card stat gives at a card level.</summary>
    public float GetStatFactor(CardStat stat, int level) => StatBoostConfig[(int)stat.StatType].ListFor(stat.Rarity)[level];

    private SummonRateConfig RateRow(int level) => SummonRateConfig[Math.Clamp(level, 0, SummonRateConfig.Count - 1)];

    private IReadOnlyList<int>[] BuildSummonLists()
    {
        var lists = new List<int>[Enum.GetValues<Rarity>().Length];
        for (var r = 0; r < lists.Length; r++) lists[r] = [];
        for (var id = 0; id < ListCardData.Count; id++)
        {
            var r = (int)ListCardData[id].Rarity;
            if (r >= 0 && r < lists.Length) lists[r].Add(id);
        }
        return lists;
    }
}
