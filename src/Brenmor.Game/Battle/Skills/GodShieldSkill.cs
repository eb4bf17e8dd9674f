/*
 * Supplies the side, effect and strength of a timed buff; the base classes mark the units present
 * at the cast, count game time and lift the buff when Duration is reached.
 */
using Brenmor.Engine.Scenes;
using Brenmor.Unit;

namespace Brenmor.Skills;

/// <summary>The own units ignore every hit for a short while.</summary>
public sealed class GodShieldSkill : TimedUnitBuffSkill
{
    internal SceneObject? _godShieldEffect;
    private float _timeGodShield;

    /// <summary>
    /// Level 0 gives 0.6 s and level 4 gives 1 s.
    /// </summary>
    public static float DurationAt(int level) => (level + 1) * 0.1f + 0.5f;

    public override float Duration => _timeGodShield;
    protected override TypeEntity Side => TypeEntity.Own;
    public override EffectKind EffectLook => EffectKind.GodShield;
    protected override SceneObject? EffectTemplate => _godShieldEffect;

    protected override void SetUp(int level) => _timeGodShield = DurationAt(level);

    protected override void SetBuff(Entity unit, bool active) => unit.SetGodShieldStatus(active);
}
