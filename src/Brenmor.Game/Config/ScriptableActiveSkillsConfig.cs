/*
 * Holds the active skills' settings as one asset; ScriptTableObjectReference.Fill takes it from
 * the loaded content for readers.
 */
using Brenmor.Engine.Assets;

namespace Brenmor;

public sealed class ScriptableActiveSkillsConfig : DataAsset
{
    /// <summary>Index = <see cref="ActiveSkill"/> value.</summary>
    public IReadOnlyList<ActiveSkillsConfig> ActiveSkills { get; init; } = [];

    /// <summary>Not read.</summary>
    public SkillUpgradeConfig? SkillUpgradeConfig { get; init; }
}
