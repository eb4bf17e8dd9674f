/*
 * Reads the equipment items and the table of values and piece costs per level, and turns a node of
 * five rarity rates into a drop table for the dungeon reader. It keeps no state, so both entry
 * points can be called in any order. Rules that span two values, such as slot against stat or the
 * sum of the rates, are checked after the single values have been read.
 */
using System.Globalization;
using Brenmor.Gacha;

namespace Brenmor.DataConfigGame;

/// <summary>Reads the equipment catalogue and its level table.</summary>
internal static class EquipmentReader
{
    public static ListEquipmentConfig Read(ContentNode root)
    {
        var items = new List<EquipmentConfig>();
        foreach (var e in root["items"].Items(atLeast: 1))
        {
            if (!e.IsObject()) continue;
            var passive = e["passive"];
            var name = e["name"].Text();
            var slot = e["slot"].Enum<TypeEquipment>();
            var statBoost = e["statBoost"].Enum<HeroStatBoost>();
            // The popup names the item's stat, but the factor goes to the slot's: the two must agree.
            var mainStat = EquipmentStat.MainStatBoostOf(slot);
            // Both values must parse before they are compared; otherwise a misspelt slot would
            // also bring a misleading complaint about the stat.
            if (e["slot"].TryEnum<TypeEquipment>(out _) && e["statBoost"].TryEnum<HeroStatBoost>(out _) && statBoost != mainStat)
                e["statBoost"].Fail($"must be {mainStat}, the main stat of the {slot} slot");
            // The ID is the item's position among those accepted so far, so reordering the content
            // renumbers the equipment.
            items.Add(new EquipmentConfig
            {
                AssetName = name,
                ID = items.Count,
                Name = name,
                Rarity = e["rarity"].Enum<Rarity>(),
                Icon = e["icon"].Text(),
                TypeEquipment = slot,
                StatBoost = statBoost,
                StatPassive = passive.IsObject()
                    ? new StatPassive(passive["stat"].Enum<StatType>(), passive["baseValue"].NonNegative())
                    : new StatPassive(default, 0f),
            });
        }
        var upgrades = new List<StatValueUpgrade>();
        var rows = root["upgrades"].Items(atLeast: 1);
        for (var i = 0; i < rows.Count; i++)
        {
            // The top level is never left, so its piece count is not read.
            var u = rows[i];
            // With three rows, rows 0 and 1 need at least 1 piece while row 2 accepts 0.
            if (u.IsObject()) upgrades.Add(new StatValueUpgrade(u["statValue"].FloatOr(0f), u["piece"].Int(min: i < rows.Count - 1 ? 1 : 0)));
        }
        return new ListEquipmentConfig { AssetName = "Equipment", ListEquipmentConfigs = items, StatValueUpgrades = upgrades };
    }

    public static DropEquipmentRate ReadDropRate(ContentNode d)
    {
        if (!d.IsObject()) return new DropEquipmentRate(1f, 0f, 0f, 0f, 0f);
        var rate = new DropEquipmentRate(d["common"].NonNegative(), d["uncommon"].NonNegative(), d["rare"].NonNegative(),
            d["epic"].NonNegative(), d["legendary"].NonNegative());
        var sum = rate.DropRateCommon + rate.DropRateUncommon + rate.DropRateRare + rate.DropRateEpic + rate.DropRateLegendary;
        // A sum below 1 is accepted. The small margin absorbs float rounding, so rates meant to
        // total exactly 1 do not fail.
        if (sum > 1f + 1e-5f) d.Fail(string.Create(CultureInfo.InvariantCulture, $"rates add up to {sum}, more than 1"));
        return rate;
    }
}
