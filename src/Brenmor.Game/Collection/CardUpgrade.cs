using System.Globalization;
using Brenmor.Analytics;
using Brenmor.Data.Card;

namespace Brenmor.Gacha;

/// <summary>
/// Raising an owned card with its duplicate pieces: a level costs the pieces its row sets, and level 19 is
/// the top. The card popup's upgrade button calls this; the celebration and the texts stay on the screen.
/// </summary>
public sealed class CardUpgrade
{
    private readonly DataManager _dataManager;
    private readonly ListCardConfig _listCardConfig;
    private readonly BoostSummary _boostSummary;

    public CardUpgrade(DataManager dataManager, ListCardConfig listCardConfig, BoostSummary boostSummary)
    {
        _dataManager = dataManager;
        _listCardConfig = listCardConfig;
        _boostSummary = boostSummary;
    }

    /// <summary>Pieces needed to leave the card's level; 0 at the top.</summary>
    public int GetNeed(DataCard card) => _listCardConfig.GetUpgradeCount(card.Level);

    public bool CanUpgrade(DataCard card) => _listCardConfig.CanUpgrade(card.Level, card.Piece);

    /// <summary>The tile's and popup's piece bar.</summary>
    public float GetFill(DataCard card) => PieceProgress.Fill(card.Piece, GetNeed(card));

    /// <summary>
    /// One level up for the pieces it costs, then the card factors again and a save. False, and nothing
    /// changed, when the card cannot be upgraded.
    /// </summary>
    public bool UpgradeLevelCard(DataCard card)
    {
        if (!CanUpgrade(card)) return false;
        var level = card.Level;
        _dataManager.UpdateLevelCard(card.ID, 1, GetNeed(card));
        _boostSummary.UpdateStatModifiersByCard();
        _dataManager.SaveData();
        TrackingEvent.UpgradeCard(card.ID.ToString(CultureInfo.InvariantCulture), (level + 1).ToString(CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>The popup's stat lines, in the card's stat order.</summary>
    public IReadOnlyList<CardStatFigure> GetStatFigures(DataCard card)
    {
        var config = _listCardConfig.GetCard(card.ID)
            ?? throw new KeyNotFoundException(string.Create(CultureInfo.InvariantCulture, $"Card {card.ID} is not in the catalogue."));
        var canUpgrade = CanUpgrade(card);
        var figures = new List<CardStatFigure>(config.CardStat.Count);
        foreach (var stat in config.CardStat)
        {
            var current = (_listCardConfig.GetStatFactor(stat, card.Level) - 1f) * 100f;
            var next = canUpgrade ? (_listCardConfig.GetStatFactor(stat, card.Level + 1) - 1f) * 100f : 0f;
            figures.Add(new CardStatFigure(stat.StatType, current, next));
        }
        return figures;
    }
}
