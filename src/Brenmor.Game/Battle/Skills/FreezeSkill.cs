using Brenmor.Engine.Scenes;
using Brenmor.Unit;

namespace Brenmor.Skills;

/// <summary>Stops the enemy units' own logic for a while; their physics and a running swing go on, and they still die.</summary>
public sealed class FreezeSkill : TimedUnitBuffSkill
{
    internal SceneObject? _freezeEffect;
    private float _timeFreeze;

    public static float DurationAt(int level) => (level + 1) * 0.5f;

    public override float Duration => _timeFreeze;
    protected override TypeEntity Side => TypeEntity.Enemy;
    public override EffectKind EffectLook => EffectKind.Freeze;
    protected override SceneObject? EffectTemplate => _freezeEffect;

    protected override void SetUp(int level) => _timeFreeze = DurationAt(level);

    protected override void SetBuff(Entity unit, bool active) => unit.SetFreezeStatus(active);
}
