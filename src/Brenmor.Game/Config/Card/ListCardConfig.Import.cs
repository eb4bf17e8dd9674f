using System.Globalization;
using Brenmor.DataConfigGame;
// The property of the same name hides the type inside the class.
using FactorRow = Brenmor.Data.Card.StatBoostConfig;

namespace Brenmor.Data.Card;

// The developer's factor import: one rarity's factor list of one stat, read from a text file in the data folder,
// one factor a line (the text before the first comma). It holds for the run. A file that is not a whole list of
// valid factors changes nothing: a half-read list would leave cards without factors for their upper levels.
public sealed partial class ListCardConfig
{
    /// <summary>The stat whose row the import changes.</summary>
    public StatType ConvertDataType;
    /// <summary>The rarity whose list of that row the import replaces.</summary>
    public Rarity Rarity;
    /// <summary>The file the import reads, a plain name in the data folder.</summary>
    public string fileName = "";

    /// <summary>Replaces the chosen factor list from <see cref="fileName"/>; false, changing nothing, with the reason.</summary>
    public bool LoadData(string? dataFolder, out string report)
    {
        var stat = (int)ConvertDataType;
        if (stat < 0 || stat >= StatBoostConfig.Count)
        {
            report = $"There is no factor row for stat {ConvertDataType}";
            return false;
        }
        if (!FactorRow.StoredRarities.Contains(Rarity))
        {
            report = $"{Rarity} cards read the {Rarity.Common} factors and have no list of their own; nothing changed";
            return false;
        }
        if (!DeveloperFiles.TryResolve(dataFolder, fileName, out var path, out report)
            || !DeveloperFiles.TryReadLines(path, out var lines, out _, out report))
            return false;
        var factors = new List<float>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            var text = DeveloperFiles.FirstField(lines[i]);
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var factor) || !float.IsFinite(factor) || factor <= 0f)
            {
                report = string.Create(CultureInfo.InvariantCulture, $"{fileName} line {i + 1}: \"{text}\" is not a factor above 0; nothing changed");
                return false;
            }
            factors.Add(factor);
        }
        if (factors.Count != CardReader.FactorsPerList)
        {
            report = string.Create(CultureInfo.InvariantCulture,
                $"{fileName} holds {factors.Count} factors, but a list needs one for each of the {CardReader.FactorsPerList} card levels; nothing changed");
            return false;
        }
        StatBoostConfig[stat].ReplaceList(Rarity, factors);
        report = string.Create(CultureInfo.InvariantCulture, $"{ConvertDataType} {Rarity} factors set from {fileName} ({factors.Count} levels)");
        return true;
    }
}
