using Brenmor.Engine.Assets;
using Brenmor.Unit;

namespace Brenmor.DataConfigGame;

/// <summary>One fighter body: a unit, a hero's body or a boss.</summary>
public sealed class UnitConfig : DataAsset
{
    public string UnitName { get; init; } = "";
    public float HealthPoint { get; init; }
    public float Damage { get; init; }
    public float AttackRange { get; init; }
    /// <summary>Seconds per attack; spawned fighters attack 1 / this many times a second.</summary>
    public float AttackDuration { get; init; }
    /// <summary>For the character export only: spawned fighters walk at their spawn record's fixed speed.</summary>
    public float WalkSpeed { get; init; } = InitStatEntityData.FighterWalkSpeed;
    /// <summary>Hero only: seconds between hero skills.</summary>
    public float SkillCooldown { get; init; }
    public EntityTemplate UnitTemplate { get; init; } = new();
    /// <summary>Key of the generated look (silhouette, gear and palette).</summary>
    public string Look { get; init; } = "";
    public string Icon { get; init; } = "";
}
