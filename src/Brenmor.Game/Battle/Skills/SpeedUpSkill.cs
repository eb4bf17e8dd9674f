using Brenmor.Engine.Scenes;
using Brenmor.Unit;

namespace Brenmor.Skills;

/// <summary>The own units' attack meters fill faster for the rest of their lives (the hero's does not).</summary>
public sealed class SpeedUpSkill : LastingUnitBuffSkill
{
    internal SceneObject? _speedUpEffect;
    private float _factor;

    public static float FactorAt(int level) => (level + 1) * 0.01f + 1.1f;

    protected override TypeEntity Side => TypeEntity.Own;
    public override EffectKind EffectLook => EffectKind.SpeedUp;
    protected override SceneObject? EffectTemplate => _speedUpEffect;

    protected override void SetUp(int level) => _factor = FactorAt(level);

    protected override void SetBuff(Entity unit, bool active) => unit.SetBuffAttackSpeedRealTimeStatus(active, _factor);
}
