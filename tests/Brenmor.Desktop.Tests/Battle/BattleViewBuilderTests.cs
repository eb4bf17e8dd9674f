using Brenmor.Desktop.Battle;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;

namespace Brenmor.Desktop.Tests.Battle;

public sealed class BattleViewBuilderTests
{
    private static (EngineLoop Loop, GameScene Scene) PlayBattle(double seconds, Action<GameScene>? eachFrame = null)
    {
        var game = new GameHarness(seed: 7);
        BattleAutoPlayer.Attach(game.Scene.References.GameInstance, 1);
        for (var i = 0; i < Math.Ceiling(seconds / GameHarness.FrameSeconds); i++)
        {
            game.Step();
            eachFrame?.Invoke(game.Scene);
        }
        return (game.Loop, game.Scene);
    }

    [Fact]
    public void A_running_battle_fills_castles_and_fighters_drawn_between_their_last_two_physics_steps()
    {
        var (loop, scene) = PlayBattle(24);
        var game = scene.References.GameInstance;
        var builder = new BattleViewBuilder(game);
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
        var builder = new BattleViewBuilder(scene.References.GameInstance);
        var frame = new BattleViewFrame();
        for (var i = 0; i < 64; i++)
        {
            loop.Frame(TestFrames.Frame);
            builder.Fill(frame);
        }

        long allocated = 0;
        for (var i = 0; i < 256; i++)
        {
            loop.Frame(TestFrames.Frame);
            allocated += Allocations.By(() => builder.Fill(frame));
        }

        Assert.NotEmpty(frame.Fighters);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Own_fighters_crowding_at_the_enemy_gate_are_drawn_as_several_and_drawing_leaves_the_battle_alone()
    {
        BattleViewBuilder? builder = null;
        var frame = new BattleViewFrame();
        var (_, drawnScene) = PlayBattle(120, s => (builder ??= new BattleViewBuilder(s.References.GameInstance)).Fill(frame));
        var drawn = drawnScene.References.GameInstance;
        var own = drawn.OwnEntities.Where(e => !e.IsDead).ToList();
        var front = own.Max(e => e.Position.X);
        var atGate = own.Count(e => front - e.Position.X < 0.05f);
        Assert.True(atGate >= 3, $"{atGate} at the gate");
        var figures = frame.Fighters.Where(f => f.Side == FighterSide.Own && f.Pose != PoseKind.Die).Select(f => f.X).Order().ToList();
        Assert.Equal(own.Count, figures.Count);
        Assert.All(figures.Zip(figures.Skip(1)), p => Assert.True(p.Second - p.First > CrowdSpread.Spacing * 0.8f, $"{p.First} and {p.Second}"));

        var plain = PlayBattle(120).Scene.References.GameInstance;
        Assert.Equal(Places(plain), Places(drawn));
    }

    private static List<(float X, float Z, float Health)> Places(Game game) =>
        game.OwnEntities.Concat(game.EnemyEntities).Select(e => (e.Position.X, e.Position.Z, e.CurrentHealth))
            .Append((game.TickCount, 0f, game.EnemyCastle.CurrentHealth)).ToList();

    [Fact]
    public void A_dungeon_boss_is_drawn_rising_then_swinging_then_falling_through_its_death_clip()
    {
        var harness = new GameHarness(seed: 7);
        var loop = harness.Loop;
        var game = harness.Scene.References.GameInstance;
        var player = BattleAutoPlayer.Attach(game, 1);
        player.Mode = BattleType.BossDungeon;
        player.Level = 2;
        var builder = new BattleViewBuilder(game);
        var frame = new BattleViewFrame();
        var poses = new List<PoseKind>();
        void Run(double seconds)
        {
            for (var i = 0; i < seconds / GameHarness.FrameSeconds; i++)
            {
                loop.Frame(TimeSpan.FromSeconds(GameHarness.FrameSeconds));
                builder.Fill(frame);
                foreach (var f in frame.Fighters)
                    if (f.Kind == FighterKind.DungeonBoss && (poses.Count == 0 || poses[^1] != f.Pose)) poses.Add(f.Pose);
            }
        }

        Run(0.5);
        var rising = Assert.Single(frame.Fighters, f => f.Kind == FighterKind.DungeonBoss);
        Assert.Equal((PoseKind.Appear, 2), (rising.Pose, rising.Variant));
        Run(15);
        Assert.Contains(PoseKind.Attack, poses);
        var boss = game.EnemyEntities[0];
        boss.ApplyDamage(boss.CurrentHealth + 1f, null);
        Run(1.0);
        // Mid-fall it is the boss itself on the lane, not a copy falling beside it.
        var falling = Assert.Single(frame.Fighters, f => f.Kind == FighterKind.DungeonBoss);
        Assert.Equal(PoseKind.Die, falling.Pose);
        Assert.InRange(falling.PoseTime, 0.5f, 0.8f);
        Run(1.0);
        Assert.DoesNotContain(frame.Fighters, f => f.Kind == FighterKind.DungeonBoss);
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
