using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

/// <summary>One hero: its name, body and skill texts.</summary>
public sealed class HeroUnitConfig : DataAsset
{
    public string Name { get; init; } = "";
    public int ID { get; init; }
    public UnitConfig UnitConfig { get; init; } = new();
    public string IconThumbnail { get; init; } = "";
    public string IconSkill { get; init; } = "";
    /// <summary>Format text; "{0}" takes the skill's value.</summary>
    public string DescriptionSkillHero { get; init; } = "";
}
