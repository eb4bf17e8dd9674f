using System.Globalization;
using System.Numerics;
using Brenmor.Engine;
using Brenmor.Skills;
using Brenmor.Unit;

namespace Brenmor;

// The test bench of the Full debug mode, and the developer's way to cast a skill. The bench's fighters,
// target and skill are scene data; a scene without them simply has no bench.
public sealed partial class Cheating
{
    internal readonly List<Entity> _testEntities = new();
    internal Entity? _targetEntity;
    internal Skill? _skill;

    /// <summary>The spawn record every bench fighter starts with.</summary>
    public static readonly InitStatEntityData TestBenchRecord = new()
    {
        WalkSpeed = 0.8f,
        Scale = Vector3.One,
        InitiationHealthPoint = 10f,
        AttackDamage = 10f,
        AttackSpeed = 1f,
        AttackRange = 1f,
        SkillCooldown = 0f,
        TypeEntity = TypeEntity.Own,
        UnitOrder = UnitOrder.Small,
        ColorEntity = Vector4.One,
    };

    /// <summary>The target of the bench fighters in the Full debug mode.</summary>
    public static Entity? GetTargetEntity() => Registered?._targetEntity;

    /// <summary>On the bench's first frame: every test fighter is shown, given the target and started.</summary>
    private void StartTestBench()
    {
        var target = _targetEntity;
        foreach (var fighter in _testEntity is null ? _testEntities : _testEntities.Append(_testEntity))
        {
            fighter.SceneObject.SetActive(true);
            fighter.Initialize(TestBenchRecord, _game!);
            fighter.SetTargetPoint(target?.GetMyTargetPoint());
        }
        target?.SceneObject.SetActive(true);
    }

    /// <summary>Starts the bench's skill with skill id 0.</summary>
    public void PlaySkill() => _skill?.Initialize(0);

    /// <summary>
    /// Casts an active skill in the running battle, as a caller of the battle world would. A skill is as strong
    /// as the player's owned record of it, so an unowned one is given at level 0 first. Not in Release, and not
    /// outside a battle; none when refused.
    /// </summary>
    public static Skill? CastSkill(int skillId)
    {
        if (Registered is not { DeveloperToolsOn: true, _game: { } game, _dataManager: { } data }) return null;
        if (data.BattleState == BattleState.Lobby || skillId < 0 || skillId >= game._warFactory.skillTemplates.Length)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Skill {skillId} not cast: it needs a running battle and a skill template."));
            return null;
        }
        if (!data.GetAllDataSkill().Exists(s => s.ID == skillId))
        {
            data.AddNewSkill(skillId, out _);
            Log.Info($"Skill {(ActiveSkill)skillId} given at level 0 for a test cast.");
        }
        var skill = game.InstantiateSkill(skillId);
        skill.Initialize(skillId);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Skill {(ActiveSkill)skillId} cast at level {data.GetDataSkill(skillId).Level}."));
        return skill;
    }
}
