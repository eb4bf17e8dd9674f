/*
 * Times whole loop frames over a thousand components that each move their own transform, after
 * Setup has already run one frame to keep first-frame work out of the measurement.
 */
using BenchmarkDotNet.Attributes;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;

namespace Brenmor.Benchmarks;

/// <summary>One frame of the loop at 64 frames a second with a thousand live components.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    public const int ComponentCount = 1000;
    private static readonly TimeSpan Delta = TimeSpan.FromTicks(GameTime.FrameTicks);

    private EngineLoop _loop = null!;

    public EngineLoop Loop => _loop;

    private sealed class Drifter : Component
    {
        private float _speed = 1f;
        protected override void Update() => Transform.LocalPosition += new System.Numerics.Vector3(_speed * Time.DeltaTime, 0, 0);
        /// <summary>
        /// Keeps the speed changing but bounded: from 1 it goes to 1.5, 1.25, 1.375 and settles
        /// near 1.33.
        /// </summary>
        protected override void FixedUpdate() => _speed = 2f - _speed * 0.5f;
    }

    [GlobalSetup]
    public void Setup()
    {
        _loop = new EngineLoop();
        for (var i = 0; i < ComponentCount; i++) new SceneObject("o" + i, _loop.ActiveScene).AddComponent<Drifter>();
        _loop.Frame(Delta);
    }

    [Benchmark]
    public void Frame() => _loop.Frame(Delta);

    [GlobalCleanup]
    public void Cleanup() => _loop.Shutdown();
}
