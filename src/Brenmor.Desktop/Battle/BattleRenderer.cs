using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Battle;

/// <summary>
/// Draws a battle frame in order: scenery, castles, the ground in front of them, shadows, fighters from the back row
/// forward, projectiles, effects, coins, bars, then damage figures. Reuses its buffers, so a frame allocates nothing.
/// </summary>
public sealed class BattleRenderer
{
    private static readonly Color ShadowColor = new Color(0, 0, 0) * 0.22f;

    private readonly BattleArt _art;
    private int[] _order = new int[128];

    public BattleRenderer(BattleArt art)
    {
        _art = art;
        Scenery = new SceneryRenderer(art);
        Castles = new CastleRenderer(art);
        Fighters = new FighterRenderer(art);
        Projectiles = new ProjectileRenderer(art);
        Effects = new EffectRenderer(art);
        Coins = new CoinRenderer(art);
        Bars = new HealthBarRenderer(art);
        Numbers = new DamageNumberRenderer();
    }

    public SceneryRenderer Scenery { get; }
    public CastleRenderer Castles { get; }
    public FighterRenderer Fighters { get; }
    public ProjectileRenderer Projectiles { get; }
    public EffectRenderer Effects { get; }
    public CoinRenderer Coins { get; }
    public HealthBarRenderer Bars { get; }
    public DamageNumberRenderer Numbers { get; }

    public void Draw(ISpriteSink sink, BattleViewFrame frame)
    {
        var camera = frame.Camera;
        var scenery = frame.Scenery;
        Scenery.DrawBack(sink, scenery, camera);
        foreach (var castle in frame.Castles) Castles.Draw(sink, castle, camera);
        Scenery.DrawGroundFront(sink, scenery, camera);

        var order = DepthOrder(frame.Fighters);
        foreach (var i in order) Shadow(sink, frame.Fighters[i], camera);
        foreach (var i in order) Fighters.Draw(sink, frame.Fighters[i], camera);
        foreach (var p in frame.Projectiles) Projectiles.Draw(sink, p, camera);
        foreach (var e in frame.Effects) Effects.Draw(sink, e, camera);
        foreach (var c in frame.Coins) Coins.Draw(sink, c, camera);
        foreach (var i in order) Bars.DrawFighter(sink, frame.Fighters[i], camera);
        foreach (var castle in frame.Castles) Bars.DrawCastle(sink, castle, camera);
        foreach (var n in frame.DamageNumbers) Numbers.Draw(sink, n, camera);
    }

    /// <summary>Indices of the fighters, deepest first; equal depths keep the list's order (lower rows in front).</summary>
    public ReadOnlySpan<int> DepthOrder(List<FighterView> fighters)
    {
        var n = fighters.Count;
        if (_order.Length < n) _order = new int[Math.Max(n, _order.Length * 2)];
        var span = _order.AsSpan(0, n);
        // Insertion sort: no comparer to box or delegate to make, and quick on rows that barely change between frames.
        for (var i = 0; i < n; i++)
        {
            var depth = fighters[i].Depth;
            var j = i - 1;
            while (j >= 0 && fighters[span[j]].Depth < depth)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = i;
        }
        return span;
    }

    private void Shadow(ISpriteSink sink, in FighterView view, in LaneCamera camera)
    {
        var alpha = view.Pose switch
        {
            PoseKind.Die => PoseMath.FadeAlpha(view.PoseTime),
            PoseKind.Appear => PoseMath.AppearAlpha(view.PoseTime),
            _ => 1f,
        };
        var w = FighterRenderer.HeightPixels(view, camera) * 0.55f;
        var at = camera.ToCanvas(view.X, 0f, view.Depth);
        sink.Draw(_art.Circle, at, new Vector2(w, w * 0.22f), 0f, ShadowColor * alpha);
    }
}
