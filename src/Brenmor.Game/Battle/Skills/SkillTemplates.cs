using System.Globalization;
using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Unit;

namespace Brenmor.Skills;

/// <summary>
/// The five skill templates, indexed by <see cref="ActiveSkill"/>. Meteors fall from high up and behind onto
/// four points spread over the enemy's half of the lane; the four buffs each carry an effect that follows its unit.
/// </summary>
public static class SkillTemplates
{
    private static readonly Vector3[] MeteorLandingPoints =
    [
        new(1.5f, 0f, 0f), new(3f, 0f, -0.3f), new(4.5f, 0f, 0.3f), new(6f, 0f, 0f),
    ];
    private const float MeteorJitter = 0.5f;
    private static readonly Vector2 MeteorStartOffset = new(-2f, 8f);
    private static readonly Vector3 MeteorScale = new(0.6f, 0.6f, 0.6f);
    private static readonly Vector3 EffectOffset = new(0f, 1f, 0f);

    /// <summary>Makes the templates; the ball and effect templates are made once and shared by every copy.</summary>
    public static Skill[] Create()
    {
        var ball = ObjectTemplate.Create("Meteor Ball", b => b.AddComponent<MeteorBall>());
        var freeze = Effect("Freeze Effect");
        var stronger = Effect("Stronger Effect");
        var speedUp = Effect("Speed Up Effect");
        var shield = Effect("God Shield Effect");
        return
        [
            ObjectTemplate.Create<Skill>("Meteorite Skill", o =>
            {
                var s = o.AddComponent<MeteoriteSkill>();
                s._ball = ball;
                s._transformSpawnRandom = MeteorLandingPoints
                    .Select((p, i) => new SceneObject("Landing Point " + i.ToString(CultureInfo.InvariantCulture), o.Transform)
                    {
                        Transform = { LocalPosition = p },
                    }.Transform)
                    .ToArray();
                s._randomPosition = MeteorJitter;
                s._addPosition = MeteorStartOffset;
                s._scale = MeteorScale;
            }),
            ObjectTemplate.Create<Skill>("Freeze Skill", o => o.AddComponent<FreezeSkill>()._freezeEffect = freeze),
            ObjectTemplate.Create<Skill>("Stronger Skill", o => o.AddComponent<StrongerSkill>()._strongerEffect = stronger),
            ObjectTemplate.Create<Skill>("Speed Up Skill", o => o.AddComponent<SpeedUpSkill>()._speedUpEffect = speedUp),
            ObjectTemplate.Create<Skill>("God Shield Skill", o => o.AddComponent<GodShieldSkill>()._godShieldEffect = shield),
        ];
    }

    private static SceneObject Effect(string name) =>
        ObjectTemplate.Create(name, o => o.AddComponent<FollowTarget>()._offset = EffectOffset);
}
