using Brenmor.Data.Card;

namespace Brenmor.DataConfigGame;

/// <summary>Companion stat factors; its rows are the card factor rows, and its own row type is declared but unused.</summary>
public sealed class CompanionItemFactorsGoogleSheetConfig : GoogleSheetConfig
{
    public sealed record UpgradeFactorData(StatType StatType, Rarity Rarity, int Level, double Multiplier);

    public IReadOnlyList<CardFactorGoogleConfig.UpgradeFactorData> UpgradeFactorDataPerStatTypeAndLevel { get; init; } = [];
    internal readonly Dictionary<StatType, Dictionary<Rarity, Dictionary<int, double>>> _upgradeFactorDict = new();
}
