using System.Globalization;
using System.Text;
using Brenmor.DataConfigGame;

namespace Brenmor.Data.Card;

/// <summary>Card stat factors per stat, rarity and level, as the spreadsheet had them.</summary>
public sealed class CardFactorGoogleConfig : GoogleSheetConfig
{
    public const string CsvHeader = "StatType,Rarity,Level,Multiplier\n";

    public sealed record UpgradeFactorData(StatType StatType, Rarity Rarity, int Level, double Multiplier);

    public IReadOnlyList<UpgradeFactorData> UpgradeFactorDataPerStatTypeAndLevel { get; init; } = [];

    /// <summary>Never filled.</summary>
    internal readonly Dictionary<StatType, Dictionary<Rarity, Dictionary<int, double>>> _upgradeFactorDict = new();

    /// <summary>The sheet of the factors cards play with: every stat row, its four lists, every level.</summary>
    public static CardFactorGoogleConfig FromCardFactors(ListCardConfig cards) => new()
    {
        AssetName = "CardFactors",
        UpgradeFactorDataPerStatTypeAndLevel =
        [
            .. from row in cards.StatBoostConfig
            from rarity in StatBoostConfig.StoredRarities
            from level in row.ListFor(rarity).Select((factor, level) => (factor, level))
            select new UpgradeFactorData(row.StatType, rarity, level.level, AsDouble(level.factor)),
        ],
    };

    // The double nearest the float's shortest text: 1.1f becomes 1.1, not 1.100000023841858.
    private static double AsDouble(float value) =>
        double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>
    /// The sheet as CSV. Numbers are written in the invariant culture: a decimal comma would split a
    /// multiplier across two columns.
    /// </summary>
    public string CsvText()
    {
        var text = new StringBuilder(CsvHeader);
        foreach (var row in UpgradeFactorDataPerStatTypeAndLevel)
            text.Append(CultureInfo.InvariantCulture, $"{row.StatType},{row.Rarity},{row.Level},{row.Multiplier}\n");
        return text.ToString();
    }

    /// <summary>Writes the sheet as a new CSV file in the data folder (see <see cref="DeveloperFiles.TryWriteNewCsv"/>).</summary>
    public bool WriteFile(string? dataFolder, string fileName, out string written, out string error) =>
        DeveloperFiles.TryWriteNewCsv(dataFolder, fileName, CsvText(), out written, out error);
}
