using Brenmor.DataConfigGame;

namespace Brenmor;

/// <summary>Skill values per level and the skills given at start; play reads neither.</summary>
public sealed class SkillUpgradeConfig : GoogleSheetConfig
{
    public IReadOnlyList<ActiveSkill> SeededSkills { get; init; } = [];
    public IReadOnlyList<ActiveSkillData> SkillData { get; init; } = [];
}
