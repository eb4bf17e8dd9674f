using System.Globalization;
using Brenmor.Analytics;
using Brenmor.Data.Card;
using Brenmor.Engine.Randomness;

namespace Brenmor.Gacha;

/// <summary>
/// Card summons for gems: one card for 200 or ten for 1800. Each card is a rarity by the rates of the summon
/// level current at that draw, then a uniform card of that rarity, and every draw counts toward the next
/// summon level. The summon tab's buttons call this; the reveal, grid and dots stay on the screen.
/// </summary>
public sealed class CardSummon
{
    public const int PriceOneTime = 200;
    public const int PriceTenTime = 1800;
    public const int CardsTenTime = 10;

    private readonly DataManager _dataManager;
    private readonly ListCardConfig _listCardConfig;
    private readonly BoostSummary _boostSummary;
    private readonly IRandom? _random;

    /// <param name="random">The summons' own generator; none draws from the game's shared one.</param>
    public CardSummon(DataManager dataManager, ListCardConfig listCardConfig, BoostSummary boostSummary, IRandom? random = null)
    {
        _dataManager = dataManager;
        _listCardConfig = listCardConfig;
        _boostSummary = boostSummary;
        _random = random;
    }

    private IRandom Random => _random ?? SharedRandom.Instance;

    public CardSummonResult SummonOneTime() => Summon(PlayGachaType.OneTime, 1, PriceOneTime, Feature_GEM.PLACEMENT._gacha_card_x1);

    public CardSummonResult SummonTenTime() => Summon(PlayGachaType.TenTime, CardsTenTime, PriceTenTime, Feature_GEM.PLACEMENT._gacha_card_x10);

    /// <summary>The rarity a draw gives at the player's summon level; anything above the rates is Common.</summary>
    public Rarity GetRarityCardOld(float dropRate) => _listCardConfig.DrawRarity(_dataManager.GetLevelGachaCard(), dropRate);

    private CardSummonResult Summon(PlayGachaType type, int cards, int price, Feature_GEM.PLACEMENT placement)
    {
        var data = _dataManager;
        if (data.GetGem() < price) return CardSummonResult.NotEnoughGems(type);

        // Every card is drawn before a gem is spent, so a draw that cannot be made costs the player nothing.
        var level = data.GetLevelGachaCard();
        var count = data.GetCountNumberGachaCard();
        var ids = new int[cards];
        for (var i = 0; i < cards; i++)
        {
            ids[i] = DrawOne(level);
            (level, count) = _listCardConfig.AdvanceSummonLevel(level, count);
        }

        TrackingEvent.SpendGem(price.ToString(CultureInfo.InvariantCulture), placement);
        data.SpendGem(price);
        data.UpdateLevelGachaCard(level - data.GetLevelGachaCard());
        data.SetCountNumberGachaCard(count);
        // A known card at level 19 takes no piece, yet the summon stays paid.
        foreach (var id in ids) data.AddCard(id, out _);
        _boostSummary.UpdateStatModifiersByCard();
        data.SaveData();
        return new CardSummonResult(true, type, ids);
    }

    /// <summary>Exactly two draws, in this order: the rarity's value, then the card's index in its list.</summary>
    private int DrawOne(int summonLevel)
    {
        var id = _listCardConfig.DrawCard(summonLevel, Random);
        return id >= 0 ? id : throw new InvalidOperationException(
            string.Create(CultureInfo.InvariantCulture,
                $"Summon level {summonLevel} drew a rarity that has no card; the card catalogue should have been refused at load."));
    }
}
