/*
 * Checks the Cheating component's test bench, where fighters, a target and a skill are set on its
 * fields by hand. The test prepares the component while its object is inactive, activates it and
 * runs one loop frame, after which the fighters should be active and carry the bench's values. It
 * then plays the skill and presses P.
 */
using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Skills;
using Brenmor.Unit;

namespace Brenmor.Tests.Runtime;

public sealed class TestBenchTests : IDisposable
{
    private readonly EngineLoop _loop = new();

    private sealed class SpySkill : Skill
    {
        /// <summary>
        /// Records the ids passed to Initialize, so the test can see both that the skill was
        /// started and how often.
        /// </summary>
        public readonly List<int> Started = new();
        public override void Initialize(int idSkill) => Started.Add(idSkill);
    }

    public void Dispose() => _loop.Shutdown();

    /// <summary>
    /// The fighter is returned inactive, so finding it active later shows that the bench switched
    /// it on. The child one unit above its origin supplies the TargetPoint.
    /// </summary>
    private static Entity Fighter(string name)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        var e = o.AddComponent<Entity>();
        new SceneObject("aim", o.Transform) { Transform = { LocalPosition = new Vector3(0f, 1f, 0f) } }.AddComponent<TargetPoint>();
        return e;
    }

    [Fact]
    public void On_its_first_frame_the_bench_shows_its_fighters_aimed_at_the_target_with_the_bench_record()
    {
        var o = new SceneObject("Cheating");
        o.SetActive(false);
        var cheating = o.AddComponent<Cheating>();
        cheating._debugMode = DebugMode.Full;
        cheating._testEntity = Fighter("test");
        cheating._testEntities.AddRange([Fighter("one"), Fighter("two")]);
        cheating._targetEntity = Fighter("target");
        var skill = new SceneObject("skill").AddComponent<SpySkill>();
        cheating._skill = skill;
        var keys = new PressedKeysOnBench();
        cheating.Keys = keys;
        o.SetActive(true);
        _loop.Frame(TimeSpan.FromSeconds(1 / 64.0));

        // The target is left out because it is checked only for being active and for being what
        // GetTargetEntity returns.
        var fighters = cheating._testEntities.Append(cheating._testEntity).ToList();
        Assert.All(fighters, f =>
        {
            Assert.True(f.SceneObject.ActiveSelf);
            Assert.Equal(10f, f.CurrentHealth);
            Assert.Equal(10f, f.Stats.AttackDamage);
            Assert.Equal(TypeEntity.Own, f.TypeEntity);
        });
        Assert.True(cheating._targetEntity.SceneObject.ActiveSelf);
        Assert.Same(cheating._targetEntity, Cheating.GetTargetEntity());

        cheating.PlaySkill();
        // One entry with id 0 means that neither the activation nor the first frame had already
        // started the skill.
        Assert.Equal([0], skill.Started);
        keys.P = true;
        _loop.Frame(TimeSpan.FromSeconds(1 / 64.0));
        // Read after one frame with P down: the test fighter's attack recovery must be at zero.
        Assert.Equal(0f, cheating._testEntity.RecoveryAttack);
    }

    private sealed class PressedKeysOnBench : IKeyInput
    {
        /// <summary>
        /// Stays down until the test clears it, unlike PressedKeys, which releases its keys after
        /// one step.
        /// </summary>
        public bool P;
        public bool GetKeyDown(KeyCode key) => key == KeyCode.P && P;
    }
}
