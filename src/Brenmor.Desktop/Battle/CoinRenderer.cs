using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Battle;

/// <summary>A spinning coin: the coin icon squeezed by the turn, a darker rim when edge-on, and a ground shadow.</summary>
public sealed class CoinRenderer
{
    public const float SizeInLaneUnits = 0.5f;

    private static readonly Color Rim = new(176, 112, 20);
    private static readonly Color ShadowColor = new Color(0, 0, 0) * 0.28f;

    private readonly BattleArt _art;

    public CoinRenderer(BattleArt art) => _art = art;

    /// <summary>Width of the coin as a share of its height at spin <paramref name="spin"/> (one turn per 1.0).</summary>
    public static float Squeeze(float spin) =>
        MathF.Max(0.12f, MathF.Abs(MathF.Cos(MathHelper.TwoPi * (float.IsFinite(spin) ? spin : 0f))));

    public void Draw(ISpriteSink sink, in CoinView view, in LaneCamera camera)
    {
        var scale = ViewNumbers.Scale(view.Scale);
        var size = camera.ToPixels(SizeInLaneUnits) * scale;
        if (view.Shadow)
        {
            var ground = camera.ToCanvas(view.X, 0f);
            var k = 1f / (1f + MathF.Max(0f, view.Y) * 0.6f);
            sink.Draw(_art.Circle, ground, new Vector2(size * 0.8f * k, size * 0.22f * k), 0f, ShadowColor);
        }
        var at = camera.ToCanvas(view.X, view.Y);
        var squeeze = Squeeze(view.Spin);
        sink.Draw(_art.Circle, at + new Vector2(size * 0.04f, 0f), new Vector2(size * 0.86f * MathF.Max(squeeze, 0.22f), size * 0.86f), 0f, Rim);
        sink.Draw(_art.Coin, at, new Vector2(size * squeeze, size), 0f, Color.White);
    }
}
