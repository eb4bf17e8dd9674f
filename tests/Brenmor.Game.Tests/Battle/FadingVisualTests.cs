/*
 * Follows a fading visual through its life on an engine loop that the tests drive frame by frame.
 * Make puts a template into the war factory and takes a copy from it, with or without a sprite.
 * RunUntil then moves time to fixed moments, and the tests read the sprite's alpha, IsAlive and
 * GameUpdate around each expected change.
 */
using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;

namespace Brenmor.Tests.Battle;

public sealed class FadingVisualTests
{
    private const float DisappearTime = 2f;

    private readonly EngineLoop _loop = new();
    private readonly WarFactory _war = new() { AssetName = "War Factory" };
    /// <summary>
    /// Adds up the frames run so far, so RunUntil takes moments since the start and not lengths of
    /// time; a moment already passed runs nothing.
    /// </summary>
    private double _time;

    private InstanceVisualEntity Make(bool withSprite)
    {
        // The template has to be in the factory before Die is read below.
        _war.instanceVisualEntity = ObjectTemplate.Create<InstanceVisualEntity>("fade", o =>
        {
            var visual = o.AddComponent<InstanceVisualEntity>();
            visual._disapearTime = DisappearTime;
            if (withSprite) visual._visual = o.AddComponent<SpriteRenderer>();
        });
        var made = _war.Die;
        made.Initialize(new Vector3(1f, 0.5f, 0f));
        return made;
    }

    /// <summary>Runs frames of the game's rate until <paramref name="seconds"/> of game time have passed since the start.</summary>
    private void RunUntil(double seconds)
    {
        // The small slack keeps a sum that lands a hair under the target through rounding from
        // costing an extra frame.
        while (_time < seconds - 1e-9)
        {
            _loop.Frame(TestFrames.Frame);
            _time += TestFrames.FrameSeconds;
        }
    }

    [Fact]
    public void A_sprite_fades_out_after_the_first_quarter_wait_and_is_recycled_when_the_fourth_fade_ends()
    {
        var visual = Make(withSprite: true);
        var sprite = visual._visual!;
        Assert.Equal(new Vector3(1f, 0.5f, 0f), visual.Transform.Position);

        // A quarter of 2 s is 0.5 s and a fade takes 0.2 s. So the sprite is still solid at 0.45
        // s, half gone at 0.6 s and clear at 0.75 s.
        RunUntil(DisappearTime / 4 - 0.05);
        Assert.Equal(1f, sprite.Color.A);
        RunUntil(DisappearTime / 4 + 0.1);
        Assert.InRange(sprite.Color.A, 0.01f, 0.99f);
        RunUntil(DisappearTime / 4 + InstanceVisualEntity.FadeSeconds + 0.05);
        Assert.Equal(0f, sprite.Color.A);

        // The fourth quarter's fade ends 0.2 s after its wait; only then is it gone.
        RunUntil(DisappearTime + InstanceVisualEntity.FadeSeconds - 0.05);
        Assert.True(visual.IsAlive);
        // GameUpdate answers true while the visual lives and false once it is gone, which tells a
        // list when to drop it.
        Assert.True(visual.GameUpdate());
        RunUntil(DisappearTime + InstanceVisualEntity.FadeSeconds + 0.05);
        Assert.False(visual.IsAlive);
        Assert.False(visual.GameUpdate());
    }

    [Fact]
    public void Without_a_sprite_it_waits_its_whole_time_once_and_is_recycled()
    {
        var visual = Make(withSprite: false);

        RunUntil(DisappearTime - 0.05);
        Assert.True(visual.IsAlive);
        // At 2.05 s it is already gone, sooner than the 2.2 s it takes with a sprite, because no
        // fade follows the wait.
        RunUntil(DisappearTime + 0.05);
        Assert.False(visual.IsAlive);
    }

    [Fact]
    public void Recycled_mid_fade_it_stops_its_sprite_s_fade_and_the_battle_world_s_list_then_lets_it_go_without_a_second_recycle()
    {
        var visual = Make(withSprite: true);
        var sprite = visual._visual!;
        RunUntil(DisappearTime / 4 + 0.1);
        Assert.True(Tweening.IsTweening(sprite, _loop));

        visual.Recycle();
        // Lets some frames pass after the recycle before noting the alpha. It must then hold up to
        // 2 s, through the times when later fades would have run.
        RunUntil(DisappearTime / 4 + 0.15);
        var left = sprite.Color.A;
        RunUntil(DisappearTime);

        Assert.False(visual.IsAlive);
        Assert.False(Tweening.IsTweening(sprite, _loop));
        Assert.Equal(left, sprite.Color.A);
        var list = new GameBehaviorCollection();
        // The visual is already gone when it is added, so a single update has to empty the list.
        list.Add(visual);
        list.GameUpdate();
        Assert.True(list.IsEmpty);
    }
}
