/*
 * Runs punch, shake and jump tweens on transforms and collects what each update leaves there. The
 * loop is created first in each test, and neither the scene object nor its tween is handed it.
 * Every test steps past the tween's duration, so its resting value can be compared exactly.
 */
using System.Numerics;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Tests.Tweens;

public class EffectTweenTests
{
    [Fact]
    public void A_punch_swings_out_and_comes_back_exactly_to_the_start()
    {
        var loop = new EngineLoop();
        var t = new SceneObject("model").Transform;
        t.LocalScale = new Vector3(1.2f);
        var seen = new List<float>();
        t.TweenPunchScale(new Vector3(0.3f), 0.15f, vibrato: 10, elasticity: 1f).OnUpdate(() => seen.Add(t.LocalScale.X));
        // 20 frames of 0.01 s make 0.2 s, past the 0.15 s of the punch.
        loop.Frames(20, 0.01);
        Assert.Equal(new Vector3(1.2f), t.LocalScale);
        // From 1.2 the full punch would reach 1.5; the swing must pass 1.3 on the way out and drop
        // below 1.15 on the way back.
        Assert.Contains(seen, s => s > 1.3f);
        Assert.Contains(seen, s => s < 1.15f);
    }

    [Fact]
    public void A_punch_without_elasticity_never_passes_the_start()
    {
        var loop = new EngineLoop();
        var t = new SceneObject("button").Transform;
        var seen = new List<float>();
        t.TweenPunchScale(new Vector3(-0.1f, -0.1f, 1f), 0.15f, vibrato: 10, elasticity: 0f).OnUpdate(() => seen.Add(t.LocalScale.X));
        loop.Frames(40, 0.005);
        // The punch of -0.1 may take X from 1 down to 0.9, but without elasticity it must not rise
        // above 1.
        Assert.All(seen, s => Assert.InRange(s, 0.9f - 1e-5f, 1f + 1e-6f));
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_replays_with_the_seed_and_ends_at_rest()
    {
        float[] Run()
        {
            // Each run gets a new loop with the same seed and a new camera, so the two recordings
            // can match value for value.
            var loop = new EngineLoop(new SeededRandom(42));
            var cam = new SceneObject("camera").Transform;
            cam.LocalPosition = new Vector3(0f, 0f, -10f);
            var xs = new List<float>();
            cam.TweenShakePosition(0.3f, 0.1f).SetUpdate(true).OnUpdate(() => xs.Add(cam.LocalPosition.X));
            loop.Frames(25, 0.016);
            Assert.Equal(new Vector3(0f, 0f, -10f), cam.LocalPosition);
            Assert.All(xs, x => Assert.InRange(x, -0.1f - 1e-5f, 0.1f + 1e-5f));
            // A shake that hardly moved would also satisfy the range above, so some real movement
            // is required.
            Assert.Contains(xs, x => MathF.Abs(x) > 0.01f);
            return xs.ToArray();
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_jump_hops_above_the_path_and_lands_on_the_end()
    {
        var loop = new EngineLoop();
        var coin = new SceneObject("coin").Transform;
        var heights = new List<float>();
        coin.TweenJump(new Vector3(2f, 0f, 0.5f), jumpPower: 1f, jumps: 2, duration: 0.4f).SetEase(Ease.Linear)
            .OnUpdate(() => heights.Add(coin.Position.Y));
        loop.Frames(2, 0.05); // the top of the first hop, a quarter of the way
        Assert.Equal(1f, coin.Position.Y, 3);
        Assert.Equal(0.5f, coin.Position.X, 3);
        loop.Frames(10, 0.05);
        Assert.Equal(new Vector3(2f, 0f, 0.5f), coin.Position);
        // Each hop lasts 0.2 s, so the peaks fall at 0.1 s and 0.3 s, and frames of 0.05 s meet
        // each of them once.
        Assert.Equal(2, heights.Count(h => h > 0.99f));
    }
}
