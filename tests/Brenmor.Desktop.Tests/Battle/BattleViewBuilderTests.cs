/*
 * Checks how a running battle is turned into the frame that the renderers draw. Most tests play a
 * seeded battle through the real scene for a set number of seconds, let BattleViewBuilder fill a
 * BattleViewFrame, and compare its castles, fighters, effects and projectiles with the game's own
 * objects. Two of them play the same seed with and without drawing, to show that drawing changes
 * nothing in the battle. The times are tuned to what stands on the lane at that moment, so a
 * change to the battle's balance can break a test's setup.
 */
using Brenmor.Desktop.Art;
using Brenmor.Desktop.Battle;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.Skills;
using Color = Microsoft.Xna.Framework.Color;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Brenmor.Desktop.Tests.Battle;

public sealed class BattleViewBuilderTests
{
    private static readonly BattleArt Art = new(ArtAtlas.Generate());

    /// <summary>
    /// A seeded campaign battle 1; <paramref name="draw"/>, when given, makes the per-frame drawing for the scene. The
    /// developer's modes let a test cast skills.
    /// </summary>
    private static (EngineLoop Loop, GameScene Scene) PlayBattle(double seconds, Func<GameScene, Action>? draw = null,
        DebugMode debugMode = DebugMode.Release)
    {
        // The fixed seed makes two runs of the same length comparable, which the tests of drawn
        // against undrawn battles depend on.
        var game = new GameHarness(seed: 7, options: new GameSceneOptions { DebugMode = debugMode });
        BattleAutoPlayer.Attach(game.Scene.References.GameInstance, 1);
        // Called once, before the first step, so the drawing can create its builder and renderer
        // here and use them for the whole run.
        var drawFrame = draw?.Invoke(game.Scene);
        // Rounded up to whole frames: at 64 frames a second, 24 seconds make 1536.
        for (var i = 0; i < Math.Ceiling(seconds / GameHarness.FrameSeconds); i++)
        {
            game.Step();
            drawFrame?.Invoke();
        }
        return (game.Loop, game.Scene);
    }

    /// <summary>
    /// Takes the renderer's whole output and keeps only a count, so that long drawn runs store no
    /// sprites.
    /// </summary>
    private sealed class CountingSink : ISpriteSink
    {
        public long Sprites;
        public void Draw(AtlasRegion region, Vector2 centre, Vector2 size, float rotation, Color color) => Sprites++;
        public void DrawText(string text, Vector2 centre, float size, Color color, Color outline) { }
    }

    [Fact]
    public void Drawing_every_frame_of_a_running_battle_leaves_the_battle_world_as_an_undrawn_run_leaves_it()
    {
        var sink = new CountingSink();
        var drawnFrames = 0;
        // Each hash is taken as its run ends: a write into a shared value by the drawing must show.
        // 24 s: both armies still stand on the lane (by 30 s battle 1's first enemies have all fallen).
        var undrawn = PlayBattle(24).Scene.References.GameInstance.StateHash();
        var (_, drawn) = PlayBattle(24, scene =>
        {
            var builder = new BattleViewBuilder(scene.References.GameInstance, scene.Cheating);
            var renderer = new BattleRenderer(Art);
            var frame = new BattleViewFrame();
            return () =>
            {
                // Fill returns false when it has no frame to give, and such a frame is neither
                // drawn nor counted.
                if (!builder.Fill(frame)) return;
                renderer.Draw(sink, frame);
                drawnFrames++;
            };
        });

        var game = drawn.References.GameInstance;
        // At least 1440 of the 1536 frames must be drawn, or equal hashes would prove little.
        Assert.True(drawnFrames > 24 * 60, $"only {drawnFrames} frames were drawn");
        Assert.NotEmpty(game.OwnEntities);
        Assert.NotEmpty(game.EnemyEntities);
        Assert.Equal(undrawn, game.StateHash());
    }

    [Fact]
    public void An_effect_is_drawn_as_the_kind_its_template_carries()
    {
        var (loop, scene) = PlayBattle(2);
        var game = scene.References.GameInstance;
        // Each effect is placed at an x equal to its index, so it can be found again in the frame
        // by kind and place together.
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
        // Keeps the loop reachable until the checks are done, since nothing else in this test uses
        // it.
        GC.KeepAlive(loop);
    }

    [Fact]
    public void A_running_battle_fills_castles_and_fighters_drawn_between_their_last_two_physics_steps()
    {
        var (loop, scene) = PlayBattle(24);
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
        // Lists own units before enemies and drops the dead, in the order the frame is expected to
        // use. The loop below pairs the two lists by index and relies on this.
        var live = game.OwnEntities.Concat(game.EnemyEntities).Where(e => e.IsAlive && e.IsInitialized && !e.IsDead).ToList();
        // The living come first; killed ones falling where they stood follow them.
        Assert.Equal(live.Count, frame.Fighters.Count(f => f.Pose != PoseKind.Die));
        for (var i = 0; i < live.Count; i++)
        {
            var body = live[i].Body!;
            var x = frame.Fighters[i].X;
            // The drawn place must lie between the last two steps in either direction of travel,
            // so the smaller and larger x are sorted first. The margin only absorbs float
            // rounding.
            Assert.InRange(x, MathF.Min(body.PreviousPosition.X, body.Position.X) - 1e-4f, MathF.Max(body.PreviousPosition.X, body.Position.X) + 1e-4f);
            // This holds while units stand apart. Units crowded together, as in the gate test
            // below, are drawn spread out and no longer at their exact x.
            Assert.Equal(body.InterpolatedPosition(alpha).X, x, 4);
        }
    }

    [Fact]
    public void Filling_a_frame_of_a_running_battle_with_skills_at_work_allocates_nothing_after_warm_up()
    {
        // Editor mode is what lets the test cast skills.
        var (loop, scene) = PlayBattle(40, debugMode: DebugMode.Editor);
        Cheating.CastSkill((int)ActiveSkill.Stronger);
        Cheating.CastSkill((int)ActiveSkill.Meteorite);
        var builder = new BattleViewBuilder(scene.References.GameInstance, scene.Cheating);
        var frame = new BattleViewFrame();
        // Warm-up frames let the reused lists grow to their working size before anything is
        // measured.
        for (var i = 0; i < 64; i++)
        {
            loop.Frame(TestFrames.Frame);
            builder.Fill(frame);
        }

        long allocated = 0;
        for (var i = 0; i < 256; i++)
        {
            loop.Frame(TestFrames.Frame);
            // Only the fill is measured; the game's own step runs outside the measurement and may
            // allocate.
            allocated += Allocations.By(() => builder.Fill(frame));
        }

        // These two checks make sure the measured frames had fighters and a skill effect to fill,
        // since an empty frame would allocate nothing anyway.
        Assert.NotEmpty(frame.Fighters);
        Assert.Contains(frame.Effects, e => e.Kind == EffectKind.Stronger);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Own_fighters_crowding_at_the_enemy_gate_are_drawn_as_several_and_drawing_leaves_the_battle_alone()
    {
        BattleViewBuilder? builder = null;
        // Declared outside the run and refilled each frame, so after the run it holds the last
        // picture.
        var frame = new BattleViewFrame();
        // Battle 1 falls at about 112 s; at 110 s the army stands at the gate.
        var (_, drawnScene) = PlayBattle(110, s =>
        {
            builder = new BattleViewBuilder(s.References.GameInstance, s.Cheating);
            return () => builder.Fill(frame);
        });
        var drawn = drawnScene.References.GameInstance;
        var own = drawn.OwnEntities.Where(e => !e.IsDead).ToList();
        var front = own.Max(e => e.Position.X);
        // Counts units within 0.05 of the foremost one, which without spreading would be drawn
        // almost on top of each other.
        var atGate = own.Count(e => front - e.Position.X < 0.05f);
        Assert.True(atGate >= 3, $"{atGate} at the gate");
        var figures = frame.Fighters.Where(f => f.Side == FighterSide.Own && f.Pose != PoseKind.Die).Select(f => f.X).Order().ToList();
        Assert.Equal(own.Count, figures.Count);
        // The places are sorted, so pairing each with the next gives the gaps between neighbours:
        // 4 figures give 3 pairs. A gap may be up to a fifth less than the full spacing.
        Assert.All(figures.Zip(figures.Skip(1)), p => Assert.True(p.Second - p.First > CrowdSpread.Spacing * 0.8f, $"{p.First} and {p.Second}"));

        // The same seed is played for as long without a builder. Equal places then show that the
        // spreading is only in the picture and never moves a unit.
        var plain = PlayBattle(110).Scene.References.GameInstance;
        Assert.Equal(Places(plain), Places(drawn));
    }

    /// <summary>
    /// Collects each unit's place and health and adds one last entry for the tick count and the
    /// enemy castle's health, so two runs that drifted apart in time or damage also compare as
    /// different.
    /// </summary>
    private static List<(float X, float Z, float Health)> Places(Game game) =>
        game.OwnEntities.Concat(game.EnemyEntities).Select(e => (e.Position.X, e.Position.Z, e.CurrentHealth))
            .Append((game.TickCount, 0f, game.EnemyCastle.CurrentHealth)).ToList();

    [Theory]
    [InlineData(BattleType.BossDungeon)]
    [InlineData(BattleType.Event)]
    public void Home_from_a_dungeon_or_event_battle_both_castles_stand_without_their_health_bars(BattleType mode)
    {
        var harness = new GameHarness(seed: 7);
        var game = harness.Scene.References.GameInstance;
        // An event battle has to be unlocked in the player's data before the auto player can start
        // one.
        if (mode == BattleType.Event) harness.Data.UnlockEvent();
        var player = BattleAutoPlayer.Attach(game, 1);
        (player.Mode, player.ReturnHome) = (mode, true);
        var builder = new BattleViewBuilder(game, harness.Scene.Cheating);
        var frame = new BattleViewFrame();
        harness.StepSeconds(3);
        // Proves that the battle really began; otherwise the return to the lobby below would pass
        // without one.
        Assert.NotEqual(BattleState.Lobby, harness.Data.BattleState);
        builder.Fill(frame);
        Assert.Contains(frame.Castles, c => c.Side == FighterSide.Own && c.ShowHealth);

        // One point more than the health left brings the castle down in a single blow and ends the
        // battle as a loss.
        game.OwnCastle.ApplyDamage(game.OwnCastle.CurrentHealth + 1f, null);
        // The game stays on the result for a set delay before going home, and the extra second
        // gives it time to arrive.
        harness.StepSeconds(BattleControl.BattleControl.ResultDelay + 1);
        Assert.Equal(BattleState.Lobby, harness.Data.BattleState);
        // The player leaves the event popup or the dungeon screen: the campaign's looks come back.
        game.UnloadEvent();
        harness.Data.BattleType = BattleType.Default;
        // One more frame lets the scene act on the changed battle type before the view is filled.
        harness.Step();
        Assert.True(builder.Fill(frame));
        Assert.Equal(2, frame.Castles.Count);
        Assert.DoesNotContain(frame.Castles, c => c.ShowHealth);
    }

    [Fact]
    public void A_dungeon_boss_is_drawn_rising_then_swinging_then_falling_through_its_death_clip()
    {
        var harness = new GameHarness(seed: 7);
        var loop = harness.Loop;
        var game = harness.Scene.References.GameInstance;
        var player = BattleAutoPlayer.Attach(game, 1);
        player.Mode = BattleType.BossDungeon;
        player.Level = 2;
        var builder = new BattleViewBuilder(game, harness.Scene.Cheating);
        var frame = new BattleViewFrame();
        // Holds the boss's poses in order, each noted only when it differs from the one before, so
        // a pose lasting 40 frames gives one entry.
        var poses = new List<PoseKind>();
        // Steps and fills together, so no pose that lasts at least one frame is missed.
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
        // The variant must be 2, the dungeon level chosen above.
        Assert.Equal((PoseKind.Appear, 2), (rising.Pose, rising.Variant));
        Run(15);
        Assert.Contains(PoseKind.Attack, poses);
        var boss = game.EnemyEntities[0];
        // The blow exceeds the health left by one, so the boss dies at once and its falling can be
        // timed from here.
        boss.ApplyDamage(boss.CurrentHealth + 1f, null);
        Run(1.0);
        // Mid-fall it is the boss itself on the lane, not a copy falling beside it.
        var falling = Assert.Single(frame.Fighters, f => f.Kind == FighterKind.DungeonBoss);
        Assert.Equal(PoseKind.Die, falling.Pose);
        // One second after the blow the fall must be well under way but not finished; after
        // another second the boss is gone from the frame.
        Assert.InRange(falling.PoseTime, 0.5f, 0.8f);
        Run(1.0);
        Assert.DoesNotContain(frame.Fighters, f => f.Kind == FighterKind.DungeonBoss);
    }

    [Fact]
    public void A_meteor_s_balls_are_drawn_where_they_fall_turned_to_face_their_flight_as_it_is_drawn()
    {
        var (loop, scene) = PlayBattle(24, debugMode: DebugMode.Editor);
        var game = scene.References.GameInstance;
        var meteor = Assert.IsType<MeteoriteSkill>(Cheating.CastSkill((int)ActiveSkill.Meteorite));
        // Waits for two balls to be in the air at once, for at most 200 frames, which is a little
        // over three seconds. The count is checked again below, so running out of frames fails the
        // test.
        for (var i = 0; i < 200 && meteor.Falling.Count < 2; i++) loop.Frame(TestFrames.Frame);
        var frame = new BattleViewFrame();

        Assert.True(new BattleViewBuilder(game, scene.Cheating).Fill(frame));

        var camera = frame.Camera;
        var drawn = frame.Projectiles.Where(p => p.Kind == ProjectileKind.Meteor).ToList();
        Assert.Equal(2, meteor.Falling.Count);
        Assert.Equal(meteor.Falling.Count, drawn.Count);
        var renderer = new ProjectileRenderer(Art);
        foreach (var ball in meteor.Falling)
        {
            // Each ball is matched by its exact place, so its view must carry the same position
            // with no smoothing or offset.
            var view = Assert.Single(drawn, v => v.X == ball.Transform.Position.X && v.Y == ball.Transform.Position.Y);
            // The angle is measured in lane units, where y grows upwards. A ball going from (0, 8)
            // to (4, 0) has atan2(-8, 4), about -1.11 radians, which points right and down.
            Assert.Equal(MathF.Atan2(ball.To.Y - ball.From.Y, ball.To.X - ball.From.X), view.Angle, 4);
            // The rock leads and its flames stream back, along the line the ball is drawn travelling.
            renderer.Layout(view, camera);
            var rock = camera.ToCanvas(view.X, view.Y, view.Depth);
            var trail = Vector2.Zero;
            // Adds up each shape's offset from the rock. Shapes centred on the rock add nothing,
            // so the sum points to where the flames stream.
            foreach (var s in renderer.Shapes.Shapes) trail += s.A - rock;
            // Both ends are converted to the canvas first, because the camera also uses depth and
            // turns y over, so the direction there differs from the one in lane units.
            var flight = camera.ToCanvas(ball.To.X, ball.To.Y, ball.To.Z) - camera.ToCanvas(ball.From.X, ball.From.Y, ball.From.Z);
            // A dot product of unit vectors above 0.99 allows about 8 degrees between the flight
            // and the line opposite the trail.
            Assert.True(Vector2.Dot(Vector2.Normalize(-trail), Vector2.Normalize(flight)) > 0.99f, $"trail {trail} against flight {flight}");
        }
    }

    [Theory]
    [InlineData(ActiveSkill.Freeze, EffectKind.Freeze, FighterSide.Enemy)]
    [InlineData(ActiveSkill.GodShield, EffectKind.GodShield, FighterSide.Own)]
    [InlineData(ActiveSkill.SpeedUp, EffectKind.SpeedUp, FighterSide.Own)]
    [InlineData(ActiveSkill.Stronger, EffectKind.Stronger, FighterSide.Own)]
    public void A_buff_s_effects_ride_on_the_drawn_units_it_holds_and_go_with_a_unit_that_dies(ActiveSkill skill, EffectKind kind,
        FighterSide side)
    {
        var (loop, scene) = PlayBattle(24, debugMode: DebugMode.Editor);
        var game = scene.References.GameInstance;
        var buff = Assert.IsAssignableFrom<UnitBuffSkill>(Cheating.CastSkill((int)skill));
        // Taken before any unit is struck, as the number of effects expected now and the starting
        // point for the count after a death.
        var held = buff.Entities.Count;
        Assert.True(held > 0, "the side has no unit to hold");
        var builder = new BattleViewBuilder(game, scene.Cheating);
        var frame = new BattleViewFrame();
        // One frame lets the skill put its effects on the units before the view is filled.
        loop.Frame(TestFrames.Frame);
        builder.Fill(frame);

        var effects = frame.Effects.Where(e => e.Kind == kind).ToList();
        Assert.Equal(held, effects.Count);
        // An effect must share its unit's drawn x and depth and sit more than half a unit above
        // its feet. Comparing with the drawn figures, not the bodies, keeps the two together when
        // figures are smoothed or spread.
        foreach (var e in effects)
            Assert.Contains(frame.Fighters, f => f.Side == side && MathF.Abs(f.X - e.X) < 1e-3f && f.Depth == e.Depth && e.Y > f.Y + 0.5f);

        // A shielded unit shrugs off the blow, so its bubble goes only with the shield itself.
        buff.Entities[0].ApplyDamage(1e9f, null);
        // For the other skills one frame is enough for the struck unit's effect to go. The shield
        // must run its full duration, with a tenth of a second to spare.
        var runFor = skill == ActiveSkill.GodShield ? GodShieldSkill.DurationAt(0) + 0.1 : GameHarness.FrameSeconds;
        for (var t = 0.0; t < runFor; t += GameHarness.FrameSeconds) loop.Frame(TestFrames.Frame);
        builder.Fill(frame);
        // With five units held, a death leaves four effects, while an expired shield leaves none.
        Assert.Equal(skill == ActiveSkill.GodShield ? 0 : held - 1, frame.Effects.Count(e => e.Kind == kind));
    }

    [Fact]
    public void The_fight_fills_the_field_between_the_header_and_the_toolbar_with_both_castles_whole_on_the_canvas()
    {
        var (_, scene) = PlayBattle(24);
        var frame = new BattleViewFrame();
        Assert.True(new BattleViewBuilder(scene.References.GameInstance, scene.Cheating).Fill(frame));
        var top = scene.Ui.Find("BattleFrameTop")!.CanvasRect.Top;
        // The field ends where the toolbar starts, so the top of the lower frame is taken, not its
        // bottom.
        var bottom = scene.Ui.Find("BattleFrameBottom")!.CanvasRect.Top;
        var camera = frame.Camera;

        // Drawn at the lane's own scale a small soldier stood a fortieth of the window tall; now it stands at least
        // two and a half times that.
        var small = frame.Fighters.First(f => f.Kind == FighterKind.Soldier && f.Slot == FighterSlot.Small);
        // The height the soldier would have if figures were drawn at the same pixels per unit as
        // the lane, used as the base for the comparison below.
        var atLaneScale = BattleLayout.FigureHeight * FighterRenderer.SizeScale(small) * camera.PixelsPerUnit;
        Assert.True(FighterRenderer.HeightPixels(small, camera) >= 2.5f * atLaneScale, $"{FighterRenderer.HeightPixels(small, camera)} rows tall");
        // The lane lies in the lower half of the field, and its front row still stands above the toolbar.
        Assert.InRange(camera.GroundLineY, (top + bottom) / 2f, bottom);
        // A negative depth is nearer to the viewer and so lower on the canvas; -0.7 stands for the
        // front row.
        Assert.True(camera.ToCanvas(0f, 0f, -0.7f).Y < bottom);
        var castles = new CastleRenderer(Art);
        Assert.Equal(2, frame.Castles.Count);
        foreach (var castle in frame.Castles)
        {
            castles.Layout(castle, camera);
            // Glows are left out of the box, so soft light may pass the canvas edge without
            // failing the test.
            var box = BattleRendererTests.Bounds(castles.Shapes);
            Assert.True(box.Left >= 0f && box.Right <= camera.CanvasWidth, $"{castle.Side} castle spans {box}");
            Assert.True(box.Height > 0.15f * (bottom - top), $"{castle.Side} castle is only {box.Height} rows tall");
            // The figure needs room of its own size above the anchor, and that must still be below
            // the header.
            Assert.True(CastleRenderer.HealthAnchor(castle, camera).Y - HealthBarRenderer.CastleFigureSize > top);
        }
    }

    /// <summary>
    /// The same styles are reached from env- and castle- keys. An unknown key or null gives Stone,
    /// so a missing look still draws.
    /// </summary>
    [Theory]
    [InlineData("env-stone", AgeStyle.Stone)]
    [InlineData("castle-steam", AgeStyle.Industrial)]
    [InlineData("env-star", AgeStyle.Future)]
    [InlineData("castle-harbor", AgeStyle.Powder)]
    [InlineData("something-else", AgeStyle.Stone)]
    [InlineData(null, AgeStyle.Stone)]
    public void Look_keys_name_their_age_style(string? key, AgeStyle style) => Assert.Equal(style, LookStyles.Of(key));
}
