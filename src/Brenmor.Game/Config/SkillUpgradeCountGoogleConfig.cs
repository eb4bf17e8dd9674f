using Brenmor.DataConfigGame;

namespace Brenmor;

/// <summary>Skill pieces per level. Offset by one: the row at L + 1 gives the pieces to leave level L.</summary>
public sealed class SkillUpgradeCountGoogleConfig : GoogleSheetConfig
{
    public const int MaxSkillLevel = 19;

    public IReadOnlyList<UpgradeCountData> UpgradeCountPerLevel { get; init; } = [];

    /// <summary>Pieces to leave a level; 0 at the top level, where no row is read.</summary>
    public int GetUpgradeCount(int level) =>
        level >= 0 && level < MaxSkillLevel && level + 1 < UpgradeCountPerLevel.Count ? UpgradeCountPerLevel[level + 1].Count : 0;
}
