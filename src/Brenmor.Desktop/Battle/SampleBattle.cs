/*
 * Fills a battle view frame with fixed, hand-placed content, so the same arguments give the same
 * scene on each call. Fill stages two armies between two castles, and FillBoss stages one army
 * against a boss. Both clear the frame first, then set camera and scenery before adding castles,
 * fighters, shots or effects, coins and damage figures. Ordinary fighters go through Add, which
 * supplies the shared defaults.
 */
namespace Brenmor.Desktop.Battle;

/// <summary>A fixed mid-fight frame: both castles, both armies at grips, shots, a coin and damage figures.</summary>
public static class SampleBattle
{
    /// <summary>The castles stand where the battle world puts them, and the lane spans them as the framing does.</summary>
    private const float CastleX = 7.5f;
    /// <summary>
    /// The 15 units between the castle centres plus one castle width, which is half a castle of
    /// room beyond each centre.
    /// </summary>
    private const float LaneSpan = 2f * CastleX + BattleCamera.CastleWidth;

    public static void Fill(BattleViewFrame frame, AgeStyle style = AgeStyle.Iron, SceneryMode mode = SceneryMode.Default)
    {
        frame.Clear();
        frame.Camera = BattleLayout.Camera(LaneSpan, BattleLayout.GroundLineY);
        frame.Scenery = new SceneryView { Style = style, Mode = mode };
        frame.Castles.Add(new CastleView
        {
            X = -CastleX, Side = FighterSide.Own, Style = style, Level = 2, HealthFraction = 0.86f, TrailFraction = 0.9f,
            HealthText = "8.6K",
        });
        frame.Castles.Add(new CastleView
        {
            X = CastleX, Side = FighterSide.Enemy, Style = style, Level = 3, HealthFraction = 0.58f, TrailFraction = 0.7f,
            HealthText = "12.4K", Pulse = 1.04f,
        });

        // Own fighters stand at negative x and enemies at positive x, meeting around 0, with
        // depths varied so the figures do not share one row.
        Add(frame, FighterSide.Own, FighterSlot.Small, style, -5.4f, 0.3f, PoseKind.Walk, 0.3f);
        // With the hit at 0.5, PoseMath ends the wind-up at 0.3. The attack times therefore show
        // different stages: 0.25 is still drawing back, 0.35 has begun the strike, 0.5 is the blow
        // itself, and 0.7 is easing back.
        Add(frame, FighterSide.Own, FighterSlot.Medium, style, -4.1f, -0.3f, PoseKind.Attack, 0.7f);
        Add(frame, FighterSide.Own, FighterSlot.Large, style, -1.9f, 0.25f, PoseKind.Attack, 0.25f);
        Add(frame, FighterSide.Own, FighterSlot.Small, style, -0.6f, -0.35f, PoseKind.Attack, 0.5f,
            health: 0.45f, trail: 0.6f);
        Add(frame, FighterSide.Enemy, FighterSlot.Small, style, 0.6f, -0.3f, PoseKind.Hit, 0.2f, flash: 0.8f,
            health: 0.35f, trail: 0.55f);
        Add(frame, FighterSide.Enemy, FighterSlot.Large, style, 1.9f, 0.3f, PoseKind.Attack, 0.6f, health: 0.8f);
        // At 0.4 the fall is not over: PoseMath.FallAngle gives (0.4 / 0.45)² of a right angle,
        // about 71 degrees, and the fade only starts at 0.6.
        Add(frame, FighterSide.Enemy, FighterSlot.Small, style, 3.1f, 0.05f, PoseKind.Die, 0.4f);
        Add(frame, FighterSide.Enemy, FighterSlot.Medium, style, 4.3f, -0.2f, PoseKind.Attack, 0.35f);
        Add(frame, FighterSide.Enemy, FighterSlot.Medium, style, 5.6f, 0.35f, PoseKind.Walk, 0.65f);

        frame.Projectiles.Add(new ProjectileView { Kind = ProjectileKind.Arrow, Side = FighterSide.Own, X = -2.8f, Y = 1.7f, Angle = -0.12f });
        // Half a turn plus 0.1 points towards -x and slightly down, so both arrows descend towards
        // the opposing side.
        frame.Projectiles.Add(new ProjectileView { Kind = ProjectileKind.Arrow, Side = FighterSide.Enemy, X = 2.8f, Y = 1.9f, Angle = MathF.PI + 0.1f });
        // Shares the depth of the enemy being hit at x 0.6 and sits just in front of it.
        frame.Effects.Add(new EffectView { Kind = EffectKind.HitSpark, X = 0.45f, Y = 0.9f, Depth = -0.3f, Time = 0.25f, Scale = 0.9f });
        frame.Effects.Add(new EffectView { Kind = EffectKind.Dust, X = 3.4f, Y = 0.1f, Time = 0.35f, Scale = 1.1f });
        frame.Coins.Add(new CoinView { X = 2.7f, Y = 1.2f, Spin = 0.1f });
        frame.DamageNumbers.Add(new DamageNumberView { Text = "245", Side = FighterSide.Enemy, X = 0.6f, Y = 2.0f, Time = 0.3f });
        frame.DamageNumbers.Add(new DamageNumberView { Text = "88", Side = FighterSide.Own, X = -0.6f, Y = 2.2f, Time = 0.55f });
    }

    /// <summary>A boss battle: the own castle alone, its army at the boss's feet, the boss in an area blow.</summary>
    public static void FillBoss(BattleViewFrame frame, bool worldBoss)
    {
        frame.Clear();
        var style = worldBoss ? AgeStyle.Bronze : AgeStyle.Iron;
        // The span stays that of two castles although only one is added, so the framing matches
        // Fill.
        frame.Camera = BattleLayout.Camera(LaneSpan, BattleLayout.GroundLineY);
        // Event scenery still takes its landmark from the style, here the pyramids of Bronze,
        // while the dungeon palette ignores the style.
        frame.Scenery = new SceneryView { Style = style, Mode = worldBoss ? SceneryMode.Event : SceneryMode.BossDungeon };
        frame.Castles.Add(new CastleView
        {
            X = -CastleX, Side = FighterSide.Own, Style = style, Level = 1, HealthFraction = 0.7f, TrailFraction = 0.8f, HealthText = "14",
        });
        Add(frame, FighterSide.Own, FighterSlot.Medium, style, -2.4f, -0.3f, PoseKind.Attack, 0.6f);
        Add(frame, FighterSide.Own, FighterSlot.Small, style, -0.2f, 0.3f, PoseKind.Hit, 0.3f, flash: 0.8f, health: 0.4f, trail: 0.6f);
        Add(frame, FighterSide.Own, FighterSlot.Large, style, 0.4f, -0.25f, PoseKind.Attack, 0.3f);
        Add(frame, FighterSide.Own, FighterSlot.Small, style, 0.9f, 0.15f, PoseKind.Attack, 0.5f, health: 0.7f);
        // Built without Add because a boss needs a kind, swing, variant and hit time of its own.
        // At 0.66, just past the hit at 0.64, PoseMath.Strike is still about 0.99, so the blow
        // shows at nearly full reach.
        frame.Fighters.Add(new FighterView
        {
            Kind = worldBoss ? FighterKind.WorldBoss : FighterKind.DungeonBoss, Side = FighterSide.Enemy, X = 3f, Depth = 0f,
            FacesLeft = true, Pose = PoseKind.Attack, PoseTime = 0.66f, HitFraction = 0.64f, Swing = 1, Variant = 1,
        });
        frame.Effects.Add(new EffectView { Kind = EffectKind.Shockwave, X = 3f, Y = 0f, Time = 0.3f });
        if (worldBoss) frame.Effects.Add(new EffectView { Kind = EffectKind.Swipe, X = 3f, Y = 1.6f, Time = 0.35f, Scale = 1.6f });
        frame.Coins.Add(new CoinView { X = 2.2f, Y = 1.4f, Spin = 0.2f });
        frame.DamageNumbers.Add(new DamageNumberView { Text = "10", Side = FighterSide.Enemy, X = -0.2f, Y = 2.0f, Time = 0.3f });
        frame.DamageNumbers.Add(new DamageNumberView { Text = "1.2K", Side = FighterSide.Own, X = 3f, Y = 3.4f, Time = 0.4f });
    }

    /// <summary>
    /// Enemies face left, and the bar shows only when health is below 1. A caller that lowers
    /// health but leaves out the trail gets a trail over the full bar, as with the large enemy at
    /// health 0.8.
    /// </summary>
    private static void Add(BattleViewFrame frame, FighterSide side, FighterSlot slot, AgeStyle style, float x, float depth,
        PoseKind pose, float time, float flash = 0f, float health = 1f, float trail = 1f)
    {
        frame.Fighters.Add(new FighterView
        {
            X = x, Depth = depth, Side = side, Slot = slot, Style = style, FacesLeft = side == FighterSide.Enemy,
            Pose = pose, PoseTime = time, HitFraction = 0.5f, HitFlash = flash, HealthFraction = health,
            TrailFraction = trail, ShowBar = health < 1f,
        });
    }
}
