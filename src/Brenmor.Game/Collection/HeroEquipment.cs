using System.Globalization;
using Brenmor.DataConfigGame;

namespace Brenmor.Gacha;

/// <summary>
/// Equipping, unequipping and upgrading the hero's items: one item per slot, levels bought with duplicate
/// pieces. Both actions recompute the equipment factors and save. The equipment popup's buttons call this.
/// </summary>
public sealed class HeroEquipment
{
    private readonly DataManager _dataManager;
    private readonly ListEquipmentConfig _listEquipmentConfig;
    private readonly BoostSummary _boostSummary;

    public HeroEquipment(DataManager dataManager, ListEquipmentConfig listEquipmentConfig, BoostSummary boostSummary)
    {
        _dataManager = dataManager;
        _listEquipmentConfig = listEquipmentConfig;
        _boostSummary = boostSummary;
    }

    /// <summary>Pieces needed to leave the item's level, the top level's row included (the tile shows it).</summary>
    public int GetNeed(DataEquipment item)
    {
        var rows = _listEquipmentConfig.StatValueUpgrades;
        return item.Level >= 0 && item.Level < rows.Count ? rows[item.Level].Piece : 0;
    }

    public bool CanUpgrade(DataEquipment item) => _listEquipmentConfig.CanUpgrade(item.Level, item.Piece);

    /// <summary>The tile's and popup's piece bar.</summary>
    public float GetFill(DataEquipment item) => PieceProgress.Fill(item.Piece, GetNeed(item));

    /// <summary>Whether the slot of the item's type holds this item.</summary>
    public bool IsInUse(DataEquipment item) =>
        EquipmentSlots.GetItemId(_dataManager.GetEquipmentHero(), Config(item).TypeEquipment) == item.ID;

    /// <summary>
    /// Toggles the item in the slot of its type: out when it is there, else in, replacing whatever the slot
    /// held. The slot's lock is not consulted. Answers whether the item is in use afterwards.
    /// </summary>
    public bool EquipEquipment(DataEquipment item)
    {
        var slot = Config(item).TypeEquipment;
        var inUse = IsInUse(item);
        EquipmentSlots.SetItemId(_dataManager, slot, inUse ? Constant.EmptySlot : item.ID);
        _boostSummary.UpdateStatModifiersByEquipment();
        _dataManager.SaveData();
        return !inUse;
    }

    /// <summary>One level up for the pieces it costs; false, and nothing changed, at the top level or short of pieces.</summary>
    public bool UpgradeEquipment(DataEquipment item)
    {
        if (!CanUpgrade(item)) return false;
        _dataManager.UpgradeLevelEquipment(item.ID, GetNeed(item), 1);
        _boostSummary.UpdateStatModifiersByEquipment();
        _dataManager.SaveData();
        return true;
    }

    /// <summary>The popup's main-stat figures in percent, now and after one more level.</summary>
    public (float Current, float Next) GetMainStatPercents(DataEquipment item)
    {
        var rarity = Config(item).Rarity;
        return (EquipmentStat.MainStatPercent(item.Level, rarity), EquipmentStat.MainStatPercent(item.Level + 1, rarity));
    }

    private EquipmentConfig Config(DataEquipment item) =>
        item.ID >= 0 && item.ID < _listEquipmentConfig.ListEquipmentConfigs.Count
            ? _listEquipmentConfig.ListEquipmentConfigs[item.ID]
            : throw new KeyNotFoundException(string.Create(CultureInfo.InvariantCulture, $"Item {item.ID} is not in the equipment catalogue."));
}
