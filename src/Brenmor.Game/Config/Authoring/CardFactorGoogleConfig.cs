using Brenmor.DataConfigGame;

namespace Brenmor.Data.Card;

/// <summary>Card stat factors per stat, rarity and level, as the spreadsheet had them.</summary>
public sealed class CardFactorGoogleConfig : GoogleSheetConfig
{
    public sealed record UpgradeFactorData(StatType StatType, Rarity Rarity, int Level, double Multiplier);

    public IReadOnlyList<UpgradeFactorData> UpgradeFactorDataPerStatTypeAndLevel { get; init; } = [];

    /// <summary>Never filled.</summary>
    internal readonly Dictionary<StatType, Dictionary<Rarity, Dictionary<int, double>>> _upgradeFactorDict = new();
}
