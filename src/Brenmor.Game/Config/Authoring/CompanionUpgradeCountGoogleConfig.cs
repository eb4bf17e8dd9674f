namespace Brenmor.DataConfigGame;

/// <summary>Companion pieces per level.</summary>
public sealed class CompanionUpgradeCountGoogleConfig : GoogleSheetConfig
{
    public IReadOnlyList<UpgradeCountData> UpgradeCountPerLevel { get; init; } = [];
    internal readonly Dictionary<int, int> _upgradeCountDict = new();

    /// <summary>How many level rows the table has.</summary>
    public int MaxLevel => UpgradeCountPerLevel.Count;
}
