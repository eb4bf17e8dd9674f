using Brenmor.Engine.Assets;

namespace Brenmor;

/// <summary>One active skill's texts and icon.</summary>
public sealed class ActiveSkillsConfig : DataAsset
{
    public ActiveSkill SkillId { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public string Icon { get; init; } = "";
    public string Effect { get; init; } = "";
    /// <summary>Format text; "{0}" takes the effect value at the shown level.</summary>
    public string EffectText { get; init; } = "";
}
