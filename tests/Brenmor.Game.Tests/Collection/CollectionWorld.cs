using Brenmor.Data.Card;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Randomness;
using Brenmor.Gacha;

namespace Brenmor.Tests.Collection;

/// <summary>
/// The booted game with a small card and equipment catalogue of round figures in place of the shipped one,
/// and the collection operations wired to it.
/// </summary>
internal sealed class CollectionWorld
{
    // Card ids: 0 Common (damage), 1 Rare (health, an Uncommon stat), 2 Epic (damage twice, Legendary stats),
    // 3 Legendary (gold, a Rare stat), 4 Common (food).
    public static ListCardConfig CardCatalogue(params SummonRateConfig[] rows) => new()
    {
        ListCardData =
        [
            Card(Rarity.Common, new CardStat(StatType.UnitDamageMultiplier, Rarity.Common)),
            Card(Rarity.Rare, new CardStat(StatType.UnitHealthMultiplier, Rarity.Uncommon)),
            Card(Rarity.Epic, new CardStat(StatType.UnitDamageMultiplier, Rarity.Legendary), new CardStat(StatType.UnitDamageMultiplier, Rarity.Legendary)),
            Card(Rarity.Legendary, new CardStat(StatType.GoldGainedMultiplier, Rarity.Rare)),
            Card(Rarity.Common, new CardStat(StatType.FoodProduction, Rarity.Common)),
        ],
        SummonRateConfig = rows.Length > 0 ? rows : [new SummonRateConfig(0, 0, 0.6f, 0.3f, 0.09f, 0.01f)],
        // Level L needs L + 2 pieces.
        UpgradeCardCountData = Enumerable.Range(0, 19).Select(l => new UpgradeCardCountData(l, l + 2)).ToList(),
        // Level L gives 1 + step × (L + 1): steps 0.01, 0.02, 0.04 and 0.08 by rarity.
        StatBoostConfig = Enum.GetValues<StatType>().Select(s => new StatBoostConfig
        {
            StatType = s,
            CommonBoost = Factors(0.01f),
            RareBoost = Factors(0.02f),
            EpicBoost = Factors(0.04f),
            LegendaryBoost = Factors(0.08f),
        }).ToList(),
    };

    // Item ids: 0 Armor Common, 1 Weapon Rare, 2 Helmet Common (named after health, boosting damage),
    // 3 Neck Common, 4 Ring Legendary, 5 Weapon Common. Level L needs the L-th piece count; 4 is the top.
    public static ListEquipmentConfig EquipmentCatalogue() => new()
    {
        ListEquipmentConfigs =
        [
            Item(0, TypeEquipment.Armor, Rarity.Common, new StatPassive(StatType.UnitHealthMultiplier, 0.02f)),
            Item(1, TypeEquipment.Weapon, Rarity.Rare, new StatPassive(StatType.UnitDamageMultiplier, 0.1f)),
            Item(2, TypeEquipment.Helmet, Rarity.Common, new StatPassive(StatType.AdsBoostMultiplier, 0.05f), HeroStatBoost.HealthPoint),
            Item(3, TypeEquipment.Neck, Rarity.Common, new StatPassive(StatType.CriticalChance, 0f)),
            Item(4, TypeEquipment.Ring, Rarity.Legendary, new StatPassive(StatType.LifeSteal, 0.1f)),
            Item(5, TypeEquipment.Weapon, Rarity.Common, new StatPassive(StatType.UnitDamageMultiplier, 0.1f)),
        ],
        StatValueUpgrades = [new(0, 5), new(0, 0), new(0, 3), new(0, 4), new(0, 9)],
    };

    public CollectionWorld(ListCardConfig? cards = null, IRandom? random = null)
    {
        Harness = GameHarness.Start();
        Boost = Harness.Scene.References._boostSummary;
        Cards = cards ?? CardCatalogue();
        Boost._listCardConfig = Cards;
        Boost._listEquipmentConfig = Equipment;
        Boost.LoadState(Data);
        Summon = new CardSummon(Data, Cards, Boost, random);
        CardUpgrade = new CardUpgrade(Data, Cards, Boost);
        HeroEquipment = new HeroEquipment(Data, Equipment, Boost);
    }

    public GameHarness Harness { get; }
    public DataManager Data => Harness.Data;
    public BoostSummary Boost { get; }
    public ListCardConfig Cards { get; }
    public ListEquipmentConfig Equipment { get; } = EquipmentCatalogue();
    public CardSummon Summon { get; }
    public CardUpgrade CardUpgrade { get; }
    public HeroEquipment HeroEquipment { get; }

    /// <summary>An owned card at a level, with the card factors recomputed.</summary>
    public DataCard Own(int id, int level = 0, int pieces = 0)
    {
        Data.AddCard(id, out _);
        Data.SetLevelCard(id, level);
        Data.SetPieceCard(id, pieces);
        Boost.UpdateStatModifiersByCard();
        return Data.GetAllDataCard().First(c => c.ID == id);
    }

    /// <summary>An owned item at a level, not equipped.</summary>
    public DataEquipment OwnItem(int id, int level = 0, int pieces = 0)
    {
        Data.AddEquipment(id);
        var item = Data.GetDataEquipmentByID(id)!;
        item.Level = level;
        item.Piece = pieces;
        return item;
    }

    private static List<float> Factors(float step) => Enumerable.Range(0, 20).Select(l => 1f + step * (l + 1)).ToList();

    private static CardDataConfig Card(Rarity rarity, params CardStat[] stats) => new() { Rarity = rarity, CardStat = stats };

    private static EquipmentConfig Item(int id, TypeEquipment slot, Rarity rarity, StatPassive passive,
        HeroStatBoost statBoost = HeroStatBoost.AttackDamage) =>
        new() { ID = id, TypeEquipment = slot, Rarity = rarity, StatPassive = passive, StatBoost = statBoost };
}
