using System.Globalization;
using Brenmor.Data.Card;
using Brenmor.DataConfigGame;
using Brenmor.Engine;
using Brenmor.Engine.Scenes;
using Brenmor.Gacha;

namespace Brenmor;

/// <summary>
/// Turns the player's cards and equipped items into one factor per stat, each table a product (1 is no
/// boost). Battle, screens and popups read it through the forwarders on <see cref="SceneReferences"/>.
/// Nothing here is saved: the tables are derived again from the player state on every recompute.
/// </summary>
public sealed class BoostSummary : Component
{
    private StatModifier _statModifierByCard = NoBoost();
    private readonly StatModifier _statModifierByEquipment = NoBoost();
    public ListCardConfig? _listCardConfig;
    public ListEquipmentConfig? _listEquipmentConfig;
    private DataManager? _dataManager;

    /// <summary>Start-up: takes the player state and computes both tables.</summary>
    public void LoadState(DataManager dataManager)
    {
        _statModifierByCard = new StatModifier();
        _dataManager = dataManager;
        UpdateStatModifiersByCard();
        UpdateStatModifiersByEquipment();
    }

    /// <summary>Every owned card in the player's order, each of its stats by the stat's own rarity list.</summary>
    public void UpdateStatModifiersByCard()
    {
        var (data, cards) = (Data, _listCardConfig ?? throw Unset(nameof(_listCardConfig)));
        ResetStatModifierByCard();
        foreach (var card in data.GetAllDataCard())
        {
            // The load said so once: a card the catalogue lacks boosts nothing.
            if (cards.GetCard(card.ID) is not { } config) continue;
            foreach (var stat in config.CardStat)
            {
                var list = cards.StatBoostConfig[(int)stat.StatType].ListFor(stat.Rarity);
                // The boost lists cover every level a card can reach; a save beyond them gets the top factor.
                ApplyStatByCard(stat.StatType, list[Math.Clamp(card.Level, 0, list.Count - 1)]);
            }
        }
    }

    /// <summary>The six slots: each item's main stat by its slot, then its passive stat.</summary>
    public void UpdateStatModifiersByEquipment()
    {
        ResetStatModifierByEquipment();
        foreach (var slot in EquipmentSlots.SumOrder) UpdateStatModifierBySlot(slot);
    }

    public float GetStatModifierByCard(StatType type) => _statModifierByCard[type] - 1f;
    public float GetStringStatModifierByCard(StatType type) => (_statModifierByCard[type] - 1f) * 100f;
    public float GetStatModifierByEquipment(StatType type) => _statModifierByEquipment[type] - 1f;
    public float GetStringStatModifierByEquipment(StatType type) => (_statModifierByEquipment[type] - 1f) * 100f;
    /// <summary>The total boost as a fraction: the two factors multiply, they never add.</summary>
    public float GetStatModifiers(StatType type) => GetStringStatModifiersByDefault(type) - 1f;
    public float GetStringStatModifiersByPercent(StatType type) => (GetStringStatModifiersByDefault(type) - 1f) * 100f;
    /// <summary>The total factor itself, 1 for no boost.</summary>
    public float GetStringStatModifiersByDefault(StatType type) => _statModifierByCard[type] * _statModifierByEquipment[type];

    private void ResetStatModifierByCard() => _statModifierByCard.Reset();
    private void ResetStatModifierByEquipment() => _statModifierByEquipment.Reset();
    private void ApplyStatByCard(StatType type, float value) => _statModifierByCard.Apply(type, value);
    private void ApplyStatByEquipment(StatType type, float value) => _statModifierByEquipment.Apply(type, value);

    private void UpdateStatModifierBySlot(TypeEquipment slot)
    {
        var data = Data;
        var items = _listEquipmentConfig ?? throw Unset(nameof(_listEquipmentConfig));
        var id = EquipmentSlots.GetItemId(data.GetEquipmentHero(), slot);
        if (id == Constant.EmptySlot) return;
        var item = data.GetDataEquipmentByID(id);
        var config = items.ListEquipmentConfigs.FirstOrDefault(e => e.ID == id);
        if (item is null || config is null)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"The {slot} slot holds item {id}, which is {(item is null ? "not owned" : "not in the catalogue")}; it boosts nothing."));
            return;
        }
        ApplyStatByEquipment(EquipmentStat.MainStatOf(slot), EquipmentStat.CalculatePercentEquipment(item.Level, config.Rarity));
        ApplyStatByEquipment(config.StatPassive.StatBoost, 1f + config.StatPassive.BaseValue);
    }

    private DataManager Data => _dataManager ?? throw new InvalidOperationException("The boost summary has no player state yet; LoadState comes first.");

    private static InvalidOperationException Unset(string field) => new($"The boost summary's {field} is not set in the scene.");

    // Readers before start-up see no boost rather than a zero factor.
    private static StatModifier NoBoost()
    {
        var m = new StatModifier();
        m.Reset();
        return m;
    }
}
