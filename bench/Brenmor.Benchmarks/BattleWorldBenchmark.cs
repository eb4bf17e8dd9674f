/*
 * Times the per-fighter update work of a battle world without running a whole engine frame. Setup
 * attaches a Game to a scene object and adds walkers alternately to its own and enemy collections;
 * Step then drives those collections directly, fixed update before update. Nothing resets the
 * walkers between steps, so each measurement continues from the positions the previous one left.
 */
using BenchmarkDotNet.Attributes;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;
using Brenmor.Unit;

namespace Brenmor.Benchmarks;

/// <summary>
/// One frame and one physics step of the battle world's collections with a lane full of simple fighters.
/// The steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BattleWorldBenchmark
{
    private EngineLoop _loop = null!;
    private Game _world = null!;

    [Params(50, 150, 300, 600)]
    public int Fighters { get; set; }

    public Game World => _world;

    /// <summary>A fighter that only walks the lane, turning at its ends.</summary>
    public sealed class Walker : GameBehavior
    {
        private const float LaneEnd = 7f;

        public float Speed = InitStatEntityData.FighterWalkSpeed;
        public int Ticks;

        public override bool GameUpdate()
        {
            Ticks++;
            return true;
        }

        public override bool GameFixedUpdate()
        {
            var p = Transform.LocalPosition;
            p.X += Speed * GameTime.FixedDeltaTime;
            // The position is not clamped: a walker oversteps the end by less than one step, and
            // the reversed speed brings it back on the next.
            if (p.X > LaneEnd || p.X < -LaneEnd) Speed = -Speed;
            Transform.LocalPosition = p;
            return true;
        }

        public override void Recycle() => SceneObject.Destroy(SceneObject);
    }

    [GlobalSetup]
    public void Setup()
    {
        _loop = new EngineLoop();
        _world = new SceneObject("Game").AddComponent<Game>();
        for (var i = 0; i < Fighters; i++)
        {
            var own = i % 2 == 0;
            var o = new SceneObject("walker " + i);
            // The sides start facing each other without crossing even at 600 fighters, where the
            // last two stand at x = -0.02 and 0.01.
            o.Transform.LocalPosition = new System.Numerics.Vector3(own ? -6f + i * 0.01f : 6f - i * 0.01f, 0f, (i % 5) * 0.2f);
            var walker = o.AddComponent(new Walker { Speed = own ? 0.8f : -0.8f });
            if (own) _world.EntitiesOwn.Add(walker);
            else _world.EntitiesEnemy.Add(walker);
        }
    }

    [Benchmark]
    public void Step()
    {
        _world.FixedUpdateCollections(units: true);
        _world.UpdateCollections(units: true);
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Shutdown();
}
