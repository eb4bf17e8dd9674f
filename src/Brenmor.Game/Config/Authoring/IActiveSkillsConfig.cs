namespace Brenmor;

/// <summary>The skill configuration as an interface; nothing implements it.</summary>
public interface IActiveSkillsConfig
{
    IReadOnlyList<ActiveSkillsConfig> ActiveSkills { get; }
    SkillUpgradeConfig? SkillUpgradeConfig { get; }
}
