using Brenmor.DataConfigGame;

namespace Brenmor.Data.Card;

/// <summary>Summon levels with their card counts and rarity shares, as the spreadsheet had them.</summary>
public sealed class SummonCardsSheetConfig : GoogleSheetConfig
{
    internal int _maxLevel;
    internal List<SummonRowData> _summonRowDataSerialized = new();
    internal readonly Dictionary<int, (int Count, Dictionary<Rarity, double> Percentages)> _summonRowDataDict = new();
}
