using Brenmor.Engine.Scenes;
using Brenmor.Unit;

namespace Brenmor.Skills;

/// <summary>
/// Multiplies every hit the own units deal for the rest of their lives. Below level 4 the factor is under 1,
/// so the skill weakens them; the skill is only reached from the developer tools.
/// </summary>
public sealed class StrongerSkill : LastingUnitBuffSkill
{
    internal SceneObject? _strongerEffect;
    private float _factor;

    public static float FactorAt(int level) => (level + 1) * 0.1f + 0.5f;

    protected override TypeEntity Side => TypeEntity.Own;
    public override EffectKind EffectLook => EffectKind.Stronger;
    protected override SceneObject? EffectTemplate => _strongerEffect;

    protected override void SetUp(int level) => _factor = FactorAt(level);

    protected override void SetBuff(Entity unit, bool active) => unit.SetBuffDamageRealTimeStatus(active, _factor);
}
