using Brenmor.Desktop.Art;
using Brenmor.Desktop.Battle;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Color = Microsoft.Xna.Framework.Color;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Brenmor.Desktop.Tests.Battle;

public sealed class BattleViewBuilderTests
{
    private const double FrameSeconds = GameTime.FrameSeconds;

    private static readonly BattleArt Art = new(ArtAtlas.Generate());

    /// <summary>A seeded campaign battle 1; <paramref name="draw"/>, when given, makes the per-frame drawing for the scene.</summary>
    private static (EngineLoop Loop, GameScene Scene) PlayBattle(double seconds, Func<GameScene, Action>? draw = null)
    {
        var random = new SeededRandom(7);
        var loop = new EngineLoop(random);
        var scene = new GameScene(loop, new InMemoryPreferenceStore(), new ManualClock(new DateTime(2026, 3, 14, 15, 0, 0)), random);
        BattleAutoPlayer.Attach(scene.References.GameInstance, 1);
        var drawFrame = draw?.Invoke(scene);
        for (var i = 0; i < seconds / FrameSeconds; i++)
        {
            loop.Frame(TimeSpan.FromSeconds(FrameSeconds));
            drawFrame?.Invoke();
        }
        return (loop, scene);
    }

    private sealed class CountingSink : ISpriteSink
    {
        public long Sprites;
        public void Draw(AtlasRegion region, Vector2 centre, Vector2 size, float rotation, Color color) => Sprites++;
        public void DrawText(string text, Vector2 centre, float size, Color color, Color outline) { }
    }

    [Fact]
    public void Drawing_every_frame_of_thirty_seconds_of_battle_leaves_the_battle_world_as_an_undrawn_run_leaves_it()
    {
        var sink = new CountingSink();
        var drawnFrames = 0;
        // Each hash is taken as its run ends: a write into a shared value by the drawing must show.
        var undrawn = PlayBattle(30).Scene.References.GameInstance.StateHash();
        var (_, drawn) = PlayBattle(30, scene =>
        {
            var builder = new BattleViewBuilder(scene.References.GameInstance, scene.Cheating);
            var renderer = new BattleRenderer(Art);
            var frame = new BattleViewFrame();
            return () =>
            {
                if (!builder.Fill(frame)) return;
                renderer.Draw(sink, frame);
                drawnFrames++;
            };
        });

        var game = drawn.References.GameInstance;
        Assert.True(drawnFrames > 30 * 60, $"only {drawnFrames} frames were drawn");
        Assert.NotEmpty(game.OwnEntities);
        Assert.NotEmpty(game.EnemyEntities);
        Assert.Equal(undrawn, game.StateHash());
    }

    [Fact]
    public void An_effect_is_drawn_as_the_kind_its_template_carries()
    {
        var (loop, scene) = PlayBattle(2);
        var game = scene.References.GameInstance;
        var kinds = new[] { 0, 1, 2 }.Select(i =>
        {
            var effect = game.InstantiateEffect(i);
            effect.Initialize(new System.Numerics.Vector3(i, 0f, 0f));
            return effect.Kind;
        }).ToArray();
        var frame = new BattleViewFrame();

        Assert.True(new BattleViewBuilder(game, scene.Cheating).Fill(frame));

        Assert.Equal([EffectKind.Dust, EffectKind.HitSpark, EffectKind.Explosion], kinds);
        foreach (var (kind, x) in kinds.Select((k, i) => (k, (float)i)))
            Assert.Contains(frame.Effects, e => e.Kind == kind && e.X == x);
        GC.KeepAlive(loop);
    }

    [Fact]
    public void A_running_battle_fills_castles_and_fighters_drawn_between_their_last_two_physics_steps()
    {
        var (loop, scene) = PlayBattle(30);
        var game = scene.References.GameInstance;
        var builder = new BattleViewBuilder(game, scene.Cheating);
        var frame = new BattleViewFrame();

        Assert.True(builder.Fill(frame));

        Assert.Equal(2, frame.Castles.Count);
        Assert.Contains(frame.Castles, c => c.Side == FighterSide.Own && c.X < 0f && c.ShowHealth && !string.IsNullOrEmpty(c.HealthText));
        Assert.Contains(frame.Castles, c => c.Side == FighterSide.Enemy && c.X > 0f);
        Assert.Contains(frame.Fighters, f => f.Side == FighterSide.Own);
        Assert.Contains(frame.Fighters, f => f.Side == FighterSide.Enemy && f.FacesLeft);
        // 64 frames against 50 steps a second: the drawn place lies between the body's last two step places.
        var alpha = loop.Time.StepAlpha;
        var live = game.OwnEntities.Concat(game.EnemyEntities).Where(e => e.IsAlive && e.IsInitialized && !e.IsDead).ToList();
        // The living come first; killed ones falling where they stood follow them.
        Assert.Equal(live.Count, frame.Fighters.Count(f => f.Pose != PoseKind.Die));
        for (var i = 0; i < live.Count; i++)
        {
            var body = live[i].Body!;
            var x = frame.Fighters[i].X;
            Assert.InRange(x, MathF.Min(body.PreviousPosition.X, body.Position.X) - 1e-4f, MathF.Max(body.PreviousPosition.X, body.Position.X) + 1e-4f);
            Assert.Equal(body.InterpolatedPosition(alpha).X, x, 4);
        }
    }

    [Fact]
    public void Filling_a_frame_of_a_running_battle_allocates_nothing_after_warm_up()
    {
        var (loop, scene) = PlayBattle(40);
        var builder = new BattleViewBuilder(scene.References.GameInstance, scene.Cheating);
        var frame = new BattleViewFrame();
        for (var i = 0; i < 64; i++)
        {
            loop.Frame(TimeSpan.FromSeconds(FrameSeconds));
            builder.Fill(frame);
        }

        long allocated = 0;
        for (var i = 0; i < 256; i++)
        {
            loop.Frame(TimeSpan.FromSeconds(FrameSeconds));
            var before = GC.GetAllocatedBytesForCurrentThread();
            builder.Fill(frame);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.NotEmpty(frame.Fighters);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData("env-stone", AgeStyle.Stone)]
    [InlineData("castle-steam", AgeStyle.Industrial)]
    [InlineData("env-star", AgeStyle.Future)]
    [InlineData("castle-harbor", AgeStyle.Powder)]
    [InlineData("something-else", AgeStyle.Stone)]
    [InlineData(null, AgeStyle.Stone)]
    public void Look_keys_name_their_age_style(string? key, AgeStyle style) => Assert.Equal(style, LookStyles.Of(key));
}
