using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brenmor.Engine.Physics;
using Brenmor.Engine.Scenes;

namespace Brenmor.Benchmarks;

/// <summary>
/// One physics step of a full lane: every fighter casts its ground ray, is pushed and capped, then the world
/// steps. Each side fills half of a 20-unit lane and sways about its place, so crowding stays as it started.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private EngineLoop _loop = null!;
    private PhysicsWorld _world = null!;
    private Rigidbody[] _bodies = [];
    private float[] _home = [];

    [Params(50, 150, 300, 600)]
    public int Bodies { get; set; }

    /// <summary>Same-side contact triggers on every fighter, the costly case.</summary>
    [Params(false, true)]
    public bool FriendTriggers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _loop = new EngineLoop();
        _world = PhysicsWorld.Of(_loop);
        _world.Ground = new GroundPlane(0f, LaneLayers.Ground);
        _world.LaneBounds = (-12f, 12f);
        _bodies = new Rigidbody[Bodies];
        _home = new float[Bodies];
        var spacing = 20f / Bodies;
        for (var i = 0; i < Bodies; i++)
        {
            var own = i % 2 == 0;
            var o = new SceneObject("unit" + i) { Layer = LaneLayers.Unit(own) };
            _home[i] = own ? -10f + i * spacing : 10f - i * spacing;
            o.Transform.Position = new Vector3(_home[i], 0f, (i % 7) * 0.1f);
            var b = o.AddComponent<Rigidbody>();
            b.Mass = 1f;
            b.Friction = 3f;
            o.AddComponent<CapsuleCollider>().Radius = 0.3f;
            if (FriendTriggers)
            {
                var friend = new SceneObject("friend", o.Transform) { Layer = LaneLayers.PushBlocker(own) };
                var s = friend.AddComponent<SphereCollider>();
                s.Radius = 0.35f;
                s.IsTrigger = true;
            }
            _bodies[i] = b;
        }
        for (var i = 0; i < 10; i++) Step(); // warm the lists
    }

    [Benchmark]
    public long Step()
    {
        var ground = LayerMask.FromLayer(LaneLayers.Ground);
        for (var i = 0; i < _bodies.Length; i++)
        {
            var b = _bodies[i];
            _world.Raycast(b.Position + Vector3.UnitY * 0.2f, -Vector3.UnitY, 100f, ground, out _);
            // Sway half a unit either side of home.
            var ahead = (_world.StepCount / 40 + i) % 2 == 0;
            var goal = _home[i] + (ahead ? 0.5f : -0.5f);
            var dir = goal > b.Position.X ? Vector3.UnitX : -Vector3.UnitX;
            b.AddForce(dir * b.Mass * 16f);
            var v = b.Velocity;
            if (v.Length() > 0.8f) b.Velocity = v * (0.8f / v.Length());
        }
        _world.Step();
        return _world.StepCount;
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Shutdown();
}
