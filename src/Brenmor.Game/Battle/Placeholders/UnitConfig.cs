/*
 * Carries a unit's combat numbers and an optional template object, with no behaviour of its own.
 */
using Brenmor.Engine.Scenes;

namespace Brenmor.DataConfigGame;

// filled by its owner
public class UnitConfig
{
    public float HealthPoint;
    public float Damage;
    public float AttackRange;
    public float AttackDuration;
    public float SkillCooldown;
    public SceneObject? UnitTemplate;
}
