using Brenmor.Engine.Assets;
using Brenmor.Engine.Randomness;

namespace Brenmor.DataConfigGame;

/// <summary>The equipment catalogue (index = item id) and the pieces per item level.</summary>
public sealed class ListEquipmentConfig : DataAsset
{
    // Candidates are gathered slot by slot in this order.
    private static readonly TypeEquipment[] PickOrder =
        [TypeEquipment.Armor, TypeEquipment.Weapon, TypeEquipment.Helmet, TypeEquipment.Neck, TypeEquipment.Ring, TypeEquipment.Belt];

    private List<EquipmentConfig>[]? _byRarity;

    public IReadOnlyList<EquipmentConfig> ListEquipmentConfigs { get; init; } = [];
    /// <summary>Index = item level; the top level is the count minus 1.</summary>
    public IReadOnlyList<StatValueUpgrade> StatValueUpgrades { get; init; } = [];

    public int MaxLevel => StatValueUpgrades.Count - 1;

    /// <summary>
    /// A uniformly random item of the rarity among the unlocked slots, or none. Uncommon, Rare, Epic and
    /// Legendary select themselves, any other value Common. The split by rarity is made once per run.
    /// </summary>
    public EquipmentConfig? GetRandomEquipmentConfig(Rarity rarity, Func<TypeEquipment, bool> isSlotUnlocked, IRandom random)
    {
        _byRarity ??= Split();
        var list = _byRarity[rarity is >= Rarity.Uncommon and <= Rarity.Legendary ? (int)rarity : 0];
        var candidates = new List<EquipmentConfig>();
        foreach (var slot in PickOrder)
        {
            if (!isSlotUnlocked(slot)) continue;
            foreach (var item in list)
                if (item.TypeEquipment == slot) candidates.Add(item);
        }
        return candidates.Count == 0 ? null : candidates[random.Range(0, candidates.Count)];
    }

    public bool CanUpgrade(int level, int pieces) =>
        level >= 0 && level < MaxLevel && pieces >= StatValueUpgrades[level].Piece;

    private List<EquipmentConfig>[] Split()
    {
        var lists = new List<EquipmentConfig>[5];
        for (var i = 0; i < lists.Length; i++) lists[i] = [];
        foreach (var item in ListEquipmentConfigs)
            if (item.Rarity is >= Rarity.Common and <= Rarity.Legendary) lists[(int)item.Rarity].Add(item);
        return lists;
    }
}
